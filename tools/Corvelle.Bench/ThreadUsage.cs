using System.Runtime.InteropServices;

namespace Corvelle.Bench;

/// <summary>
/// What the system counted for the calling thread so far: the page faults it took, how often it gave up the processor, of
/// its own accord (waiting) or not (another thread was given its turn), and the processor time it spent in its own code
/// and in the system's on its behalf. Zero where the system does not tell.
/// </summary>
internal readonly record struct ThreadUsage(
    long MinorFaults, long MajorFaults, long Waits, long Preemptions, TimeSpan User = default, TimeSpan System = default)
{
    private const int OwnThread = 1;
    private const int WholeProcess = 0;

    public static ThreadUsage Now() => Of(OwnThread);

    /// <summary>The same, summed over every thread of the process.</summary>
    public static ThreadUsage ProcessNow() => Of(WholeProcess);

    private static ThreadUsage Of(int who) =>
        OperatingSystem.IsLinux() && GetUsage(who, out Usage usage) == 0
            ? new(usage.MinorFaults, usage.MajorFaults, usage.VoluntarySwitches, usage.InvoluntarySwitches,
                Time(usage.UserSeconds, usage.UserMicroseconds), Time(usage.SystemSeconds, usage.SystemMicroseconds))
            : default;

    public static ThreadUsage operator -(ThreadUsage after, ThreadUsage before) => new(
        after.MinorFaults - before.MinorFaults, after.MajorFaults - before.MajorFaults, after.Waits - before.Waits,
        after.Preemptions - before.Preemptions, after.User - before.User, after.System - before.System);

    private static TimeSpan Time(long seconds, long microseconds) =>
        TimeSpan.FromSeconds(seconds) + TimeSpan.FromMicroseconds(microseconds);

    [DllImport("libc", EntryPoint = "getrusage")]
    private static extern int GetUsage(int who, out Usage usage);

    // The system's record, as a 64-bit Linux lays it out: two times, then fourteen counters.
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Usage
    {
        public readonly long UserSeconds, UserMicroseconds, SystemSeconds, SystemMicroseconds;
        public readonly long MaxResident, SharedText, UnsharedData, UnsharedStack;
        public readonly long MinorFaults, MajorFaults, Swaps, BlockReads, BlockWrites, MessagesSent, MessagesReceived, Signals;
        public readonly long VoluntarySwitches, InvoluntarySwitches;
    }
}
