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
    /// cue's length (two with "ready"), a stop ends the loop at once (bar 9's with the pattern it has just set), and a
    /// loop slower than a bar still cues each bar.
    /// </summary>
    private static readonly (int bar, int cues)[] CuesInBar =
        [(3, 2), (7, 4), (9, 1), (12, 0), (20, 0), (25, 0), (26, 1), (45, 0), (50, 1), (52, 2), (95, 4), (99, 1), (101, 0)];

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

    /// <summary>
    /// Where the bar table stops the loop, and the bar whose first cue starts it again: bar 9 ends the pattern it has just
    /// set (its stop at bar 18 then finds the loop already quiet), and bars 24, 48 count in for two bars before their
    /// first cue. The night ends at bar 101.
    /// </summary>
    private static readonly (int stop, int nextCue)[] Silences = [(10, 26), (42, 50), (101, AfterTheLastCue)];

    [Fact]
    public void APlayerWhoWaitsThroughAStopHearsNoCueAndMissesNothingUntilTheLoopStartsAgain()
    {
        TestGame game = TestGame.Start(WholeShift);
        game.Run("level Boss2Hard");
        List<string> faults = [];
        foreach ((int stop, int nextCue) in Silences)
        {
            game.Run("auto on");
            // The first crotchet of a stop's bar still answers the cue before it.
            game.Until(() => Bar >= stop && CVBase.conductor.currentBeat >= 2, within: 200);
            game.Run("auto off");
            float mistakes = game.Scene.mistakesManager.mistakes;
            HashSet<Beat> before = [.. game.Scene.beats];
            HashSet<Beat> cues = [];
            game.Until(() =>
            {
                cues.UnionWith(game.Scene.beats.Where(beat => !before.Contains(beat)));
                return Bar >= nextCue;
            }, within: 200);

            int heard = cues.Count(cue => cue.inputTime < game.AudioTime);
            float missed = game.Scene.mistakesManager.mistakes - mistakes;
            if (heard != 0 || missed != 0)
                faults.Add($"bars {stop} to {nextCue - 1}: {heard} cues, {missed} mistakes");
        }

        Assert.Empty(faults);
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
