/*
 * Checks the conversion between a bar and beat and a timeline column in both directions, with
 * fixed examples and with random samples set against the running level's own beat count. A column
 * counts crotchets from 0 at bar 1, beat 1: the lengths of the bars before, plus the beat less 1.
 * BarLengths makes the event lists for the fixed examples, while the samples go through the
 * level's own calculation first.
 */
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using CsCheck;

namespace Corvelle.Tests;

/// <summary>The column functions that the timeline and the level run share.</summary>
public class TimelineColumnTests
{
    /// <summary>Bar lengths as (bar, crotchets) after the implicit 8 at bar 1, with a position and its column.</summary>
    public static TheoryData<string, int, float, float> Positions => new()
    {
        { "", 1, 1, 0 },
        { "", 4, 3.5f, 26.5f },
        { "3:4", 5, 1, 24 },
        { "3:4", 3, 2.5f, 17.5f },
        { "3:4", 2, 1, 8 },
        { "1:4", 2, 1, 4 },
        // Two changes on one bar: the later one governs it.
        { "3:5 3:6 6:4", 7, 1, 16 + 18 + 4 },
        // A length below 1 stands for the bar before it, so nothing divides by zero.
        { "3:0", 5, 1, 32 },
        { "2:4 3:-3 5:3", 6, 2, 8 + 4 + 8 + 3 + 1 },
        { "1:0", 2, 1, 8 },
    };

    /// <summary>
    /// Traced for "3:4", bar 3, beat 2.5: bars 1 and 2 hold 8 each and the beat adds 1.5, which
    /// makes 17.5. The change at bar 3 shortens only what comes after that bar's start.
    /// </summary>
    [Theory]
    [MemberData(nameof(Positions))]
    public void ABarAndBeatMakesAColumnAndComesBackFromIt(string changes, int bar, float beat, float column)
    {
        List<LevelEvent_SetCrotchetsPerBar> list = BarLengths(changes);

        Assert.Equal(column, Timeline.GetColumnFromBarAndBeat(bar, beat, list));
        Assert.Equal(new BarAndBeat(bar, beat), Timeline.GetBarAndBeatWithColumn(column, list));

        // The table that the timeline works out once gives the same column as the walk, and before the first entry too.
        BarColumns.Table table = BarColumns.Table.Of(list)!;
        Assert.Equal(column, table.Column(bar, beat));
        // Seven bars further on lies past the last change of each example, so this checks that the
        // last length carries on.
        Assert.Equal(Timeline.GetColumnFromBarAndBeat(bar + 7, beat, list), table.Column(bar + 7, beat));
    }

    [Fact]
    public void ABeatPastItsBarAndAColumnBeforeTheLevelAreNormalised()
    {
        List<LevelEvent_SetCrotchetsPerBar> list = BarLengths("");

        // Beat 9 of bar 2 is column 8 + 8 = 16, which reads back as bar 3, beat 1. Beat 8.5 is
        // column 15.5 and stays in bar 2.
        Assert.Equal(new BarAndBeat(3, 1), Timeline.GetBarAndBeatWithColumn(Timeline.GetColumnFromBarAndBeat(2, 9, list), list));
        Assert.Equal(new BarAndBeat(2, 8.5f), Timeline.GetBarAndBeatWithColumn(Timeline.GetColumnFromBarAndBeat(2, 8.5f, list), list));
        Assert.Equal(new BarAndBeat(1, 1), Timeline.GetBarAndBeatWithColumn(-3, list));
        Assert.Equal(new BarAndBeat(1, 1), Timeline.GetBarAndBeatWithColumn(float.NaN, list));
        Assert.Equal(new BarAndBeat(1, 2.5f), Timeline.GetBarAndBeatWithColumn(1.5f, list));
    }

    [Fact]
    public void TheColumnsAgreeWithTheLevelsOwnBarTable()
    {
        TestGame game = TestGame.Play(new TestLevel());
        LevelBase level = game.Scene.currentLevel;
        Gen.Select(
                Gen.Select(Gen.Int[2, 40], Gen.Int[-2, 12]).Array[0, 6],
                Gen.Int[1, 60],
                Gen.Int[1, 16])
            .Sample(
                sample =>
                {
                    (var changes, int bar, int beat) = sample;
                    // OrderBy is stable, so two changes drawn for the same bar keep their drawn
                    // order. Lengths are drawn from -2 up, which covers those below 1.
                    List<LevelEvent_Base> events =
                    [
                        .. changes.OrderBy(change => change.Item1)
                            .Select(change => new LevelEvent_SetCrotchetsPerBar
                            {
                                barAndBeat = new BarAndBeat(change.Item1, 1),
                                crotchetsPerBar = change.Item2,
                            }),
                    ];
                    // Must run before the comparison, which reads the level's cpbEvents and a
                    // static conversion that is given only the position. Each sample rewrites this
                    // state on the one level, hence the single thread.
                    level.CalculateCrotchetsInEachBar(events);
                    var position = new BarAndBeat(bar, beat);
                    return Timeline.GetColumnFromBarAndBeat(position, level.cpbEvents)
                        == LevelEvent_Base.BarAndBeatToAbsoluteBeat(position);
                },
                iter: 500,
                threads: 1,
                seed: "0N0XIzNsQ0O2");
    }

    /// <summary>
    /// The changes must be written in ascending order of bar, as nothing here sorts them. An empty
    /// text gives just the 8 at bar 1.
    /// </summary>
    private static List<LevelEvent_SetCrotchetsPerBar> BarLengths(string changes) =>
    [
        new() { barAndBeat = new BarAndBeat(1, 1), crotchetsPerBar = Timeline.DefaultCrotchetsPerBar },
        .. changes.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(change => change.Split(':'))
            .Select(parts => new LevelEvent_SetCrotchetsPerBar
            {
                barAndBeat = new BarAndBeat(int.Parse(parts[0]), 1),
                crotchetsPerBar = int.Parse(parts[1]),
            }),
    ];
}
