using System.Diagnostics;
using System.Runtime;
using System.Runtime.CompilerServices;

namespace Corvelle.Bench;

/// <summary>
/// Keeps, for every frame of a play, what it was made of: the time of each step of the frame, the collections that ran in
/// it, the methods compiled on the game thread, the page faults and preemptions the system counted, and the time that
/// passed on the wall; so that the slowest frames can be told apart by their cause. Room for the frames is made first, so
/// that keeping them allocates nothing while the game plays.
/// </summary>
internal sealed class SlowFrames
{
    /// <summary>How many of the slowest frames are described one by one.</summary>
    private const int Described = 12;

    /// <summary>A step's share of a slow frame below this is left out of its description, in milliseconds.</summary>
    private const double Noticeable = 0.02;

    private readonly List<Frame> frames;
    private Counters before;

    public SlowFrames(int expectedFrames)
    {
        frames = new List<Frame>(expectedFrames);
        FrameStages.Timer = Meter.WallMilliseconds;
    }

    /// <summary>Reads the counters just before a frame.</summary>
    public void BeforeFrame() => before = Counters.Now();

    /// <summary>Keeps a frame that has just ended, with the game's own time in it and the mixing's, both in milliseconds.</summary>
    public void AfterFrame(double milliseconds, double mixMilliseconds, int mixCollections, double secondsIntoPlay)
    {
        Counters after = Counters.Now();
        var frame = new Frame
        {
            Milliseconds = milliseconds,
            Mix = mixMilliseconds,
            MixCollections = mixCollections,
            Seconds = secondsIntoPlay,
            Wall = after.Wall - before.Wall,
            Collections = (after.Gen0 - before.Gen0, after.Gen1 - before.Gen1, after.Gen2 - before.Gen2),
            Paused = (after.Paused - before.Paused).TotalMilliseconds,
            Compiled = after.Compiled - before.Compiled,
            Compiling = (after.Compiling - before.Compiling).TotalMilliseconds,
            CompiledAnywhere = after.CompiledAnywhere - before.CompiledAnywhere,
            Usage = after.Usage - before.Usage,
        };
        for (int stage = 0; stage < FrameStages.Count; stage++)
            frame.Stages[stage] = FrameStages.Milliseconds((FrameStage)stage);
        frames.Add(frame);
    }

    /// <summary>Stops timing the frame's steps.</summary>
    public static void Stop() => FrameStages.Timer = null;

    /// <summary>What the slowest frames were made of, each and together, against a median frame, and what ran in play.</summary>
    public IEnumerable<Figure> Figures(string name)
    {
        Frame[] slowest = [.. frames.OrderByDescending(frame => frame.Milliseconds).Take(Described)];
        int tail = Math.Max(1, frames.Count - (int)(0.999 * frames.Count));
        Frame median = frames.OrderBy(frame => frame.Milliseconds).ElementAt(frames.Count / 2);
        for (int i = 0; i < slowest.Length; i++)
        {
            yield return new Figure(
                $"  {name}: {Ordinal(i + 1)} slowest frame of {frames.Count:N0}, {slowest[i].Seconds:0.00} s into play",
                slowest[i].Milliseconds, "ms", Note: Describe(slowest[i]));
        }

        Frame[] tailFrames = slowest[..Math.Min(tail, slowest.Length)];
        for (int stage = 0; stage < FrameStages.Count; stage++)
        {
            double mean = tailFrames.Average(frame => frame.Stages[stage]);
            double usual = Median(frames.Select(frame => frame.Stages[stage]));
            yield return new Figure(
                $"  {name}: the slowest {tailFrames.Length} frames' mean, {(FrameStage)stage}", mean, "ms",
                Note: $"{usual:0.###} ms in a median frame");
        }

        yield return new Figure(
            $"  {name}: the slowest {tailFrames.Length} frames' mean, outside the steps", tailFrames.Average(Outside), "ms",
            Note: $"{Median(frames.Select(Outside)):0.###} ms in a median frame; the driver's own work and the host's");
        yield return Collections(name, tailFrames);
        yield return Compiling(name, tailFrames);
        yield return Preempted(name, tailFrames, median);
    }

