using System.IO.Compression;
using Corvelle.Core;
using Corvelle.CustomLevels;
using Xunit.Abstractions;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests;

/// <summary>Random keys, clicks, pads and file drops in every scene throw nothing, and the title can always be reached.</summary>
public class RandomInputTests(ITestOutputHelper output)
{
    /// <summary>Set these for a longer run by hand, e.g. CORVELLE_RANDOM_INPUT_SECONDS=3600; the time is game time.</summary>
    private const string SecondsVariable = "CORVELLE_RANDOM_INPUT_SECONDS";
    private const string SeedVariable = "CORVELLE_RANDOM_INPUT_SEED";
    private const int DefaultSeconds = 90;

    private const double FramesPerSecond = 30;
    private const double LongestPause = 0.6;
    private const double SecondsInOneScene = 20;

    /// <summary>How long a player who wants out may take to leave one scene on the way back to the title.</summary>
    private const double WayBackSeconds = 300;

    /// <summary>Keys that a restless player hits most; any other key comes now and then.</summary>
    private static readonly Key[] LikelyKeys =
    [
        Key.Space, Key.Space, Key.Return, Key.Escape, Key.Escape, Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.RightArrow,
        Key.LeftShift, Key.Tab, Key.Backspace,
    ];

    /// <summary>
    /// Mostly Escape; Return and the main button go on through dialogue and calibration, but would start again the level that
    /// the player is leaving, so they come less often.
    /// </summary>
    private static readonly Key[] WayOutKeys =
        [Key.Escape, Key.Escape, Key.Escape, Key.Return, Key.Space, Key.UpArrow, Key.DownArrow];

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    private static readonly PadButton[] PadButtons = Enum.GetValues<PadButton>();

    private static readonly float[] Speeds = [GC.IceLevelSpeed, GC.NormalLevelSpeed, GC.ChiliLevelSpeed];

    private static readonly string[] Texts = ["a", "Zud", "é心💔", "\n", "\b", "../", new('x', 300)];

    private readonly Random random = new(HandRun.Setting(SeedVariable, 1));
    private readonly List<string> drops = [];
    private TestGame game = null!;
    private string lastAction = "";
    private int actions;
    private int quits;

    private static string SampleLevel =>
        Path.Combine(AssetStore.ContentFolder, "..", "samples", "first-shift", "main.cvlevel");

    [Fact]
    public void EveryInputIsTakenCalmly_AndTheTitleIsAlwaysWithinReach()
    {
        double seconds = HandRun.Setting(SecondsVariable, DefaultSeconds);
        game = new TestGame(new SteppingOptions { FramesPerSecond = FramesPerSecond, Seed = HandRun.Setting(SeedVariable, 1) });
        game.Launch();
        App.MayQuit += RefuseToQuit;
        TestScope.OnExit(() => App.MayQuit -= RefuseToQuit);
        PrepareDrops();
        var visits = new Dictionary<string, int>();

        while (game.RealTime < seconds)
        {
            string scene = Enter(random.Next(6));
            visits[scene] = visits.GetValueOrDefault(scene) + 1;
            double leaveAt = game.RealTime + SecondsInOneScene * random.NextDouble();
            while (game.RealTime < leaveAt)
            {
                Act();
                CheckNothingThrown();
            }

            FindTheWayBack();
        }

        output.WriteLine($"{actions} inputs in {game.RealTime:0} s of game time, {quits} choices to quit; scenes entered: " +
            string.Join(", ", visits.Select(pair => $"{pair.Key} {pair.Value}")));
    }

    /// <summary>Goes to a scene as the game's own menus do, and gives its name.</summary>
    private string Enter(int choice)
    {
        switch (choice)
        {
            case 0:
                game.OpenLevel(SampleLevel, Speeds[random.Next(Speeds.Length)], twoPlayers: random.Next(3) == 0);
                break;
            case 1:
                scnBase.GoToScene(GC.SceneCustomLevelSelect);
                break;
            case 2:
                scnBase.GoToScene(GC.SceneCalibration);
                break;
            case 3:
                scnBase.GoToScene(GC.SceneSplash);
                break;
            case 4:
                OpenTheImporter();
                return "importer";
            default:
                scnBase.GoToScene(GC.SceneMainMenu);
                break;
        }

        game.Step();
        return game.SceneName;
    }

    /// <summary>Opens the package importer of the custom levels, where dropped files go, as its ward option does.</summary>
    private void OpenTheImporter()
    {
        scnBase.GoToScene(GC.SceneCustomLevelSelect);
        game.Until(() => scnBase.instance is scnCLS { CanReceiveInput: true });
        ((scnCLS)scnBase.instance!).levelImporter.Show("");
        game.Step();
    }

