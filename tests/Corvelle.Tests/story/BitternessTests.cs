/*
 * Drives Level_Bitterness through a scripted TestGame and reads its public state between commands.
 * The level command has to run first, since the scene's currentLevel is cast to the class under
 * test, and each "until" command then moves play on to the next moment worth checking. The
 * game-over knots and the overlap of the dance windows come from static functions, so those tests
 * start no game. One test loads a small chart of its own that borrows the class through
 * customClass, to compare it with the story level. Stored ranks are read back through Persistence.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.StoryMode;

namespace Corvelle.Tests.Story;

public class BitternessTests
{
    [Fact]
    public void AutoPlayReachesTheRankScreenWithEveryRoomShownAndTheRankIsStored()
    {
        TestGame game = TestGame.Start();
        game.Run("level Bitterness");
        var level = (Level_Bitterness)game.Scene.currentLevel;
        game.Run("auto on");
        game.Run("until bar 2");
        Assert.NotNull(level.TavoWard);
        Assert.NotNull(level.CoffeeShop);
        Assert.Equal(CVHoodieBoyWard.lightsNumber, level.brokenLightsInUse.Length);
        Assert.Equal(level.rankLowerBounds[Rank.D], level.missesToCrackHeart);
        Assert.False(game.Scene.hpController.Node.Active);

        // The front copy of the ward keeps only what stands before the rows, the back copy all the rest.
        Assert.DoesNotContain(Renderers(level.FrontHospital!), renderer => renderer.Enabled && renderer.SortingLayer != "Foreground");
        Assert.DoesNotContain(Renderers(level.BackHospital!), renderer => renderer.Enabled && renderer.SortingLayer == "Foreground");
        // The two checks above also pass on a list with no enabled renderer, so this one proves
        // that the back copy still draws something.
        Assert.Contains(Renderers(level.BackHospital!), renderer => renderer.Enabled);

        game.Run("until bar 58");
        Assert.True(level.iconParticles!.rainSystem.Node.Active);
        Assert.All(level.rows.Take(6), row => Assert.Equal(scrHeart.HeartBlueAnimPrefix, row.ent.heart.animPrefixName));
        game.Run("until bar 82");
        Assert.NotNull(level.brokenLightUpdate);
        // Gives the bulbs five seconds of song to start flickering. The loop ends at the first
        // flag that turns true, or at the deadline, and the assert after it tells the two apart.
        double until = game.AudioTime + 5;
        while (!level.brokenLightsInUse.Contains(true) && game.AudioTime < until)
            game.Step();
        Assert.Contains(true, level.brokenLightsInUse);

        game.Run("until rank");
        Rank rank = game.ShownRank!.Value;
        Assert.True(rank.passed, $"rank {rank}");
        // Both sides go through ToNormal, so the comparison holds for the normalised rank and not
        // for the exact one shown.
        Assert.Equal(rank.ToNormal(), Persistence.GetLevelRank(Level.Bitterness).ToNormal());
        // The update that was set at bar 82 must be cleared by the time the rank shows.
        Assert.Null(level.brokenLightUpdate);
    }

    /// <summary>
    /// Takes in inactive nodes as well, so callers that care about what can be drawn have to test
    /// Enabled themselves.
    /// </summary>
    private static IEnumerable<Renderer> Renderers(CVMainWard ward) => ward.Node.GetAllInChildren<Renderer>(includeInactive: true);

    [Fact]
    public void WithoutPressesTheMistakeAfterTheOnePastTheDLimitEndsItWithTheFirstDeathsKnotAndLeavesForTheHub()
    {
        TestGame game = TestGame.Start();
        game.Run("level Bitterness");
        var level = (Level_Bitterness)game.Scene.currentLevel;
        float limit = level.rankLowerBounds[Rank.D];
        game.Run("until log calling GameOver");

        Assert.True(game.Scene.failedLevel);
        // The count may go one past the D limit without ending the level, and the next mistake
        // ends it: with a limit of 10, the 11th is survived and the 12th fails.
        Assert.Equal(limit + 2, level.numMistakes);
        Assert.Equal("GameOver_WithDeaths_1", CVBase.ink!.currentKnot);
        Assert.Equal(Rank.NotFinished, Persistence.GetLevelRank(Level.Bitterness));
        Assert.Contains(CVString.Get("status.bossFailRestart"), VisibleTexts.All());

        game.Run("until scene scnLevelSelect");
    }

    /// <summary>The game over's knot: deaths over the whole level before the checkpoint, deaths since it from there on.</summary>
    [Theory]
    [InlineData(40, new[] { 40 }, "GameOver_WithDeaths_1")]
    [InlineData(90, new[] { 10, 20, 30, 40, 50, 60 }, "GameOver_WithDeaths_6")]
    [InlineData(90, new[] { 10, 20, 30, 40, 50, 60, 70 }, "GameOver_WithDeaths_Max")]
    [InlineData(97, new[] { 10, 20, 30, 97 }, "GameOver_AfterBar_97_WithDeaths_1")]
    [InlineData(100, new[] { 97, 98, 99, 100, 101 }, "GameOver_AfterBar_97_WithDeaths_5")]
    [InlineData(100, new[] { 97, 98, 99, 100, 101, 102 }, "GameOver_AfterBar_97_WithDeaths_Max")]
    public void TheKnotFollowsTheDeathsBeforeAndAfterTheCheckpoint(int bar, int[] deathBars, string knot)
    {
        // Each array entry is one death, so {10, 20, 30, 97} becomes four bars with a count of one
        // each. Failing at bar 97 then counts just the last of them and gives
        // AfterBar_97_WithDeaths_1. The final entry of a list stands for Max: six deaths since the
        // checkpoint reach it in the list of six, while six deaths in the general list of seven
        // still have a number of their own.
        Dictionary<int, int> deaths = deathBars.GroupBy(death => death).ToDictionary(group => group.Key, group => group.Count());
        (string chosen, int variants) = LevelBase.GameOverKnot(
            [new(Level_Bitterness.CheckpointBar, [1, 1, 1, 1, 1, 1])], new(-1, [1, 1, 1, 1, 1, 1, 1]), "GameOver", bar, deaths);
        Assert.Equal((knot, 1), (chosen, variants));
    }

    [Fact]
    public void AGameOverAskedForBeforeAnyDeathIsTheFirstDeaths()
    {
        (string knot, _) = LevelBase.GameOverKnot([], new(-1, [1, 1, 2]), "GameOver", 5, []);
        // An empty table counts zero deaths, and zero must take the same knot as one.
        Assert.Equal("GameOver_WithDeaths_1", knot);
    }

    [Fact]
    public void APlayersLevelThatBorrowsTheClassFailsAsTheStoryDoesButLeavesTheStorysSaveAndWarnsOnceOfWhatItLacks()
    {
        // Two rows share the misses, so that neither heart cracks before the count runs out.
        var file = new TestLevel(string.Join('\n', Enumerable.Range(1, 16).Select(bar =>
            $$"""{ "bar": {{bar}}, "beat": 1, "type": "AddClassicBeat", "row": {{bar % 2}}, "tick": 0.5 }""")))
        {
            // The chart has one cue in each of 16 bars, odd bars on row 1 and even bars on row 0,
            // so there are more than enough cues to miss before the limit is passed.
            Rows = TestLevel.Row(0) + TestLevel.Row(1),
            Settings = """ "customClass": "Bitterness", "rankMaxMistakes": [4, 3, 2, 1] """,
        };
        TestGame game = TestGame.Play(file);
        // Stored before the run fails, so that a failure which wrote to the story's save would
        // replace the B and show up below.
        Persistence.SetLevelRank(Level.Bitterness, Rank.B);
        var level = Assert.IsType<Level_Bitterness>(game.Scene.currentLevel);
        // Each method is called twice, on and off, because the asserts at the end want exactly one
        // warning for each thing the level lacks, however often it is asked for.
        level.MoveMirelLayer(true);
        level.MoveMirelLayer(false);
        level.ToggleTavoLights(true);
        level.ToggleTavoLights(false);
        game.Run("until log calling GameOver");

        // The same rule as in the story: the largest entry of rankMaxMistakes is 4, the fifth
        // mistake is survived and the sixth ends the level.
        Assert.Equal(6, level.numMistakes);
        Assert.Equal(Rank.B, Persistence.GetLevelRank(Level.Bitterness));
        List<string> warnings = game.Messages(LogLevel.Warning);
        Assert.Single(warnings, warning => warning.Contains("no row 2", StringComparison.Ordinal));
        Assert.Single(warnings, warning => warning.Contains("no Tavo's ward", StringComparison.Ordinal));
    }

    [Fact]
    public void WithEveryBulbAlreadyFlickeringThePickerGivesUpAndFlickersOneAgain()
    {
        TestGame game = TestGame.Start();
        game.Run("level Bitterness");
        game.Run("until bar 2");
        var level = (Level_Bitterness)game.Scene.currentLevel;
        // Leaves no free light to find, so the picker can return only by giving up. It must still
        // give a valid index, and the logged line shows which way it left.
        Array.Fill(level.brokenLightsInUse, true);

        int pick = level.PickFreeLight();
        Assert.InRange(pick, 0, CVHoodieBoyWard.lightsNumber - 1);
        Assert.Contains("Loop broke >:(", game.Messages(LogLevel.Info));

        // With a single free light there is one right answer, so the result can be checked
        // exactly.
        level.brokenLightsInUse[5] = false;
        Assert.Equal(5, level.PickFreeLight());
    }

    /// <summary>
    /// Screen width for each unit of scale is 1280 and 960 in the cases that fit, and 640 and about
    /// 853 in the cases that overlap.
    /// </summary>
    [Theory]
    [InlineData(1, 1280, false)]
    [InlineData(2, 1920, false)]
    [InlineData(2, 1280, true)]
    [InlineData(3, 2560, true)]
    public void TwoDanceWindowsOverlapWhenTheyAreTooWideForTheScreen(int scale, int width, bool overlap) =>
        Assert.Equal(overlap, Level_Bitterness.DanceWindowsOverlap(scale, width));

    [Fact]
    public void TheBossTitleStaysPutWhileScrubbing()
    {
        TestGame game = TestGame.Start();
        game.Run("level Bitterness");
        game.Run("until bar 2");
        var level = (Level_Bitterness)game.Scene.currentLevel;
        CVBossStageText title = level.bossText!;
        // The flag sits on the shared conductor, so it has to be cleared again before the second
        // call can show the title.
        CVBase.conductor.isScrubbing = true;
        level.ShowBossText(0, 10, 10);
        Assert.False(title.Node.Active);
        CVBase.conductor.isScrubbing = false;
        level.ShowBossText(0, 50, 50);
        Assert.True(title.Node.Active);
        // The arguments 50, 50 put the title at its local origin, and nothing is left over from
        // the 10, 10 asked for while scrubbing.
        Assert.Equal(Vector2.Zero, title.Node.LocalXY);
    }
}
