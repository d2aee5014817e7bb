using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.StoryMode;
using Corvelle.Timing;

namespace Corvelle.Tests.Story;

public class MontageTests
{
    [Fact]
    public void AutoPlayThrowsCupsInTheCafeAndClearsTheBossPerfectly()
    {
        TestGame game = TestGame.Start();
        game.Run("level Montage");
        var level = (Level_Montage)game.Scene.currentLevel;
        game.Run("auto on");
        game.Run("until bar 29");
        Assert.NotNull(level.coffeeShop);
        Assert.Same(level.rows[7].ent, level.coffeeShopOneshotRow);

        game.Run("until bar 32");
        Assert.True(level.currentCup > 0, "no cup was thrown");
        Assert.Contains(level.coffeeShop!.cups_4, cup => cup.Node.Active);
        Assert.False(level.missedStack);
        game.Run("until bar 66");
        Assert.True(level.room0.peekWindowMode && level.room1.peekWindowMode);
        game.Run("until bar 72");
        Assert.False(level.room0.peekWindowMode || level.room1.peekWindowMode);

        game.Run("until rank");
        Assert.False(level.missedOnce);
        Assert.Equal(Rank.BossPerfect, Persistence.GetLevelRank(Level.Montage));
        Assert.Equal(nameof(Level.Montage2), Persistence.GetLastPlayedLevel());
    }

    [Fact]
    public void WithoutPressesTheBossFailsPastTheDLimitAndTheGameOverDialogueLeavesForTheHub()
    {
        TestGame game = TestGame.Start();
        game.Run("level Montage");
        var level = (Level_Montage)game.Scene.currentLevel;
        FailPastTheDLimitIntoTheHub(game, level, () => level.missedOnce, "GameOver_Montage_WithDeaths_1");
    }

    /// <summary>Runs a montage without presses to its game over: two mistakes past its D limit, a miss on record, the
    /// game-over knot of a first death, and then the hub.</summary>
    internal static void FailPastTheDLimitIntoTheHub(TestGame game, LevelBase level, Func<bool> missedOnce, string knot)
    {
        game.Run("until log calling GameOver");
        Assert.Equal(level.rankLowerBounds[Rank.D] + 2, level.numMistakes, 0.01f);
        Assert.True(missedOnce());
        Assert.Equal(knot, CVBase.ink!.currentKnot);
        game.Run("until scene scnLevelSelect");
    }

    [Fact]
    public void TwoHitsInOneFrameThrowOneCup()
    {
        TestGame game = TestGame.Start();
        game.Run("level Montage");
        game.Run("until bar 29");
        var level = (Level_Montage)game.Scene.currentLevel;
        Beat beat = game.Scene.beats[0];
        level.OnHit(HitType.Hit, beat);
        level.OnHit(HitType.Hit, beat);
        Assert.Equal(1, level.currentCup);

        game.Step();
        level.OnHit(HitType.Hit, beat);
        Assert.Equal(2, level.currentCup);
    }

    [Fact]
    public void AMissedThrowBringsTheStackDownAndAThrowPastTheLastCupDoesNothing()
    {
        TestGame game = TestGame.Start();
        game.Run("level Montage");
        game.Run("until bar 29");
        var level = (Level_Montage)game.Scene.currentLevel;
        level.ThrowCoffee(miss: true);
        game.Wait(0.25);
        Assert.False(level.startedStack);
        Assert.False(level.missedStack);
        game.Wait(0.5);
        Assert.True(level.missedStack);
        Assert.Equal("Coffeeman_miss", level.coffeeShop!.coffeeMan.Clip?.Name);

        level.StartStack(4);
        for (int i = 0; i < 6; i++)
            level.ThrowCoffee(miss: false);
        Assert.Equal(4, level.currentCup);
    }

    [Fact]
    public void WithoutAStackCollapsingDoesNothingAndAThrowTakesTheSmallStack()
    {
        TestGame game = TestGame.Start();
        game.Run("level Montage");
        game.Run("until bar 29");
        var level = (Level_Montage)game.Scene.currentLevel;
        level.EndStack();
        level.currentStack = null;
        level.CollapseStack();
        Assert.False(level.missedStack);

        level.startedStack = true;
        level.currentStack = null;
        level.ThrowCoffee(miss: false);
        Assert.Equal(level.coffeeShop!.cups_4, level.currentStack);
        Assert.Equal(level.cupPos_4, level.currentStackPos);
    }

    /// <summary>After a death past the checkpoint the next run starts there, and a clear from there cannot be perfect.</summary>
    [Fact]
    public void ARunStartedAtTheCheckpointIsStoredAsAClearNotAPerfectOne()
    {
        (TestGame game, Level_Montage level) = StartAfterADeathPastTheCheckpoint();
        Assert.Equal(Level_Montage.CheckpointBar, game.Scene.barToScrubTo);
        game.Run("auto on");
        game.Run("until rank");

        Assert.True(level.missedOnce);
        Assert.Equal(0, level.numMistakes);
        Assert.Equal(Rank.BossClear, Persistence.GetLevelRank(Level.Montage));
    }

