using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Corvelle.Stepping;

/// <summary>How much processor time the calling thread has had, which other work on the machine does not add to.</summary>
public static partial class ProcessorTime
{
    private const int ThreadCpuClock = 3;

    /// <summary>The calling thread's processor time so far in milliseconds; where the system does not tell, the time that has passed.</summary>
    public static double ThreadMilliseconds() =>
        OperatingSystem.IsLinux() && ClockGetTime(ThreadCpuClock, out TimeSpec now) == 0
            ? now.Seconds * 1e3 + now.Nanoseconds / 1e6
            : Stopwatch.GetElapsedTime(0).TotalMilliseconds;

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct TimeSpec
    {
        public readonly long Seconds;
        public readonly long Nanoseconds;
    }
}
