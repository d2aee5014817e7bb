using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Corvelle.Bench;

/// <summary>Times a piece of work, and counts what it allocates, once it has been compiled for speed.</summary>
internal static class Meter
{
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(0.5);
    private static readonly double MillisecondsPerTick = 1000.0 / Stopwatch.Frequency;

    /// <summary>The median time of one run, which other work on the machine disturbs less than the mean.</summary>
    public static double Milliseconds(Action work, int runs = 200)
    {
        Warm(work);
        double[] times = new double[runs];
        for (int run = 0; run < runs; run++)
        {
            long start = Stopwatch.GetTimestamp();
            work();
            times[run] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(times);
        return times[runs / 2];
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
    public static double AllocatedBytes(Action work, int runs = 200, Action? beforeEach = null)
    {
        Warm(work);
        long allocated = 0;
        for (int run = 0; run < runs; run++)
        {
            beforeEach?.Invoke();
            long before = System.GC.GetAllocatedBytesForCurrentThread();
            work();
            allocated += System.GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return allocated / (double)runs;
    }

    private static void Warm(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < WarmUp)
            work();
    }

    /// <summary>The system's number for this thread, as the runtime's events give it; 0 where the system does not tell.</summary>
    public static long SystemThreadId() => OperatingSystem.IsLinux() ? GetThreadId() : 0;

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int GetThreadId();
}
