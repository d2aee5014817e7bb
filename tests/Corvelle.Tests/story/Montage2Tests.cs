using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Stages;
using Corvelle.StoryMode;
using Corvelle.Timing;
using Corvelle.WindowDance;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Story;

public class Montage2Tests
{
    private const int Tavo = 5, Veduz = 3;

    [Fact]
    public void AutoPlayFollowsEveryWardOfTheSecondHalfAndClearsTheBossPerfectly()
    {
        (TestGame game, Level_Montage2 level) = Start();
        game.Run("auto on");
        game.Run("until bar 20");
        Assert.True(level.stadium is { trackingScore: true, currentHomeScore: > 0 }, "the stadium keeps no score");
        Assert.True(game.Scene.handController0.rightArm.isCatching);

        game.Run("until bar 61");
        scrChar tavo = level.rows[Tavo].ent.character;
        Assert.True(tavo.noHappy);
        level.OnHit(HitType.JustMiss, new Beat(Veduz) { hasHeldPulses = true });
        game.Step();
        Assert.Equal(CVString.Get("Montage2.hold"), game.Scene.statusText.message.Text);

        game.Run("until bar 77");
        Assert.True(level.tavoMidi!.Node.IsActive);
        Assert.All(level.offhandParticles!.spiralSystems, spiral => Assert.True(spiral.Node.IsActive));
        // Between his cues the camera goes down to the roll and finds it on its stage, not on the black below the ward.
        game.Run("until bar 93");
        Vector3 stage = level.tavoMidi.stage!.Node.Position;
        Vector3 camera = level.room1.camera.Node.Position;
        Assert.True(Vector2.Distance(new(camera.X, camera.Y), new(stage.X, stage.Y)) < 1, $"the camera looks at {camera}, the roll's stage stands at {stage}");
        game.Run("until bar 113");
        Assert.True(level.room2.peekWindowMode);
        Assert.Equal("2", level.countingLyric!.textDisplay.Text);
        // The first window peeks into the cafe while the second shows the stadium, until the cafe has the screen again.
        WindowDancer[] dancers = game.Scene.windowChoreographer!.dancers;
        Assert.Equal((2, 0, true), (dancers[0].roomIndex, dancers[1].roomIndex, dancers[1].visible));
        game.Run("until bar 133");
        game.Wait(1.5);
        Assert.Equal((CVRoom.OnTop, false), (dancers[0].roomIndex, dancers[1].visible));

        // The stare: Veduz's office opens its wall of eyes, and shuts it again for the rally.
        CustomSprite eyes = level.sprites["eyes"];
        Assert.False(eyes.Node.IsActive);
        game.Run("until bar 166");
        Assert.True(eyes.Node.IsActive);
        Assert.NotNull(eyes.customAnimation.data.mainTexture);
        Assert.Same(level.room3.spriteContainer, eyes.Node.Parent);

        game.Run("until bar 175");
        Assert.False(eyes.Node.IsActive);
        Assert.False(tavo.noHappy);
        game.Run("until bar 190");
        Assert.True(tavo.noHappy && tavo.noMiss);
        game.Run("until bar 192");
        Assert.Equal(CVString.Get("Montage2.catchPerfect"), game.Scene.statusText.message.Text);
        game.Run("until bar 193");
        Assert.False(tavo.noHappy || tavo.noMiss);

        game.Run("until rank");
        Assert.False(level.missedOnce);
        Assert.Equal(Rank.BossPerfect, Persistence.GetLevelRank(Level.Montage2));
    }

    [Fact]
    public void WithoutPressesTheHeartGivesOutPastTheDLimitAndTheGameOverLeavesForTheHub()
    {
        (TestGame game, Level_Montage2 level) = Start();
        MontageTests.FailPastTheDLimitIntoTheHub(game, level, () => level.missedOnce, "GameOver_Montage2_WithDeaths_1");
    }

