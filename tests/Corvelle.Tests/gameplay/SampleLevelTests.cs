/*
 * Plays the sample level through in two ways: by key presses timed from a table of its beats, and
 * by a text script given to the game driver without any presses. The first checks the rank shown
 * and stored, the log and the way back to the level select, and keeps screenshots on the way; the
 * second reads the driver's JSON reports.
 */
using System.Text.Json;
using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Tests.Gameplay;

/// <summary>The main road: the sample level from its start screen to its rank, by presses on the beats of its chart.</summary>
public class SampleLevelTests
{
    /// <summary>Where the button goes down and, for a held beat, up; and whose row it is when two play.</summary>
    private static readonly (int Bar, double Beat, double? Release, Key[] Keys)[] Presses =
    [
        (2, 7, null, [One]), (3, 7, null, [One]), (4, 7, null, [One]), (5, 7, null, [One]),
        (6, 7, null, [Two]), (7, 7, null, [Two]),
        (8, 4, null, [One]), (8, 8, null, [One]), (9, 4, null, [One]), (9, 8, null, [One]),
        (10, 6, 8, [Two]), (11, 6, 8, [Two]),
        (12, 7, null, [One]), (13, 7, null, [Two]),
        (14, 7, null, [One]), (15, 7, null, [Two]), (16, 4, null, [One]), (16, 7, null, [One]), (17, 4, 6, [Two]),
        (18, 5, null, [One, Two]),
    ];

    private readonly TestGame game = TestGame.Start();

    /// <summary>
    /// Within this class the name Path means this property, so the library's Path needs its full
    /// name here.
    /// </summary>
    public static string Path => System.IO.Path.Combine(AssetStore.ContentFolder, "..", "samples", "first-shift", "main.cvlevel");

    private static Key One => Key.Space;

    private static Key Two => Key.LeftShift;

    /// <summary>
    /// Ranks are stored under the hash of the level's folder name, and separately for each speed.
    /// </summary>
    private static Rank Stored(float speed) => Persistence.GetCustomLevelRank(CVUtils.GetHash("first-shift"), speed);

    [Theory]
    [InlineData(1f, false)]
    [InlineData(1.5f, true)]
    public void PressesOnEveryBeatEarnTheBestRank(float speed, bool twoPlayers)
    {
        string name = twoPlayers ? "first-shift-2p" : "first-shift";
        // The empty scene gives the game somewhere to go after the rank; the assignment inside the
        // call makes it the current level select too.
        SceneLoader.Register(scnBase.currentLevelSelect = "Shelf", () => { });
        game.OpenLevel(Path, speed, twoPlayers);
        game.Wait(1.5);
        Keep($"{name}-start");
        game.PassStartScreen();

        foreach ((int bar, double beat, double? release, Key[] keys) in Presses)
        {
            // A single player hits the beats of both rows with the first key, so the table's keys
            // matter only for two.
            Play(bar, beat, release, twoPlayers ? keys : [One]);
            if (bar is 3 or 15)
                Keep($"{name}-bar{bar}");
        }

        game.Until(() => game.Shows("Not one heart out of step!"));
        game.Wait(0.5);
        Keep($"{name}-rank");
        Assert.Equal((0, Rank.Splus, Rank.Splus), (game.Scene.mistakesManager.mistakes, game.ShownRank, Stored(speed)));
        Assert.Equal(0, game.Scene.currentLevel.buttonPressCount);
        Assert.Empty(game.Messages(LogLevel.Warning).Concat(game.Messages(LogLevel.Error)));

        game.Press(One);
        game.Until(() => game.IsUp("Shelf"));
    }

    [Theory]
    [InlineData("auto on", 0, "S+")]
    [InlineData("auto off", 21, "F+")]
    public void TheDriverReportsHowARunWithoutPressesEnds(string auto, int mistakes, string rank)
    {
        var output = new StringWriter();

        // Each of the two state commands writes one line of JSON, the first during play and the
        // second once the rank is up.
        game.Run($"{auto}\nlevel {Path} speed 1.5\nuntil bar 2\nstate\nuntil rank\nstate", output);

        JsonElement[] states = [.. output.ToString().Trim().Split('\n').Select(line => JsonDocument.Parse(line).RootElement)];
        // The rank must be present as a JSON null before the end, since GetProperty throws when a
        // property is missing.
        Assert.Equal((174, null), (states[0].GetProperty("bpm").GetInt32(), states[0].GetProperty("rank").GetString()));
        Assert.Equal((mistakes, rank), (states[1].GetProperty("mistakes").GetInt32(), states[1].GetProperty("rank").GetString()));
    }

    private static void Keep(string name) => TestScope.KeepScreenshot(name, Pictures.EncodePng(Screen.Capture()));

    /// <summary>
    /// Finishes one entry, release included, before the next begins, so the table must be in order
    /// of time without overlaps. A held beat (10, 6, 8) goes down on beat 6 and up on 8; a plain
    /// one on beat 7 comes up at 7.2.
    /// </summary>
    private void Play(int bar, double beat, double? release, Key[] keys)
    {
        game.At(bar, beat, CVCalibration.calibration_i);
        Array.ForEach(keys, game.KeyDown);
        game.At(bar, release ?? beat + 0.2, CVCalibration.calibration_i);
        Array.ForEach(keys, game.KeyUp);
        game.Step();
    }
}