    /// <summary>
    /// A clear from the start with a miss on the way is the middle of the three boss results, A+; a clear from the start
    /// without one is S, which the A+ already stored does not keep out.
    /// </summary>
    [Fact]
    public void AClearFromTheStartWithAMissIsStoredAsAPlusAndOneWithoutAsS()
    {
        TestGame game = TestGame.Start();
        game.Run("level Montage");
        var level = (Level_Montage)game.Scene.currentLevel;
        game.Run("until bar 2");
        Assert.Equal(0, game.Scene.barToScrubTo);

        level.missedOnce = true;
        level.SetLevelAsPassed();
        Assert.Equal(Rank.BossNoCheckpoints, Persistence.GetLevelRank(Level.Montage));

        level.missedOnce = false;
        level.SetLevelAsPassed();
        Assert.Equal(Rank.BossPerfect, Persistence.GetLevelRank(Level.Montage));
    }

    /// <summary>
    /// In the finale every heart is on its last crack: the third miss stops the song, but the heart beats on, no death
    /// is counted, the boss is cleared, and a first clear cannot be paused out of.
    /// </summary>
    [Fact]
    public void AHeartThatGivesOutInTheFinaleIsANearDeathThatStillClearsTheBoss()
    {
        (TestGame game, Level_Montage level) = StartAfterADeathPastTheCheckpoint();
        game.Run("until bar 169");
        Assert.True(level.b9);
        Assert.Equal(level.missesToCrackHeart - 1, level.rows[6].ent.rowMisses);

        game.Run("until rank");
        Assert.Equal(3, level.numMistakes, 0.01f);
        Assert.False(level.b2);
        Assert.Equal(CVString.Get("Montage.nearDeath"), game.Scene.statusText.message.Text);
        Assert.True(scnGame.pauseBlocked);
        Assert.DoesNotContain(game.Logged, entry => entry.Message.StartsWith("calling GameOver", StringComparison.Ordinal));
        Assert.Equal(Rank.BossClear, Persistence.GetLevelRank(Level.Montage));
        Assert.Equal(nameof(Level.Montage2), Persistence.GetLastPlayedLevel());
    }

    [Fact]
    public void APlayersCopyCannotPassTheStorysBossOrChooseItsNextLevel()
    {
        var file = new TestLevel("""
            { "bar": 1, "beat": 2, "type": "CallCustomMethod", "methodName": "SetLevelAsPassed()" }
            { "bar": 1, "beat": 3, "type": "CallCustomMethod", "methodName": "PrepNextLevel()" }
            """) { Settings = """ "customClass": "Montage" """ };
        TestGame game = TestGame.Play(file);
        Assert.IsType<Level_Montage>(game.Scene.currentLevel);
        game.Run("until bar 2");
        Assert.False(Persistence.GetLevelRank(Level.Montage).passed);
        Assert.NotEqual(nameof(Level.Montage2), Persistence.GetLastPlayedLevel());
    }

    /// <summary>
    /// Misses past the limit booked in one frame break the heart once: a real failure counts one death (a second would pick
    /// the wrong game-over knot), a near-death counts none, and each runs its own tag once.
    /// </summary>
    [Theory]
    [InlineData(false, "FailLevel", 1)]
    [InlineData(true, "FakeFailLevel", 0)]
    public void MissesPastTheLimitInOneFrameBreakTheHeartOnce(bool nearDeath, string tag, int deaths)
    {
        var file = new TestLevel($$"""
            { "bar": 1, "beat": 1, "type": "CallCustomMethod", "tag": "{{tag}}", "methodName": "i0++" }
            """) { Settings = """ "customClass": "Montage" """ };
        TestGame game = TestGame.Play(file);
        game.Run("until bar 2");
        var level = (Level_Montage)game.Scene.currentLevel;
        level.b9 = nearDeath;
        while (level.numMistakes <= level.missesToCrackHeart)
            game.Scene.OnMistakeOrHeal(0, 1, null, currentPlayer: CVPlayer.P1);
        game.Scene.OnMistakeOrHeal(0, 1, null, currentPlayer: CVPlayer.P1);
        game.Scene.OnMistakeOrHeal(0, 1, null, currentPlayer: CVPlayer.P1);
        game.Wait(0.5);

        Assert.Equal(1, level.i0);
        Assert.Equal(deaths, CVStartup.levelDeathsAtBars.GetValueOrDefault(typeof(Level_Montage))?.Values.Sum() ?? 0);
    }

    /// <summary>The level as it opens after a death past its checkpoint: from the checkpoint.</summary>
    private static (TestGame, Level_Montage) StartAfterADeathPastTheCheckpoint()
    {
        TestGame game = TestGame.Start();
        Persistence.SetLastPlayedLevel(Level.Montage);
        scnGame.lastBarDiedAt = Level_Montage.CheckpointBar + 2;
        game.Run("level Montage");
        return (game, (Level_Montage)game.Scene.currentLevel);
    }
}
