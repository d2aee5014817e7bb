/*
 * Checks how the game starts, changes scene, mutes, takes cheat codes and reads the date. Most
 * tests begin in StartInRoom, whose scnRoom adds nothing to scnBase, and move a TestGame forward
 * by hand: GoToScene asks for a change, and the outcome is read after Step or Wait has let it
 * happen. Much of what they set and read back is static state, such as Clock.Scale,
 * scnBase.audioPaused and DebugSettings.instance, so each test sets what it depends on before it
 * acts.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.StoryMode;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;
using Timer = Corvelle.Core.Timer;

namespace Corvelle.Tests;

public class SceneTests
{
    /// <summary>
    /// The callback builds the scene named "Test"; going to "Test" again runs it again, which gives
    /// a new scnRoom.
    /// </summary>
    private static TestGame StartInRoom() => TestGame.StartIn(() =>
    {
        scrGameManager.Create();
        new Node("Scene").Add<scnRoom>();
    });

    [Fact]
    public void StartUpRunsOnceFromItsFirstLineToItsLast()
    {
        TestGame game = TestGame.Start();
        CVStartup.Setup();

        List<string> lines = game.Messages(LogLevel.Info).FindAll(line => line.StartsWith("Startup: "));
        Assert.Equal(("Startup: SetDebugMode", "Startup: <color=green>CVStartup done!</color>"), (lines[0], lines[^1]));
        // Distinct keeps the first of equal lines in their order, so the lists match only if no
        // startup step was logged twice.
        Assert.Equal(lines.Distinct(), lines);
        // The cast is read as scenes ask for it: the first one asks for nobody.
        var cast = Assert.IsType<LazyTable<Character, CustomAnimationData>>(scrChar.baseCharacterAnimations);
        Assert.Equal((Enum.GetValues<Character>().Length, 0), (cast.Count, cast.MadeCount));
        // Superset takes the required names first; further markers in the dictionary do no harm.
        Assert.Superset(
            new HashSet<string> { "P1", "P2", "Dode1", "Dode3", "BlankCPU1" }, RowEntity.markersDict.Keys.ToHashSet());
    }

    [Fact]
    public async Task DeletingOldUnpackedLevelsSparesANewOne()
    {
        TestGame game = TestGame.Start();
        Directory.CreateDirectory(Path.Join(LevelValidation.TempLevelsFolder, "old"));

        // The deletion is awaited only after a new folder stands at the same path. It must
        // therefore have settled what to delete before it first yields, or "new" would go with
        // "old".
        Task deletion = CVStartup.DeleteTempUnzippingFolder();
        string fresh = Directory.CreateDirectory(Path.Join(LevelValidation.TempLevelsFolder, "new")).FullName;
        await deletion;

        Assert.Single(Directory.GetDirectories(game.DataFolder, "Temp*"));
        Assert.Equal([fresh], Directory.GetDirectories(LevelValidation.TempLevelsFolder));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASceneChangeResetsTimeAndTweensAndEndsAutoPlayUnlessDebugging(bool debug)
    {
        TestGame game = StartInRoom();
        (DebugSettings.instance.Debug, DebugSettings.instance.Auto) = (debug, true);
        (Clock.Scale, scnBase.audioPaused) = (0, true);
        // A delay of 9 far outlasts the one step below, so a tween that is dead afterwards was
        // killed and did not run out.
        Tween doomed = Tween.After(9, () => { });
        Tween kept = Tween.After(9, () => { }).WithId(GC.NoKillOnReloadGeneral);
        scnBase? before = scnBase.instance;

        scnBase.GoToScene("Test");
        game.Step();

        Assert.NotSame(before, Assert.IsType<scnRoom>(scnBase.instance));
        // Auto was true before the change, so it must end up equal to debug: kept while debugging,
        // switched off otherwise.
        Assert.Equal((debug, 1f, false), (DebugSettings.instance.Auto, Clock.Scale, scnBase.audioPaused));
        Assert.Equal((false, true), (doomed.IsAlive(), kept.IsAlive()));
    }

    // The timer's calls that take a value are used again once made: calls waiting together keep their own values and
    // delays, later ones make no garbage, and a scene change ends those still waiting as it ends every other tween.
    [Fact]
    public void TimedCallsWithAValueComeInTimeAreUsedAgainAndEndWithTheScene()
    {
        TestGame game = StartInRoom();
        List<int> made = [];
        Action<int> note = made.Add;
        // The longer delay is added first. At 0.3 only the 0.2 call has come, with its 1; at 0.6
        // the 0.5 call follows with its 2.
        Timer.Add(note, 2, delay: 0.5f);
        Timer.Add(note, 1, delay: 0.2f);
        game.Wait(0.3);
        Assert.Equal([1], made);
        game.Wait(0.3);
        Assert.Equal([1, 2], made);

        // Two calls have already been made and finished, so two more waiting together need nothing
        // new. The list does not grow either: its first Add made room for four numbers.
        long garbage = Garbage.Of(() =>
        {
            Timer.Add(note, 3, delay: 0.1f);
            Timer.Add(note, 4, delay: 0.05f);
            game.Wait(0.2);
        });
        Assert.Equal(0, garbage);
        // The 4 is due before the 3, at 0.05 against 0.1; sorting keeps the check free of their
        // order of arrival.
        Assert.Equal([3, 4], made.Skip(2).Take(2).Order());

        made.Clear();
        Timer.Add(note, 5, delay: 0.5f);
        scnBase.GoToScene("Test");
        // Waiting 1 passes the 0.5 at which 5 was due, so its absence below shows it was ended; 6
        // shows that the timer still works in the new scene.
        game.Wait(1);
        Timer.Add(note, 6, delay: 0.1f);
        game.Wait(0.2);
        Assert.Equal([6], made);
    }

    [Fact]
    public void AnUnknownSceneLeadsToTheTitle()
    {
        TestGame game = StartInRoom();
        // The fallback needs a registered scene to land in; an empty one will do.
        SceneLoader.Register(GC.SceneMainMenu, () => { });

        scnBase.GoToScene("scnNowhere");
        game.Step();

        Assert.Equal((GC.SceneMainMenu, "Test"), (game.SceneName, scnBase.lastSceneName));
        Assert.Contains(game.Messages(LogLevel.Warning), message => message.Contains("scnNowhere"));
    }

    /// <summary>
    /// Both cases start from CutscenesPath and a passed checkpoint, so each expected source must
    /// really have been written, and only Boss2 may keep the Boss2 checkpoint.
    /// </summary>
    [Theory]
    [InlineData("levels/a.cvzip/main", LevelSource.ExternalPath, false)]
    [InlineData("Boss2", LevelSource.InternalPath, true)]
    public void PreparingALevelChoosesItsSourceAndForgetsOtherCheckpoints(string path, LevelSource source, bool checkpoint)
    {
        (scnGame.levelToLoadSource, Level_Boss2.passedCheckpoint) = (LevelSource.CutscenesPath, true);

        scnBase.GoToLevel(path, loadGameScene: false);

        Assert.Equal(
            (source, checkpoint, false), (scnGame.levelToLoadSource, Level_Boss2.passedCheckpoint, SceneLoader.IsChanging));
    }

    [Fact]
    public void LosingFocusMutesTheMasterAloneWhenThePlayerAsksForIt()
    {
        TestGame game = StartInRoom();
        Persistence.SetGlobalVolume(7);
        Persistence.SetMusicVolume(11);
        Persistence.SetMuteInBackground(true);
        // The scene is entered after the settings are stored, so whatever it reads on opening
        // already has them.
        game.GoTo("Test");

        App.SetFocus(false);
        Assert.Equal(-80, CVUtils.GetMixerParameter(MixerParameters.MasterVolume));
        Assert.Equal(1, CVUtils.GetMixerParameter(MixerParameters.MusicVolume), 0.001f);

        // Regaining focus must bring back the -6 that belongs to volume 7, not a default level.
        App.SetFocus(true);
        Assert.Equal(-6, CVUtils.GetMixerParameter(MixerParameters.MasterVolume), 0.001f);
    }

    /// <summary>
    /// In "DDODOVURGO" the second D is wrong and is not taken as a new first letter, so the code
    /// never completes. After the X in "DXDODOVURGO" a whole code follows and works. Typing it
    /// twice switches the language back.
    /// </summary>
    [Theory]
    [InlineData("DODOVURGO", true)]
    [InlineData("DDODOVURGO", false)]
    [InlineData("DXDODOVURGO", true)]
    [InlineData("DODOVURGODODOVURGO", false)]
    public void AWrongKeyRestartsACheatCodeWithoutCounting(string keys, bool samurai)
    {
        TestGame game = StartInRoom();

        foreach (char key in keys)
        {
            game.Press(Enum.Parse<Key>(key.ToString()));
        }

        Assert.Equal(samurai ? "Dodovur." : "English", CVString.Get("pauseMenu.myLanguage"));
    }

    [Fact]
    public void TheDebugMessageShowsForFourSeconds()
    {
        TestGame game = StartInRoom();

        game.Press(Key.LeftControl, Key.Home);
        game.Wait(3.9);
        Assert.Contains("Debug mode is now True", VisibleTexts.All());

        game.Wait(0.2);
        Assert.Empty(VisibleTexts.All());
    }

    /// <summary>
    /// In 2025 the window opens at midnight on 24 October and is shut at midnight on 3 November,
    /// ten days later. In 2024 it still holds late on 6 November, so the dates move with the year.
    /// </summary>
    [Theory]
    [InlineData("2025-10-23 23:59", false)]
    [InlineData("2025-10-24 00:00", true)]
    [InlineData("2025-11-03 00:00", false)]
    [InlineData("2024-11-06 23:59", true)]
    public void HalloweenLastsTenDays(string now, bool expected)
    {
        TestScope.Own(SteppedHost.Start(new SteppingOptions { StartDate = DateTime.Parse(now) }));

        Assert.Equal(expected, CVBase.IsHalloweenWeek);
    }

    private sealed class scnRoom : scnBase;
}