    [Fact]
    public void EveryDeathBeforeAndPastEachCheckpointHasItsGameOverKnotInTheStory()
    {
        Start();
        (int bar, Dictionary<int, int> deaths, string expected)[] cases =
        [
            (50, new() { [50] = 1 }, "GameOver_Montage2_WithDeaths_1"),
            (200, new() { [50] = 3, [200] = 2 }, "GameOver_Montage2_WithDeaths_5"),
            (100, new() { [100] = 6 }, "GameOver_Montage2_WithDeaths_Max"),
            (213, new() { [100] = 2, [213] = 1 }, "GameOver_Montage2_AfterBar_213_WithDeaths_1"),
            (250, new() { [213] = 2, [250] = 1 }, "GameOver_Montage2_AfterBar_213_WithDeaths_3"),
            (288, new() { [213] = 4 }, "GameOver_Montage2_AfterBar_213_WithDeaths_Max"),
            (289, new() { [213] = 3, [289] = 1 }, "GameOver_Montage2_AfterBar_289_WithDeaths_1"),
            (290, new() { [289] = 1, [290] = 1 }, "GameOver_Montage2_AfterBar_289_WithDeaths_2"),
            (289, new() { [289] = 5 }, "GameOver_Montage2_AfterBar_289_WithDeaths_Max"),
        ];
        foreach ((int bar, Dictionary<int, int> deaths, string expected) in cases)
        {
            (string knot, int variants) = LevelBase.GameOverKnot(
                Level_Montage2.GameOverBars, Level_Montage2.GenericGameOver, "GameOver_Montage2", bar, deaths);
            Assert.Equal((expected, 1), (knot, variants));
            Assert.True(CVBase.ink!.story!.HasPath(knot), $"{knot} is not in the story");
        }
    }

    /// <summary>After a death past a checkpoint the run starts there, and the game over is the one of its bars.</summary>
    [Theory]
    [InlineData(Level_Montage2.EarlyCheckpointBar, 0, "GameOver_Montage2_AfterBar_213_WithDeaths_1")]
    [InlineData(Level_Montage2.CheckpointBar, 289, "GameOver_Montage2_AfterBar_289_WithDeaths_1")]
    public void ADeathPastACheckpointTellsOfWhereItHappened(int checkpoint, int failAtBar, string knot)
    {
        (TestGame game, Level_Montage2 level) = Start(diedAt: checkpoint + 1);
        Assert.Equal(checkpoint, game.Scene.barToScrubTo);
        if (failAtBar > 0)
        {
            game.Run($"until bar {failAtBar}");
            level.FailBoss();
        }

        game.Run("until log calling GameOver");
        Assert.Equal(knot, CVBase.ink!.currentKnot);
        Assert.True(level.missedOnce);
        // The game over is told in the one window, with every room in it, whichever windows were dancing.
        Assert.Equal([CVRoom.OnTop], ShownRooms(game.Scene.windowChoreographer!.dancers));
    }

    [Fact]
    public void PastTheLastFailingSectionNoNumberOfMistakesStopsTheHeart()
    {
        (TestGame game, Level_Montage2 level) = Start();
        game.Run("until bar 2");
        level.i9 = 3;
        game.Run("until bar 50");
        Assert.True(level.numMistakes > level.rankLowerBounds[Rank.D] + 2, $"{level.numMistakes} mistakes, {level.rankLowerBounds[Rank.D]}");
        Assert.False(game.Scene.failedLevel);
        Assert.DoesNotContain(game.Logged, entry => entry.Message.StartsWith("calling GameOver", StringComparison.Ordinal));

        level.i9 = 2;
        game.Run("until log calling GameOver_Montage2");
    }

