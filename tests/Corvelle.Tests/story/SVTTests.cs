/*
 * Plays the SVT level in a simulated game, by auto-play, by keyboard and with no presses, and
 * checks its rank, mistakes, slow-downs, interlude and wave modes. Every test starts its own game,
 * mostly through Open, which returns the game with the level running in it. The slow-down tests
 * pass both to SlowDownBars, which steps the game until a rank shows. The wave tests instead run
 * to bar 2 and call the level's methods directly.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.StoryMode;

using static Corvelle.Tests.Story.StoryLevelPlay;

namespace Corvelle.Tests.Story;

/// <summary>Tavo's racing heart: the level played to its rank, its slow-downs, its interlude and its kaleidoscope.</summary>
public class SVTTests
{
    private static readonly SteppingOptions Unseen = new() { DrawsNoPictures = true, FramesPerSecond = 60 };

    private const int Presses = 63;

    /// <summary>
    /// The speed is appended to the command as it stands, so it must bring its own leading space: "
    /// speed 0.75" gives "level SVT speed 0.75".
    /// </summary>
    private static (TestGame, Level_SVT) Open(string speed = "")
    {
        TestGame game = TestGame.Start(Unseen);
        game.Run($"level SVT{speed}");
        return (game, Assert.IsType<Level_SVT>(game.Scene.currentLevel));
    }

    /// <summary>Plays the level by auto-play to its rank, noting each bar in which a perfect hit began a slow-down.</summary>
    private static SortedSet<int> SlowDownBars(TestGame game, Level_SVT level)
    {
        SortedSet<int> bars = [];
        Tween? last = null;
        game.Run("auto on");
        while (game.ShownRank is null)
        {
            // A tween that lasts over many steps counts only at the step where it first appears,
            // because it is compared with the one seen a step earlier.
            if (level.currentTween is { } tween && tween != last)
                bars.Add(CVBase.conductor.barNumber);
            last = level.currentTween;
            game.Step();
        }

        return bars;
    }

    /// <summary>At the song's own speed a perfect hit slows the game, but not in the rush nor in the race.</summary>
    [Fact]
    public void ByAutoPlayItIsPerfectAndPerfectHitsSlowTheGameOutsideTheRushAndTheRace()
    {
        (TestGame game, Level_SVT level) = Open();
        Assert.Equal(Presses, level.CountHits());
        SortedSet<int> bars = SlowDownBars(game, level);

        // The first argument is the superset: each listed bar must have had a slow-down, while
        // further bars are allowed here. The next assertion rules out the rush bars, from each
        // first bar up to but not including its end bar.
        Assert.Subset(bars, new SortedSet<int> { 2, 3, 4, 5, 6, 7, 8, 12, 15, 19, 20, 21, 22, 23 });
        Assert.DoesNotContain(bars, bar => bar is >= Level_SVT.FirstRushBar and < Level_SVT.FirstRushEndBar
            or >= Level_SVT.SecondRushBar and < Level_SVT.SecondRushEndBar);
        Assert.True(game.ShownRank!.Value.perfected);
        Assert.Equal(game.ShownRank, Persistence.GetLevelRank(Level.SVT));
    }

    [Theory]
    [InlineData(" speed 0.75")]
    [InlineData(" speed 1.5")]
    public void AtTheOtherSpeedsNoHitSlowsTheGame(string speed)
    {
        (TestGame game, Level_SVT level) = Open(speed);
        Assert.Empty(SlowDownBars(game, level));
        Assert.Equal(1, game.Scene.oneshotSlowdownMultiplier);
    }

    [Fact]
    public void PressingEveryCueByTheKeyboardPassesWithoutAMistakeAndTheInterludeTalksHimDown()
    {
        (TestGame game, Level_SVT level) = Open();
        // Pressing pauses at bar 14 so that the interlude's knot can be read while it is current;
        // the presses of both halves must add up to the total.
        int pressed = Cues.PressEvery(game, () => CVBase.conductor.barNumber >= 14, within: 200);
        Assert.Equal(Level_SVT.InterludeKnot, CVBase.ink!.currentKnot);
        pressed += Cues.PressEvery(game, () => game.ShownRank is not null, within: 200);

        Assert.Equal(Presses, pressed);
        Assert.True(UntilRank(game).perfected);
        Assert.Equal(0, level.numMistakes);
    }

    [Fact]
    public void WithoutPressesItEndsOnAnF()
    {
        (TestGame game, Level_SVT level) = Open();
        Assert.Equal(Rank.F, UntilRank(game).ToNormal());
        // Each cue left unpressed counts as one mistake.
        Assert.Equal(Presses, level.numMistakes);
    }

    [Fact]
    public void WaveModesReachOnlyTheRowsThereAreAndAnUnknownModeChangesNothing()
    {
        (TestGame game, Level_SVT level) = Open();
        game.Run("until bar 2");
        var waves = level.rows[0].ent.oneshotRowController!;
        level.SetWaveMode(2);
        Assert.Equal((1.5f, 1.5f), (waves.waveWidthMultiplier, waves.waveHeightMultiplier));
        // The multiplier doubles the height from 1.5 to 3 and leaves the mode at 2.
        level.SetWaveMult(2);
        Assert.Equal((2, 3f), (level.wMode, waves.waveHeightMultiplier));
        level.SetWaveMode(4);
        Assert.Equal((2, 3f), (level.wMode, waves.waveHeightMultiplier));
        // With one player there is no second row to reach, and ElementAtOrDefault gives null where
        // an index would throw.
        Assert.Null(level.rows.ElementAtOrDefault(1)?.ent);
    }

    /// <summary>Two players each have a row: the second repeats the first's calls, and its waves follow the same modes.</summary>
    [Fact]
    public void WithTwoPlayersTheSecondRowTakesTheSameWaves()
    {
        TestGame game = TestGame.Start(Unseen);
        game.Run("level SVT 2p");
        var level = Assert.IsType<Level_SVT>(game.Scene.currentLevel);
        game.Run("until bar 2");
        level.SetWaveMode(2);

        var second = level.rows[1].ent.oneshotRowController!;
        Assert.Equal(1.5f, second.waveHeightMultiplier);
    }
}
