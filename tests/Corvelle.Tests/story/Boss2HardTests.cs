using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.StoryMode;

namespace Corvelle.Tests.Story;

public class Boss2HardTests
{
    /// <summary>The night shift is two and a half minutes of song: the runs that play all of it step half as often.</summary>
    private static readonly Corvelle.Stepping.SteppingOptions WholeShift = new() { FramesPerSecond = 60 };

    /// <summary>The last cue is answered on the first beat of bar 101; by bar 102 nothing is left to press.</summary>
    private const int AfterTheLastCue = 102;

    private static Level_Boss2Hard Shift(TestGame game) => (Level_Boss2Hard)game.Scene.currentLevel;

    private static int Bar => CVBase.conductor.barNumberUpdateOnBar;

    private static bool PastTheLastCue() => Bar >= AfterTheLastCue;

    /// <summary>
    /// The cues that the loop makes in some bars, worked out by hand from the bar table: the count-in of a change takes a
    /// cue's length (two with "ready"), a stop ends the loop at once, and a loop slower than a bar still cues each bar.
    /// </summary>
    private static readonly (int bar, int cues)[] CuesInBar =
        [(3, 2), (7, 4), (9, 1), (12, 1), (20, 0), (25, 0), (26, 1), (45, 0), (50, 1), (52, 2), (95, 4), (99, 1), (101, 0)];

    [Fact]
    public void ByAutoPlayTheLoopChangesAtTheBarsOfItsTableAndEveryCueIsHitToTheLast()
    {
        TestGame game = TestGame.Start(WholeShift);
        game.Run("level Boss2Hard");
        game.Run("auto on");
        HashSet<BeatOneshot> cues = [];
        game.Until(() =>
        {
            cues.UnionWith(game.Scene.beats.OfType<BeatOneshot>());
            return PastTheLastCue();
        }, within: 200);

        Assert.Equal(Level_Boss2Hard.Bpm, CVBase.conductor.bpm, 0.01f);
        Assert.Equal("sndBoss2", CVBase.conductor.currentSongString);
        double barLength = 4 * 60 / Level_Boss2Hard.Bpm;
        double firstBar = cues.Min(cue => cue.boomTimeAbs - cue.boomTime);
        Dictionary<int, int> counted = cues.GroupBy(cue => 2 + (int)Math.Round((cue.boomTimeAbs - cue.boomTime - firstBar) / barLength))
            .ToDictionary(bar => bar.Key, bar => bar.Count());
        foreach ((int bar, int expected) in CuesInBar)
            Assert.True(counted.GetValueOrDefault(bar) == expected, $"bar {bar}: {counted.GetValueOrDefault(bar)} cues, not {expected}");

        Assert.Equal(0f, game.Scene.mistakesManager.mistakes);
        Assert.False(game.Scene.failedLevel);
        Assert.Null(game.ShownRank);
    }

    [Fact]
    public void PressingEveryCueReachesTheLastWithoutAMistakeAndTheSignsFollowTheCountIn()
    {
        TestGame game = TestGame.Start(WholeShift);
        game.Run("level Boss2Hard");
        Level_Boss2Hard level = Shift(game);

        // The first count-in: "get" on beat 2 of bar 1, "set" on beat 3 and "go" on the first beat of bar 2.
        (float club, float cafe) Signs() => (level.mClubSignOn!.tiledSprite.Alpha, level.mCafeSignOn!.tiledSprite.Alpha);
        game.Until(() => Bar == 1 && CVBase.conductor.currentBeat >= 1.5f, within: 10);
        Assert.Equal((0f, 0f), Signs());
        Assert.Equal(1, game.Scene.rooms[0].vignette!.Alpha, 0.01f);
        game.Until(() => CVBase.conductor.currentBeat >= 2.5f, within: 5);
        Assert.Equal((1f, 0f), Signs());
        game.Until(() => CVBase.conductor.currentBeat >= 3.5f, within: 5);
        Assert.Equal((1f, 1f), Signs());
        game.Until(() => Bar == 2 && CVBase.conductor.currentBeat >= 0.5f, within: 5);
        Assert.Equal((0f, 0f), Signs());

        int pressed = Cues.PressEvery(game, PastTheLastCue, within: 200);
        Assert.True(PastTheLastCue(), $"stopped at bar {Bar}");
        Assert.InRange(pressed, 150, 400);
        Assert.Equal(0f, game.Scene.mistakesManager.mistakes);
        Assert.True(game.Scene.rooms[0].vignette!.Alpha < 1, "the vignette never opened with the music");
    }
}