    /// <summary>A run that starts at the last checkpoint takes a mistake before the rank, so it is a clear, never a perfect.</summary>
    [Fact]
    public void ARunFromTheLastCheckpointIsStoredAsAClear()
    {
        (TestGame game, Level_Montage2 level) = Start(diedAt: Level_Montage2.CheckpointBar + 1);
        game.Run("auto on");
        game.Run("until rank");

        Assert.Equal(3, level.i9);
        Assert.Equal(1, level.numMistakes, 0.01f);
        Assert.Equal(Rank.BossClear, Persistence.GetLevelRank(Level.Montage2));
    }

    /// <summary>Back in the hub after the clear, the last words are said, the screen goes black over half a second, and the director's cutscene opens.</summary>
    [Fact]
    public void AfterTheClearTheHubFadesToBlackIntoTheDirectorsCutscene()
    {
        TestGame game = TestGame.Start();
        Persistence.SetFirstTimePlaying(false);
        Tests.Menus.HubUnlockTests.Arrange("Montage=S Montage2=B");
        Persistence.SetLastPlayedLevel(Level.Montage2);
        Persistence.SetGameResult(GameResult.LevelJustPassed);
        game.GoTo(GC.SceneLevelSelect);

        double? clearAt = null, blackAt = null;
        int frames = 0;
        game.Until(() =>
        {
            float alpha = CVBase.Vfx.IfAlive()?.GetRoomOverlay(scrVfxControl.TopCameraIndex).sprite.Color.A ?? 0;
            if (alpha == 0)
                (clearAt, blackAt) = (game.RealTime, null);
            else if (alpha >= 1 && clearAt is not null)
                blackAt ??= game.RealTime;
            // The hub's story waits for a press after each line.
            if (++frames % 30 == 0)
                game.Tap(Key.Space);
            return game.IsUp(GC.SceneGame);
        }, within: 60);

        Assert.Equal("cutscene_doruv", scnGame.internalIdentifier);
        Assert.NotNull(blackAt);
        Assert.InRange(blackAt!.Value - clearAt!.Value, 0.4, 0.7);
    }

    /// <summary>The level as it opens, from its start or, after a death at that bar, from the checkpoint before it.</summary>
    private static (TestGame, Level_Montage2) Start(int? diedAt = null)
    {
        TestGame game = TestGame.Start();
        // The bar of the last death outlives a game, as it does between runs of the level.
        scnGame.lastBarDiedAt = diedAt ?? 0;
        if (diedAt is not null)
            Persistence.SetLastPlayedLevel(Level.Montage2);

        game.Run("level Montage2");
        return (game, (Level_Montage2)game.Scene.currentLevel);
    }

    /// <summary>Misses past the limit that arrive in one frame count one death and stage one failure.</summary>
    [Fact]
    public void MissesPastTheLimitInOneFrameBreakTheHeartOnce()
    {
        var file = new TestLevel("""
            { "bar": 1, "beat": 1, "type": "CallCustomMethod", "tag": "FailLevel", "methodName": "i0++" }
            """) { Settings = """ "customClass": "Montage2" """ };
        TestGame game = TestGame.Play(file);
        game.Run("until bar 2");
        var level = (Level_Montage2)game.Scene.currentLevel;
        while (level.numMistakes <= level.missesToCrackHeart)
            game.Scene.OnMistakeOrHeal(0, 1, null, currentPlayer: CVPlayer.P1);
        game.Scene.OnMistakeOrHeal(0, 1, null, currentPlayer: CVPlayer.P1);
        game.Scene.OnMistakeOrHeal(0, 1, null, currentPlayer: CVPlayer.P1);
        game.Wait(0.5);

        Assert.Equal(1, level.i0);
        Assert.Equal(1, CVStartup.levelDeathsAtBars.GetValueOrDefault(typeof(Level_Montage2))?.Values.Sum() ?? 0);
    }

