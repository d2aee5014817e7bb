/*
 * Plays the Lean and FinalRemix levels to their rank and checks timing, presses, results and
 * staging. PlayToTheRank polls the running game and gathers what it sees into a Run, which the two
 * tests that take a speed compare with figures worked out from tempo and bar length. There the
 * expected seconds shrink with the speed, while the bar numbers stay the same. The keyboard and
 * two-player tests open Lean and read the scene directly.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.StoryMode;
using static Corvelle.Tests.Story.StoryLevelPlay;

namespace Corvelle.Tests.Story;

public class LeanTests
{
    private static int Bar => CVBase.conductor.barNumberUpdateOnBar;

    /// <summary>What one run to the rank saw: each bar's start on the song's clock, every cue, and when the results advanced.</summary>
    private sealed record Run(Dictionary<int, double> barStarts, HashSet<double> cues, Dictionary<int, int> resultsAtBar, List<string> signs);

    /// <summary>
    /// The recording sits inside the condition given to Until, so it is repeated at each poll. The
    /// run ends once a rank is shown and autoGameover has reached the given stage; the rank alone
    /// could end it too early, as Lean's third stage comes in bar 29.
    /// </summary>
    private static Run PlayToTheRank(TestGame game, int stages = 3)
    {
        Run run = new([], [], [], []);
        int stage = 0;
        game.Until(() =>
        {
            // TryAdd keeps the time at which a bar is first seen and ignores later polls within
            // it.
            run.barStarts.TryAdd(Bar, game.AudioTime);
            // A cue can be met in many polls, so the set keeps each input time once. Two cues due
            // at the same time would count as one.
            run.cues.UnionWith(game.Scene.beats.OfType<BeatClassic>().Select(cue => cue.inputTime));
            // Only a rise is stored, with the bar it was seen in. A jump from 1 to 3 between two
            // polls would leave no entry for 2.
            if (game.Scene.rankscreen.autoGameover > stage)
                run.resultsAtBar[stage = game.Scene.rankscreen.autoGameover] = Bar;
            if (game.Scene.statusText.message.Text is { Length: > 0 } text && !run.signs.Contains(text))
                run.signs.Add(text);
            return game.ShownRank is not null && stage >= stages;
        }, within: 200);
        return run;
    }

    /// <summary>
    /// Where each bar's presses fall, in crotchets from its start, worked out from the script: the dotted loop's seventh
    /// pulse, the long bars' seventh crotchet, the pair of quick loops, the eighths and the swung eighths, whose
    /// seventh pulse is straight.
    /// </summary>
    private static readonly (int[] bars, float[] beats)[] PressesInBars =
    [
        ([5, 6, 7, 8, 9, 10, 11, 12], [2.25f]), ([13, 14], [6]), ([15, 16, 17, 23, 24, 25], [1.5f, 3.5f]),
        ([18, 19, 20, 21, 22, 26], [3]), ([1, 2, 3, 4, 27, 28], []),
    ];

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void ByAutoPlayItHits28ClapsOnTheirBarsAndShowsTheRankAtBar28OnTheSongsClock(float speed)
    {
        TestGame game = TestGame.Start(Unseen);
        game.Run(speed == 1 ? "level Lean" : $"level Lean speed {speed}");
        game.Run("auto on");
        Run run = PlayToTheRank(game);

        Assert.Equal(28, run.cues.Count);
        // Bar starts on the song's own clock, counted from the first press: bar 5, 2.25 crotchets in.
        double crotchet = 60 / (Level_Lean.Bpm * speed);
        double[] starts = new double[31];
        // The earliest cue is the press in bar 5, so going back 2.25 crotchets gives that bar's
        // start without asking the conductor. An earlier press in the level would shift all the
        // starts.
        starts[5] = run.cues.Min() - 2.25 * crotchet;
        for (int bar = 4; bar >= 1; bar--)
            starts[bar] = starts[bar + 1] - Level_Lean.CrotchetsPerBar * crotchet;
        // The length added is that of the bar before, so the long bars 13 and 14 move the starts
        // of 14 and 15. Going on past bar 28 gives that bar an end for the check below.
        for (int bar = 6; bar < starts.Length; bar++)
            starts[bar] = starts[bar - 1] + (bar - 1 is 13 or 14 ? Level_Lean.LongBarCrotchets : Level_Lean.CrotchetsPerBar) * crotchet;
        foreach ((int[] bars, float[] beats) in PressesInBars)
        {
            foreach (int bar in bars)
            {
                // Both edges of the bar lie 0.01 crotchets early, so a press that rounding puts
                // just before a bar line counts in the bar it opens, and in no other.
                double[] inBar = [.. run.cues.Select(time => (time - starts[bar]) / crotchet)
                    .Where(beat => beat > -0.01 && beat < (starts[bar + 1] - starts[bar]) / crotchet - 0.01).Order()];
                // The lengths are compared first because Zip stops at the shorter list and would
                // let a missing or extra press through.
                Assert.True(inBar.Length == beats.Length && inBar.Zip(beats).All(pair => Math.Abs(pair.First - pair.Second) < 0.01),
                    $"bar {bar}: presses at [{string.Join(", ", inBar.Select(beat => beat.ToString("0.###")))}]");
            }
        }

        // Bars 1 to 27 last 71 s at normal speed and about 47.33 s at 1.5.
        Assert.Equal(71.0 / speed, starts[28] - starts[1], 0.05);
        Assert.InRange(run.barStarts[28] - starts[28], -0.05, 0.05);
        Assert.Equal(new Dictionary<int, int> { [1] = 27, [2] = 28, [3] = 29 }, run.resultsAtBar);
        Assert.Contains(Level_Lean.ClapSign, run.signs);
        Assert.Contains(CVString.Get(Level_Lean.CreditKey), run.signs);
        Assert.True(game.ShownRank!.Value.perfected, $"rank {game.ShownRank}");
        Assert.Equal(0f, game.Scene.mistakesManager.mistakes);
    }

    [Fact]
    public void PressingEveryClapByTheKeyboardPassesWithoutAMistake()
    {
        TestGame game = Open("Lean");
        Node camera = game.Scene.currentLevel.tkCam.Node;
        Vector3 rest = camera.LocalPosition;
        List<Vector3> shaken = [];
        // The callback both samples the camera's offset from rest and tells PressEvery when to
        // stop.
        int pressed = Cues.PressEvery(game, () =>
        {
            shaken.Add(camera.LocalPosition - rest);
            return game.ShownRank is not null;
        }, within: 200);

        Assert.Equal(28, pressed);
        // From bar 13 each heartbeat shakes the camera across the screen, and never in depth.
        Assert.All(shaken, offset => Assert.Equal(0, offset.Z));
        Assert.Contains(shaken, offset => MathF.Abs(offset.X) > 0.5f);
        Assert.Contains(shaken, offset => MathF.Abs(offset.Y) > 0.5f);
        Assert.True(UntilRank(game).perfected);
        Assert.Equal(0f, game.Scene.mistakesManager.mistakes);
    }

    [Fact]
    public void WithTwoPlayersTheOnlyRowStillBelongsToTheFirst()
    {
        TestGame game = Open("Lean", twoPlayers: true);
        game.Run("until bar 5");
        Row[] made = [.. game.Scene.rows.Where(row => row.ent is not null)];
        Row samurai = Assert.Single(made);
        Assert.Equal(CVPlayer.P1, samurai.multiplayer);
        Assert.Equal(Character.Samurai, samurai.ent.character.character);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void TheFinalRemixLeftUntouchedStacksItsFourRoomsAndShowsSPlusAtBar33(float speed)
    {
        TestGame game = TestGame.Start(Unseen);
        game.Run(speed == 1 ? "level FinalRemix" : $"level FinalRemix speed {speed}");
        game.Run("until bar 2");
        var level = Assert.IsType<Level_FinalRemix>(game.Scene.currentLevel);

        // Rooms 1, 2 and 3 from the top, then room 0, where the boss stands with the girl.
        float[] tops = [.. Enumerable.Range(0, 4).Select(room => game.Scene.rooms[room].NormalizedRect.Y)];
        Assert.Equal([1, 2, 3, 0], Enumerable.Range(0, 4).OrderByDescending(room => tops[room]));
        Assert.Equal(0, game.Scene.rows[5].room);
        Assert.Equal(Character.SamuraiBoss, game.Scene.rows[5].ent.character.character);
        Assert.Equal(
            [.. new[] { CVPresetColors.Fuchsia, CVPresetColors.Blue, CVPresetColors.Chocolate, CVPresetColors.CornflowerBlue }.Select(CVUtils.ARGBToColor)],
            Enumerable.Range(0, 4).Select(room => game.Scene.rooms[room].camera.BackgroundColor));
        Assert.Equal(200 * speed, CVBase.conductor.bpm, 0.01f);
        Assert.Equal(Level_FinalRemix.Song, CVBase.conductor.currentSongString);
        Assert.Empty(game.Scene.beats);

        // Two stages end this run, and the comparison below would also fail on a third one
        // recorded before the rank.
        Run run = PlayToTheRank(game, stages: 2);
        Assert.Equal(new Dictionary<int, int> { [1] = 32, [2] = 33 }, run.resultsAtBar);
        // Bar 33 comes 76.8 s after bar 1; bar 3, the first whole bar seen here, two bars of 2.4 s after it.
        Assert.Equal((76.8 - 2 * 2.4) / speed, run.barStarts[33] - run.barStarts[3], 0.05);
        Assert.Equal(Rank.Splus, game.ShownRank);
        Assert.Empty(run.cues);
        Assert.Equal(3, level.arrMatrix.Count(layer => layer is not null));
    }
}
