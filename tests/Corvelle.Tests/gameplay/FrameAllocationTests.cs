using Corvelle.Core;
using Corvelle.Events;
using Xunit.Abstractions;

namespace Corvelle.Tests.Gameplay;

/// <summary>
/// Steady play makes little garbage: beats on every row and decorations that move all the time allocate only a small,
/// bounded amount a frame, so that the collector never has to stop the game. The figures are counts of bytes, not times.
/// </summary>
public class FrameAllocationTests(ITestOutputHelper output) : BeatTest
{
    private const int Rows = 4;
    private const int Decorations = 16;
    private const int MovesPerBar = 48;
    private const int LastBar = 9;

    /// <summary>Bars whose frames are counted: the opening and the first bar's one-off work are behind them.</summary>
    private const int FirstCountedBar = 4, LastCountedBar = 8;

    /// <summary>
    /// What a frame may allocate, on the mean and at most. The beats and their pulses, the voices of their sounds, the
    /// events waiting for their beat, the flashes of hearts and border and the heart's and boxes' tweens are all used again
    /// from bar to bar, and neither a bar's preparation nor a press makes lists.
    /// </summary>
    private const double MeanBytesAtMost = 10;
    private const long FrameBytesAtMost = 1536;

    /// <summary>
    /// The same with every kind of beat: a held box's number and the auto player's releases are calls used again, while each
    /// bar's one-shot is a beat of its own and each hold still tweens its box anew.
    /// </summary>
    private const double EveryKindMeanBytesAtMost = 16;
    private const long EveryKindFrameBytesAtMost = 4 * 1024;

    /// <summary>
    /// What a frame of a level's first bars may allocate, once its code has run before. The voices of the beats' sounds,
    /// room for the judged hits and the hit strips are made while the level loads, so neither the first beats nor the
    /// first presses make them; what remains is each box's, heart's and row's first tween.
    /// </summary>
    private const long FirstBarsFrameBytesAtMost = 8 * 1024;

    /// <summary>
    /// What a frame may allocate from the first beats on, once the hands have come in: the first press on each row, its
    /// hit strip, the heart's first flash and burst, its heat wave, the boxes' first pulses and each decoration's first
    /// move use what the level made while it loaded. What remains is the first press's own bookkeeping.
    /// </summary>
    private const long FirstBeatsFrameBytesAtMost = 3 * 1024;

    /// <summary>The bar of the level's first beats.</summary>
    private const int FirstBeatBar = 2;

    private const string OnePixelPng =
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==";

    /// <summary>
    /// With every kind of beat as well: a held beat, whose box stays lit and shows its number again frame after frame, the
    /// auto player's presses, each let go a moment later, and a row of one-shots with its cues.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BeatsAndMovesInSteadyPlayAllocateLittleAFrame(bool everyKind)
    {
        TestLevel level = BusyLevel(everyKind: everyKind);
        DebugSettings.instance.Auto = true;

        // The first time through fills what is made once and kept: compiled code, caches, pools and particle lists.
        Play(level);
        Game.Until(() => CVBase.conductor.barNumber == LastCountedBar + 1, within: 60);

        // The same bars twice over, frame by frame the cleaner of the two: what play makes shows in both, while a cache
        // that the runtime empties now and then, because other tests in the host come and go, is charged to one of them.
        List<long> first = CountedFrames(level), second = CountedFrames(level);
        Assert.Equal(first.Count, second.Count);
        List<long> frames = [.. first.Zip(second, Math.Min)];
        double mean = frames.Average();
        output.WriteLine($"{frames.Count} frames: {mean:0} bytes a frame on the mean, {frames.Max()} at most " +
            $"({first.Max()} and {second.Max()} in the two passes); {Scene.allHitOffsets.Count} hits so far");
        Assert.True(Scene.allHitOffsets.Count >= Rows * (LastCountedBar - 1), "The rows were not played.");
        Assert.InRange(mean, 0, everyKind ? EveryKindMeanBytesAtMost : MeanBytesAtMost);
        Assert.InRange(frames.Max(), 0, everyKind ? EveryKindFrameBytesAtMost : FrameBytesAtMost);
    }

    [Fact]
    public void TheFirstBarsOfALevelMakeNoLargeFrame()
    {
        TestLevel level = BusyLevel();
        PlayOnce(level);

        // Loaded anew, as when a player restarts: the level's pools and lists are made again, the code is not compiled again.
        Assert.InRange(LargestOfTwoPasses(level, fromBar: 1, "from the start"), 0, FirstBarsFrameBytesAtMost);

        // Again, from the bar of the first beats, where every row is hit and every heart bursts for the first time.
        Assert.InRange(LargestOfTwoPasses(level, FirstBeatBar, "from the first beats"), 0, FirstBeatsFrameBytesAtMost);
    }

