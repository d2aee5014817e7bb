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

    private static readonly ConcurrentDictionary<string, (double Seconds, double ProcessorSeconds, int Tests)> Classes = new();

    private static string? ReportFile => Environment.GetEnvironmentVariable("CORVELLE_TEST_REPORT") is { Length: > 0 } path ? path : null;

    /// <summary>The calling thread's processor time so far, in seconds, which other work on the machine does not add to.</summary>
    public static double ThreadProcessorSeconds() =>
        OperatingSystem.IsLinux() && ClockGetTime(ThreadCpuClock, out TimeSpec now) == 0
            ? now.Seconds + now.Nanoseconds / 1e9
            : Stopwatch.GetElapsedTime(0).TotalSeconds;

    public static void Add(string className, double seconds, double processorSeconds, int tests) =>
        Classes.AddOrUpdate(
            className,
            (seconds, processorSeconds, tests),
            (_, sum) => (sum.Seconds + seconds, sum.ProcessorSeconds + processorSeconds, sum.Tests + tests));

    /// <summary>
    /// One line for each class, "class NAME SECONDS PROCESSOR-SECONDS TESTS", then "host PEAK-KB HELD-COPIES TESTS": the
    /// most memory the process has had, and how many of the tests' copies of our assemblies are still in memory.
    /// </summary>
    public static void Report(int tests)
    {
        if (ReportFile is not { } path)
            return;

        var lines = Classes.OrderBy(entry => entry.Key, StringComparer.Ordinal)
            .Select(entry => FormattableString.Invariant(
                $"class {entry.Key} {entry.Value.Seconds:F2} {entry.Value.ProcessorSeconds:F2} {entry.Value.Tests}"))
            .ToList();
        int held = Sandbox.StillHeld();
        using var self = Process.GetCurrentProcess();
        lines.Add($"host {self.PeakWorkingSet64 >> 10} {held} {tests}");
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