    /// <summary>Whether any two of the windows that show cover one another.</summary>
    private static void AssertNoneOverlap(WindowDancer[] dancers, int bar)
    {
        WindowDancer[] shown = [.. dancers.Where(dancer => dancer.visible)];
        foreach (WindowDancer a in shown)
        {
            foreach (WindowDancer b in shown.Where(b => b != a))
            {
                bool apartAcross = Math.Abs(a.currentWindowCenterPos.x - b.currentWindowCenterPos.x) >= (a.viewSize.x + b.viewSize.x) / 2;
                bool apartUp = Math.Abs(a.currentWindowCenterPos.y - b.currentWindowCenterPos.y) >= (a.viewSize.y + b.viewSize.y) / 2;
                Assert.True(apartAcross || apartUp, $"windows {a.window.index} and {b.window.index} overlap in bar {bar}");
            }
        }
    }

    private static int[] ShownRooms(WindowDancer[] dancers) => [.. dancers.Where(dancer => dancer.visible).Select(dancer => dancer.roomIndex)];

    /// <summary>The loudest sample the mixer has put out while <see cref="Wait"/> played.</summary>
    private static float loudestOutput;

    /// <summary>Plays into a bar, listening to every sample of the way out of the mixer.</summary>
    private static void Wait(TestGame game, int bar, double seconds = 0.3)
    {
        float[] latest = new float[Mixer.HistoryFrames];
        void Listen()
        {
            for (int channel = 0; channel < 2; channel++)
            {
                Mixer.Main.GetOutput(latest, channel);
                foreach (float sample in latest)
                    loudestOutput = Math.Max(loudestOutput, Math.Abs(sample));
            }
        }

        game.Until(() =>
        {
            Listen();
            return scrConductor.instance!.barNumber >= bar;
        }, within: 600);
        double end = game.RealTime + seconds;
        game.Until(() =>
        {
            Listen();
            return game.RealTime >= end;
        });
    }

    [Fact]
    public void FromTheCheckpointEveryWardDancesInAWindowOfItsOwnUnderAMixClearOfTheLimiterAndTheStadiumPeeksAsIfFromTheCafesHeight()
    {
        (TestGame game, _) = Start(diedAt: Level_Montage2.EarlyCheckpointBar + 1);
        game.Run("auto on");
        loudestOutput = 0;
        Wait(game, Level_Montage2.EarlyCheckpointBar + 1, seconds: 1);
        WindowDancer[] dancers = game.Scene.windowChoreographer!.dancers;
        Assert.Equal([0, 1, 2], ShownRooms(dancers));
        for (int bar = 222; bar <= 246; bar += 12)
        {
            Wait(game, bar);
            AssertNoneOverlap(dancers, bar);
        }

        // Veduz's office joins for the climb, and the stadium's camera follows its window as if it stood at the cafe's height.
        Vector2 standing = game.Scene.rooms[0].camera.Node.XY;
        Wait(game, 250, seconds: 1);
        Assert.Equal([0, 1, 2, 3], ShownRooms(dancers));
        Assert.True(game.Scene.rooms[0].peekWindowMode);
        float pixelsPerUnit = game.Scene.windowChoreographer!.GetWindowScaleForDancing();
        for (int bar = 250; bar <= 252; bar++)
        {
            Wait(game, bar);
            float fromTheCafe = (dancers[0].window.GetCenter().y - dancers[2].currentWindowCenterPos.y) / pixelsPerUnit;
            Assert.Equal(standing.Y + fromTheCafe, game.Scene.rooms[0].camera.Node.XY.Y, 1f);
        }

        for (int bar = 256; bar <= 278; bar += 11)
        {
            Wait(game, bar);
            AssertNoneOverlap(dancers, bar);
        }

        Wait(game, 283);
        // Under every ward's cues at once the band leaves the limiter alone.
        Assert.InRange(loudestOutput, 0.1f, Limiter.DefaultCeiling - 0.02f);
        Assert.Equal([CVRoom.OnTop], ShownRooms(dancers));
        Assert.False(game.Scene.rooms[0].peekWindowMode);
        Assert.Equal(standing, game.Scene.rooms[0].camera.Node.XY);
        Assert.Equal(0f, game.Scene.mistakesManager.mistakes);
    }
}