    private Figure Collections(string name, Frame[] tail)
    {
        int gen0 = frames.Sum(frame => frame.Collections.Gen0), gen1 = frames.Sum(frame => frame.Collections.Gen1);
        int gen2 = frames.Sum(frame => frame.Collections.Gen2);
        Frame[] collected = [.. frames.Where(frame => frame.Paused > 0)];
        string longest = collected.Length == 0 ? "" : $", the longest {collected.Max(frame => frame.Paused):0.###} ms";
        return new Figure(
            $"  {name}: collections during play, of the youngest generation", gen0, "",
            Note: $"of the middle {gen1}, of all {gen2}; {frames.Sum(frame => frame.MixCollections)} began in the mixing, whose time the frames leave out; " +
                  $"threads stopped {collected.Sum(frame => frame.Paused):0.###} ms in all{longest}; " +
                  $"{tail.Count(frame => frame.Paused > 0)} of the slowest {tail.Length} frames had one");
    }

    private Figure Compiling(string name, Frame[] tail) => new(
        $"  {name}: methods compiled on the game thread during play", frames.Sum(frame => frame.Compiled), "",
        Note: $"{frames.Sum(frame => frame.Compiling):0.###} ms, in {frames.Count(frame => frame.Compiled > 0)} frames; " +
              $"{tail.Count(frame => frame.Compiled > 0)} of the slowest {tail.Length} frames compiled; " +
              $"{frames.Sum(frame => frame.CompiledAnywhere)} on every thread, the faster code made in the background among them");

    private static Figure Preempted(string name, Frame[] tail, Frame median) => new(
        $"  {name}: the slowest {tail.Length} frames' time on the wall against their processor time", tail.Average(frame => frame.Wall / frame.Milliseconds), "times",
        Note: $"{tail.Count(frame => frame.Usage.Preemptions > 0)} preempted, {tail.Sum(frame => frame.Usage.MinorFaults)} page faults; " +
              $"a median frame {median.Wall / median.Milliseconds:0.##} times");

    private static string Describe(Frame frame)
    {
        var parts = new List<string>();
        for (int stage = 0; stage < FrameStages.Count; stage++)
        {
            if (frame.Stages[stage] >= Noticeable)
                parts.Add($"{(FrameStage)stage} {frame.Stages[stage]:0.###}");
        }

        if (Outside(frame) >= Noticeable)
            parts.Add($"outside {Outside(frame):0.###}");
        if (frame.Paused > 0)
            parts.Add($"collected {frame.Collections.Gen0}/{frame.Collections.Gen1}/{frame.Collections.Gen2}, stopped {frame.Paused:0.###}, {frame.MixCollections} in the mixing");
        if (frame.Compiled > 0)
            parts.Add($"compiled {frame.Compiled} in {frame.Compiling:0.###}");
        parts.Add($"{frame.Usage.MinorFaults} faults, {frame.Usage.Preemptions} preempted, {frame.Usage.Waits} waits, wall {frame.Wall:0.###}");
        return string.Join("; ", parts);
    }

    // The frame's time that no step of the loop holds: the host's work around the mix, and the driver's.
    private static double Outside(Frame frame)
    {
        double steps = 0;
        for (int stage = 0; stage < FrameStages.Count; stage++)
            steps += frame.Stages[stage];
        return frame.Milliseconds - steps;
    }

    private static double Median(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted[sorted.Length / 2];
    }

    private static string Ordinal(int place) => place switch
    {
        1 => "the",
        2 => "2nd",
        3 => "3rd",
        _ => $"{place}th",
    };

    [InlineArray(FrameStages.Count)]
    private struct StageTimes
    {
        private double first;
    }

    private struct Frame
    {
        public double Milliseconds, Mix, Seconds, Wall, Paused, Compiling;
        public (int Gen0, int Gen1, int Gen2) Collections;
        public int Compiled, CompiledAnywhere, MixCollections;
        public ThreadUsage Usage;
        public StageTimes Stages;
    }

    private readonly record struct Counters(
        double Wall, int Gen0, int Gen1, int Gen2, TimeSpan Paused, int Compiled, TimeSpan Compiling, int CompiledAnywhere,
        ThreadUsage Usage)
    {
        public static Counters Now() => new(
            Stopwatch.GetElapsedTime(0).TotalMilliseconds, System.GC.CollectionCount(0), System.GC.CollectionCount(1), System.GC.CollectionCount(2),
            System.GC.GetTotalPauseDuration(), (int)JitInfo.GetCompiledMethodCount(currentThread: true),
            JitInfo.GetCompilationTime(currentThread: true), (int)JitInfo.GetCompiledMethodCount(currentThread: false),
            ThreadUsage.Now());
    }
}
