using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Corvelle.Bench;

/// <summary>
/// Times a piece of work, and counts what it allocates, once it has been compiled for speed: it is run until a round of it,
/// with a pause after for the runtime's recompiling, compiles nothing on any thread.
/// </summary>
internal static class Meter
{
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(0.5);

    /// <summary>Each warm-up round after the first: long enough for hot work to be called past the runtime's threshold.</summary>
    private static readonly TimeSpan WarmUpRound = TimeSpan.FromSeconds(0.25);

    /// <summary>Longer than the runtime waits after calls to new code before it recompiles the hot ones, 100 ms.</summary>
    private static readonly TimeSpan RecompilationPause = TimeSpan.FromMilliseconds(250);

    /// <summary>The most warm-up rounds, some ten seconds.</summary>
    internal const int MostWarmUps = 40;
    private static readonly double MillisecondsPerTick = 1000.0 / Stopwatch.Frequency;

    /// <summary>The median time of one run, which other work on the machine disturbs less than the mean.</summary>
    public static double Milliseconds(Action work, int runs = 200) => Time(work, runs).Value;

    /// <summary>
    /// The median time of one run, in milliseconds, with the methods compiled on any thread while the runs were timed and how
    /// the warm-up went.
    /// </summary>
    public static Measured Time(Action work, int runs = 200)
    {
        double[] times = new double[runs];
        void TimeRuns()
        {
            for (int run = 0; run < runs; run++)
            {
                long start = Stopwatch.GetTimestamp();
                work();
                times[run] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
        }

        (int warmUps, long lastCompiled) = Warm(TimeRuns);
        CompileCount compiled = CompileCount.Start();
        TimeRuns();
        long compiledMeanwhile = compiled.Since;
        Array.Sort(times);
        return new Measured(times[runs / 2], compiledMeanwhile, warmUps, lastCompiled);
    }

    /// <summary>
    /// The processor time this thread has had so far, in milliseconds: what its own work cost, however busy the rest of the
    /// machine is. Where the system does not tell, the time that has passed.
    /// </summary>
    public static double ThreadMilliseconds() => ProcessorTime.ThreadMilliseconds();

    /// <summary>
    /// The time that has passed, in milliseconds, read for the steps within a frame. The thread's processor time costs a call
    /// into the system of about a microsecond here, and a frame's dozen steps timed by it would add some 4% to the very frame
    /// they time; this clock is read in a few tens of nanoseconds. Within one frame the two hardly differ.
    /// </summary>
    public static double WallMilliseconds() => Stopwatch.GetTimestamp() * MillisecondsPerTick;

    /// <summary>The mean number of bytes that one run allocates on this thread.</summary>
    /// <param name="beforeEach">Work before each run whose allocation is not counted.</param>
    public static double AllocatedBytes(Action work, int runs = 200, Action? beforeEach = null) =>
        Allocation(work, runs, beforeEach).Value;

    /// <summary>
    /// The mean number of bytes that one run allocates on this thread, with the methods compiled on any thread while the runs
    /// were counted and how the warm-up went.
    /// </summary>
    /// <param name="beforeEach">Work before each run whose allocation is not counted.</param>
    public static Measured Allocation(Action work, int runs = 200, Action? beforeEach = null)
    {
        long allocated = 0;
        void CountRuns()
        {
            allocated = 0;
            for (int run = 0; run < runs; run++)
            {
                beforeEach?.Invoke();
                long before = System.GC.GetAllocatedBytesForCurrentThread();
                work();
                allocated += System.GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }

        (int warmUps, long lastCompiled) = Warm(CountRuns);
        CompileCount compiled = CompileCount.Start();
        CountRuns();
        long compiledMeanwhile = compiled.Since;
        return new Measured(allocated / (double)runs, compiledMeanwhile, warmUps, lastCompiled);
    }

    /// <summary>
    /// Runs the measurement itself, the runs and the harness's own timing or counting around them, in rounds: the first of
    /// half a second, each followed by a pause longer than the runtime waits before it recompiles hot code, until a round
    /// compiles nothing on any thread, or at most so many rounds. Gives the rounds and what the last of them compiled.
    /// </summary>
    private static (int Rounds, long LastCompiled) Warm(Action measurement)
    {
        int rounds = 0;
        long compiled;
        do
        {
            CompileCount count = CompileCount.Start();
            TimeSpan length = rounds == 0 ? WarmUp : WarmUpRound;
            long start = Stopwatch.GetTimestamp();
            do
                measurement();
            while (Stopwatch.GetElapsedTime(start) < length);

            Thread.Sleep(RecompilationPause);
            compiled = count.Since;
            rounds++;
        }
        while (compiled > 0 && rounds < MostWarmUps);

        return (rounds, compiled);
    }

    /// <summary>The system's number for this thread, as the runtime's events give it; 0 where the system does not tell.</summary>
    public static long SystemThreadId() => OperatingSystem.IsLinux() ? GetThreadId() : 0;

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int GetThreadId();
}

/// <summary>A measured value, the methods compiled on any thread while it was measured, and how its warm-up ended.</summary>
/// <param name="WarmUps">The warm-up's rounds.</param>
/// <param name="LastWarmUpCompiled">What the last of them compiled: more than none only where the warm-up stopped at its cap.</param>
internal readonly record struct Measured(double Value, long Compiled, int WarmUps, long LastWarmUpCompiled)
{
    /// <summary>The counts, as a figure's note says them.</summary>
    public string Note => Notes([this]);

    /// <summary>What several measurements of one figure compiled together, and how their warm-ups ended.</summary>
    public static string Notes(IReadOnlyCollection<Measured> parts)
    {
        long compiled = parts.Sum(part => part.Compiled);
        int capped = parts.Count(part => part.LastWarmUpCompiled > 0);
        string warmUps = parts.Count == 1
            ? $"after {parts.First().WarmUps} warm-up rounds"
            : $"in {parts.Count} measurements, after {parts.Min(part => part.WarmUps)} to {parts.Max(part => part.WarmUps)} warm-up rounds each";
        string end = capped == 0
            ? "until one compiled nothing"
            : $"{capped} of which stopped at the cap of {Meter.MostWarmUps} rounds with the last still compiling (at most {parts.Max(part => part.LastWarmUpCompiled)})";
        return $"{CompileCount.Note(compiled)}, {warmUps}, {end}";
    }
}