    /// <summary>
    /// The same first bars drawn as a window shows them, with a room for each row, each room in a place of its own and seen
    /// through its filter: the shapes, strips and filter passes that drawing needs are made with the rooms, not on their first
    /// frame.
    /// </summary>
    [Fact]
    public void TheFirstBarsDrawnInPlacesMakeNoLargeFrame()
    {
        Rendering.DrawsEveryFrame = Rendering.IsDryRun = true;
        TestScope.OnExit(() => Rendering.DrawsEveryFrame = Rendering.IsDryRun = false);
        TestLevel level = BusyLevel(inPlaces: true);
        PlayOnce(level);
        Assert.InRange(LargestOfTwoPasses(level, fromBar: 1, "drawn from the start"), 0, FirstBarsFrameBytesAtMost);
    }

    /// <summary>Plays the level through its counted bars once, so that what is compiled and cached once is behind it.</summary>
    private void PlayOnce(TestLevel level)
    {
        DebugSettings.instance.Auto = true;
        Play(level);
        Game.Until(() => CVBase.conductor.barNumber == LastCountedBar + 1, within: 60);
    }

    /// <summary>The largest frame from a bar to the counted bars' end, the smaller of two passes through them.</summary>
    private long LargestOfTwoPasses(TestLevel level, int fromBar, string which)
    {
        List<long> first = CountedFrames(level, fromBar, toBar: FirstCountedBar);
        List<long> second = CountedFrames(level, fromBar, toBar: FirstCountedBar);
        long largest = Math.Min(first.Max(), second.Max());
        output.WriteLine($"{first.Count} frames {which}: {largest} bytes at most ({first.Max()} and {second.Max()})");
        return largest;
    }

    /// <summary>Plays the level from its start and counts what each frame of the counted bars allocates.</summary>
    private List<long> CountedFrames(TestLevel level, int fromBar = FirstCountedBar, int toBar = LastCountedBar)
    {
        Play(level);
        Game.Until(() => CVBase.conductor.barNumber == fromBar, within: 60);
        var frames = new List<long>();
        while (CVBase.conductor.barNumber <= toBar)
        {
            long before = System.GC.GetAllocatedBytesForCurrentThread();
            Game.Step();
            frames.Add(System.GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return frames;
    }

    /// <summary>Every row gets a beat each bar, and the decorations move back and forth all through each bar.</summary>
    private static TestLevel BusyLevel(bool inPlaces = false, bool everyKind = false)
    {
        var events = new System.Text.StringBuilder();
        if (inPlaces)
            events.Append(PlacesAndFilters());
        int moved = 0;
        for (int bar = 2; bar <= LastBar; bar++)
        {
            for (int row = 0; row < Rows; row++)
                events.Append(BeatOf(bar, row, everyKind));
            for (int i = 0; i < MovesPerBar; i++, moved++)
            {
                double beat = 1 + 7.0 * i / MovesPerBar;
                events.Append(Event("Move", bar, beat, FormattableString.Invariant(
                    $$"""
                    "target": "d{{moved % Decorations}}", "position": [{{moved * 37 % 100}}, 50], "duration": 1
                    """)));
            }
        }

        var level = new TestLevel(events.ToString())
        {
            Rows = string.Concat(Enumerable.Range(0, Rows).Select(row =>
            {
                string line = TestLevel.Row(row, everyKind && row == OneshotRow ? RowType.Oneshot : RowType.Classic);
                return inPlaces ? line.Replace("{ ", $"{{ \"rooms\": [{row}], ") : line;
            })),
            Decorations = string.Concat(Enumerable.Range(0, Decorations).Select(i =>
                $$"""{ "row": 0, "rooms": [0], "id": "d{{i}}", "filename": "dot.png" }""" + "\n")),
        };
        File.WriteAllBytes(Path.Combine(level.Folder, "dot.png"), Convert.FromBase64String(OnePixelPng));
        return level;
    }

    private const int HeldRow = 1, OneshotRow = 3;

    private static string BeatOf(int bar, int row, bool everyKind) => (everyKind, row) switch
    {
        (true, HeldRow) => Classic(bar, row: row, members: "\"tick\": 1, \"hold\": 0.5"),
        (true, OneshotRow) => Oneshot(bar, row: row, members: "\"tick\": 1, \"interval\": 2, \"loops\": 1"),
        _ => Classic(bar, row: row),
    };

    private static readonly CVTheme[] Places = [CVTheme.HospitalWard, CVTheme.CoffeeShop, CVTheme.Stadium, CVTheme.Matrix];
    private static readonly CVThemeFX[] Filters = [CVThemeFX.Bloom, CVThemeFX.VHS, CVThemeFX.Grain, CVThemeFX.Vignette];

    /// <summary>Every row's room shown, each in a place of its own and seen through a filter of its own.</summary>
    private static string PlacesAndFilters()
    {
        var events = new System.Text.StringBuilder(Event("ShowRooms", 1, members:
            "\"rooms\": [0, 1, 2, 3], \"heights\": [25, 25, 25, 25], \"transitionTime\": 0"));
        for (int room = 0; room < Rows; room++)
        {
            events.Append(Event("SetTheme", 1, row: room, members: $"\"preset\": \"{Places[room]}\", \"rooms\": [{room}]"));
            events.Append(Event("SetVFXPreset", 1, row: room, members: $"\"preset\": \"{Filters[room]}\", \"rooms\": [{room}]"));
        }

        return events.ToString();
    }
}