    private void Act()
    {
        actions++;
        switch (random.Next(12))
        {
            case < 4:
                Key key = random.Next(5) == 0 ? AllKeys[random.Next(AllKeys.Length)] : LikelyKeys[random.Next(LikelyKeys.Length)];
                lastAction = $"key {key}";
                game.Tap(key);
                break;
            case 4:
                Key held = LikelyKeys[random.Next(LikelyKeys.Length)];
                lastAction = $"hold {held}";
                game.KeyDown(held);
                game.Wait(random.NextDouble());
                game.KeyUp(held);
                break;
            case < 7:
                (float x, float y) = Point();
                var button = (MouseButton)random.Next(3);
                lastAction = $"click {x:0} {y:0} {button}";
                game.Click(x, y, button);
                break;
            case 7:
                lastAction = "drag";
                (float fromX, float fromY) = Point();
                (float toX, float toY) = Point();
                game.Drag(new Vector2(fromX, fromY), new Vector2(toX, toY));
                break;
            case 8:
                lastAction = "wheel";
                game.Wheel(random.Next(-5, 6));
                break;
            case 9:
                string text = Texts[random.Next(Texts.Length)];
                lastAction = $"type {text}";
                game.Type(text);
                break;
            case 10:
                string[] dropped = random.GetItems(drops.ToArray(), random.Next(1, 3));
                lastAction = $"drop {string.Join(", ", dropped)}";
                game.Drop(dropped);
                break;
            default:
                PadButton pad = PadButtons[random.Next(PadButtons.Length)];
                lastAction = $"pad {pad}";
                game.Tap(random.Next(2), pad);
                break;
        }

        game.Wait(random.NextDouble() * LongestPause);
    }

    /// <summary>
    /// Escape, the arrows, Return and the main button, as a player who wants out would press them, until the title shows. Each
    /// scene on the way must be left within a while; a level may also be let run to its end.
    /// </summary>
    private void FindTheWayBack()
    {
        int quitsBefore = quits;
        string scene = "";
        double giveUpAt = 0;
        while (!game.IsUp(GC.SceneMainMenu) && quits == quitsBefore)
        {
            if (game.SceneName != scene)
                (scene, giveUpAt) = (game.SceneName, game.RealTime + WayBackSeconds);
            Assert.True(
                game.RealTime < giveUpAt,
                $"No way out of {scene} in {WayBackSeconds} s, showing {string.Join(" | ", VisibleTexts.All())}.");

            lastAction = "way back";
            if (game.SceneName == GC.SceneExpoLevelSelect)
                game.Press(Key.LeftControl, Key.LeftShift, Key.X); // the kiosk keeps its visitors in; staff leave by its switch
            else if (random.Next(8) == 0)
                ChooseQuitFromThePause();
            else
                game.Tap(WayOutKeys[random.Next(WayOutKeys.Length)]);

            // The title may be passed through on the way elsewhere, for as little as a frame.
            double until = game.RealTime + 0.2 + random.NextDouble() * LongestPause;
            game.Until(() => game.IsUp(GC.SceneMainMenu) || game.RealTime >= until);
            CheckNothingThrown();
        }
    }

    /// <summary>In a level, Escape opens the pause menu on Continue, and Quit is the last item, above it.</summary>
    private void ChooseQuitFromThePause()
    {
        foreach (Key key in (Key[])[Key.Escape, Key.UpArrow, Key.Return])
        {
            game.Press(key);
            game.Wait(0.3);
        }
    }

    /// <summary>Choosing to quit is a way out too; it is counted and refused, so that the run goes on.</summary>
    private bool RefuseToQuit()
    {
        quits++;
        return false;
    }

    private void CheckNothingThrown()
    {
        List<string> thrown = game.Messages(LogLevel.Exception);
        Assert.True(thrown.Count == 0, $"In {game.SceneName}, after input {actions} ({lastAction}): {thrown.FirstOrDefault()}");
    }

    private (float X, float Y) Point() =>
        (random.NextSingle() * game.Options.Width, random.NextSingle() * game.Options.Height);

    private void PrepareDrops()
    {
        string folder = TestScope.TempFolder();
        string odd = Path.Combine(folder, "odd.cvlevel");
        File.WriteAllText(odd, new OddLevel(7).Text());
        string junk = Path.Combine(folder, "junk.zip");
        File.WriteAllBytes(junk, [1, 2, 3, 4]);
        string packed = Path.Combine(folder, $"packed.{GC.CVZipFileExtension}");
        using (ZipArchive zip = ZipFile.Open(packed, ZipArchiveMode.Create))
            zip.CreateEntryFromFile(SampleLevel, "main.cvlevel");
        drops.AddRange([SampleLevel, odd, junk, packed, folder, Path.Combine(folder, "missing.cvlevel"), "", "\0"]);
    }
}
