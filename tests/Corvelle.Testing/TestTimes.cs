using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Corvelle.Testing;

/// <summary>
/// What the tests of a process took, class by class, and what the process held: written, when the environment variable
/// CORVELLE_TEST_REPORT names a file, for ./test to sum up over its test hosts.
/// </summary>
internal static partial class TestTimes
{
    private const int ThreadCpuClock = 3;

    private static readonly ConcurrentDictionary<string, (double Seconds, double ProcessorSeconds, int Tests, double Share)> Classes =
        new();

    // A clock that runs at 1 / n while n jobs run, so that from a job's start to its end it moves by the job's share of the
    // host's time: the shares of all jobs add up to the time in which any ran, however many ran side by side.
    private static readonly Lock ShareLock = new();
    private static double shareClock;
    private static long shareTicks;
    private static int jobsRunning;

    private static string? ReportFile => Environment.GetEnvironmentVariable("CORVELLE_TEST_REPORT") is { Length: > 0 } path ? path : null;

    /// <summary>The calling thread's processor time so far, in seconds, which other work on the machine does not add to.</summary>
    public static double ThreadProcessorSeconds() =>
        OperatingSystem.IsLinux() && ClockGetTime(ThreadCpuClock, out TimeSpec now) == 0
            ? now.Seconds + now.Nanoseconds / 1e9
            : Stopwatch.GetElapsedTime(0).TotalSeconds;

    /// <summary>For a job that starts: the share clock, to be given back to <see cref="JobEnded"/>.</summary>
    public static double JobStarted() => MoveShareClock(+1);

    /// <summary>For a job that ends: its share of the host's time, in seconds.</summary>
    public static double JobEnded(double started) => MoveShareClock(-1) - started;

    private static double MoveShareClock(int change)
    {
        lock (ShareLock)
        {
            long now = Stopwatch.GetTimestamp();
            if (jobsRunning > 0)
                shareClock += (double)(now - shareTicks) / Stopwatch.Frequency / jobsRunning;
            shareTicks = now;
            jobsRunning += change;
            return shareClock;
        }
    }

    public static void Add(string className, double seconds, double processorSeconds, int tests, double share) =>
        Classes.AddOrUpdate(
            className,
            (seconds, processorSeconds, tests, share),
            (_, sum) => (sum.Seconds + seconds, sum.ProcessorSeconds + processorSeconds, sum.Tests + tests, sum.Share + share));

    /// <summary>
    /// One line for each class, "class NAME SECONDS PROCESSOR-SECONDS TESTS SHARE-SECONDS", then "host PEAK-KB HELD-COPIES
    /// TESTS GC-PAUSE-SECONDS PROCESSOR-SECONDS": the most memory the process has had, how many of the tests' copies of our
    /// assemblies are still in memory, how long the collector held every thread of the process still, and the processor
    /// time of all its threads (the compiler's and the collector's among them, which no test's own time counts).
    /// A class's seconds add up its tests' own times, which count the waits of tests that run side by side many times over;
    /// its share is the part of the host's time that went to it.
    /// </summary>
    public static void Report(int tests)
    {
        if (ReportFile is not { } path)
            return;

        var lines = Classes.OrderBy(entry => entry.Key, StringComparer.Ordinal)
            .Select(entry => FormattableString.Invariant(
                $"class {entry.Key} {entry.Value.Seconds:F2} {entry.Value.ProcessorSeconds:F2} {entry.Value.Tests} {entry.Value.Share:F2}"))
            .ToList();
        using var self = Process.GetCurrentProcess();
        // Read before the collections that count what is still held.
        double paused = GC.GetTotalPauseDuration().TotalSeconds, processorSeconds = self.TotalProcessorTime.TotalSeconds;
        int held = Sandbox.StillHeld();
        self.Refresh();
        lines.Add(FormattableString.Invariant(
            $"host {self.PeakWorkingSet64 >> 10} {held} {tests} {paused:F2} {processorSeconds:F2}"));
        File.AppendAllLines(path, lines);
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct TimeSpec
    {
        public readonly long Seconds;
        public readonly long Nanoseconds;
    }
}
