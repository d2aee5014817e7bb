/*
 * Checks the VeduzsReckoning level: its course under auto-play and without presses, the wall of
 * eyes, the boss title, and what a custom level may do with its class. Most tests start a game,
 * run the level and cast the current level to Level_VeduzsReckoning, then either play on to a
 * given bar or call its methods directly. The endings are checked through both the level's own
 * fields and what Persistence has stored. The eye tests rely on eyesOpen and eyesClosed together
 * holding the whole wall.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.StoryMode;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Story;

public class VeduzsReckoningTests
{
    [Fact]
    public void AutoPlayReachesTheRankScreenNoLongerFailsFromBar128AndKeepsVeduzOnTheWard()
    {
        TestGame game = TestGame.Start();
        game.Run("level VeduzsReckoning");
        var level = (Level_VeduzsReckoning)game.Scene.currentLevel;
        game.Run("auto on");
        game.Run("until bar 2");
        Assert.Equal(level.rankLowerBounds[Rank.D], level.missesToCrackHeart);
        Assert.Equal([(33, 60), (2, 13)], level.cutsceneBarsDesc);
        Assert.Equal(CVManyEyes.maxEyes, level.eyesOpen.Count + level.eyesClosed.Count);
        Assert.All(level.eyesClosed, eye => Assert.True(eye.closed));

        game.Run("until bar 18");
        Assert.Equal(CVManyEyes.maxEyes / 2, level.eyesClosed.Count);
        Assert.Same(level.rows[0].ent.Node, level.stareTarget);
        // The limit changes from bar 128, so the check waits until that bar is over.
        game.Run("until bar 129");
        Assert.Equal(Level_VeduzsReckoning.NoFailLimit, level.missesToCrackHeart);

        game.Run("until rank");
        Assert.True(game.ShownRank!.Value.passed);
        Assert.True(Persistence.GetVeduzEnding());
        Assert.Equal(CVString.Get("VeduzsReckoning.rankscreen.veduzStays"), level.customGameoverDescription);

        // The ending's line is held for a moment against hasty presses; then a press leaves, as on every rank screen.
        Assert.False(level.skippableRankScreen);
        game.Press(Key.Space);
        game.Wait(0.2);
        Assert.Equal(GC.SceneGame, game.SceneName);
        // Timing starts after the ignored press and its 0.2 second wait, so the bounds below apply
        // to what is left of the hold.
        double held = game.AudioTime;
        game.Until(() => level.skippableRankScreen);
        Assert.InRange(game.AudioTime - held, 0.5, 5);
        Assert.Equal(level.customGameoverDescription, game.Scene.rankscreen.description.Text);
        game.Press(Key.Space);
        game.Run("until scene scnLevelSelect");
    }

    [Fact]
    public void WithoutPressesTheMistakeAfterTheOnePastTheDLimitEndsItWithTheFirstDeathsKnotAndLeavesForTheHub()
    {
        TestGame game = TestGame.Start();
        game.Run("level VeduzsReckoning");
        var level = (Level_VeduzsReckoning)game.Scene.currentLevel;
        game.Run("until log calling GameOver");

        // One mistake past the D bound is still survived and the next one ends the level: with a
        // bound of 20, say, the 21st passes and the 22nd fails.
        Assert.Equal(level.rankLowerBounds[Rank.D] + 2, level.numMistakes);
        Assert.Equal("GameOver_WithDeaths_1", CVBase.ink!.currentKnot);
        Assert.Equal(Rank.NotFinished, Persistence.GetLevelRank(Level.VeduzsReckoning));
        Assert.Equal(CVString.Get("rankscreen.levelFailed"), level.customGameoverHeader);
        Assert.Empty(level.eyesClosed);
        game.Run("until scene scnLevelSelect");
    }

    /// <summary>The eyes that open and close are drawn from a generator seeded the same way each run of the level.</summary>
    [Fact]
    public void TheSameEyesCloseInEveryRun()
    {
        TestGame game = TestGame.Start();
        int[] first = ClosedAfterShuffling(game), second = ClosedAfterShuffling(game);
        // Two empty results would also be equal, so this makes sure that some eyes did close.
        Assert.NotEmpty(first);
        Assert.Equal(first, second);
    }

    /// <summary>
    /// Loads the level afresh, which starts the generator over, and gives the closed eyes as sorted
    /// places on the wall. Places can be compared between two loads whatever eye objects each one
    /// uses, and sorting takes the order of closing out of it.
    /// </summary>
    private static int[] ClosedAfterShuffling(TestGame game)
    {
        game.Run("level VeduzsReckoning");
        var level = (Level_VeduzsReckoning)game.Scene.currentLevel;
        level.EyesClose(0.5f);
        level.EyesToggle(0.3f);
        level.EyesToggleEqually(0.2f);
        List<DoruvEye> wall = [.. level.eyesBig!.Eyes];
        return [.. level.eyesClosed.Select(eye => wall.IndexOf(eye)).Order()];
    }

    [Fact]
    public void EyeStatesKeepTheirListsInStepAndTheirShares()
    {
        TestGame game = TestGame.Start();
        game.Run("level VeduzsReckoning");
        var level = (Level_VeduzsReckoning)game.Scene.currentLevel;
        level.EyesClose(0.25f);
        Assert.Equal(100, level.eyesClosed.Count);
        Assert.Equal(300, level.eyesOpen.Count);

        // The wall has 400 eyes, 100 of them closed by now. Toggling equally opens as many as it
        // closes, so the counts stay; toggling with a share of 1 flips the whole wall to 300
        // closed and 100 open; a blink leaves the open count at 100.
        level.EyesToggleEqually(0.5f);
        Assert.Equal((100, 300), (level.eyesClosed.Count, level.eyesOpen.Count));
        level.EyesToggle(1);
        Assert.Equal((300, 100), (level.eyesClosed.Count, level.eyesOpen.Count));
        level.EyesBlink(1);
        Assert.Equal(100, level.eyesOpen.Count);

        // The half second gives the blink time to end before the eyes' own flags are compared with
        // the lists.
        game.Wait(0.5);
        Assert.All(level.eyesOpen, eye => Assert.False(eye.closed));
        Assert.All(level.eyesClosed, eye => Assert.True(eye.closed));
    }

    [Fact]
    public void APlayersLevelThatBorrowsTheClassCannotChooseTheStorysEnding()
    {
        var file = new TestLevel("""
            { "bar": 1, "beat": 2, "type": "CallCustomMethod", "methodName": "SetEnding(true)" }
            { "bar": 1, "beat": 3, "type": "CallCustomMethod", "methodName": "SetRankScreenSkippable()" }
            """) { Settings = """ "customClass": "VeduzsReckoning" """ };
        TestGame game = TestGame.Play(file);
        var level = Assert.IsType<Level_VeduzsReckoning>(game.Scene.currentLevel);
        // Both custom calls lie in bar 1, so by bar 2 they have had their turn; checked earlier,
        // the missing ending would prove nothing.
        game.Run("until bar 2");
        Assert.False(Persistence.GetVeduzEnding());
        Assert.Null(level.customGameoverDescription);
        Assert.True(level.skippableRankScreen);
    }

    [Fact]
    public void TheBossTitleStaysPutWhileScrubbing()
    {
        TestGame game = TestGame.Start();
        game.Run("level VeduzsReckoning");
        var level = (Level_VeduzsReckoning)game.Scene.currentLevel;
        CVBase.conductor.isScrubbing = true;
        level.ShowBossText(0, 50, 50);
        Assert.False(level.bossText!.Node.Active);
        CVBase.conductor.isScrubbing = false;
        // The same call now shows the title, which proves that scrubbing was what kept it hidden
        // above.
        level.ShowBossText(0, 50, 50);
        Assert.True(level.bossText.Node.Active);
    }
}
