using System.Diagnostics;

namespace Corvelle.Bench;

/// <summary>
/// Keeps the most resident memory, and the most that managed objects took, from its making to its disposal. It looks from a
/// thread of its own, so that what looking allocates is not counted as the game thread's; where the system keeps the
/// process's own peak, that is read too, so that a short peak between two looks, such as a song being decoded, counts.
/// </summary>
internal sealed class MemoryPeak : IDisposable
{
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(250);

    private readonly Process process = Process.GetCurrentProcess();
    private readonly System.Threading.Timer timer;
    private readonly Lock gate = new();
    private long resident;
    private long managed;
    private long highestLook;
    private Makeup makeupAtHighestLook;
    private bool disposed;

    public MemoryPeak()
    {
        ResetSystemPeak();
        timer = new System.Threading.Timer(_ => Look(), null, TimeSpan.Zero, Interval);
    }

    /// <summary>The most resident memory seen, in megabytes.</summary>
    public double ResidentMegabytes
    {
        get
        {
            Look();
            lock (gate)
                return resident / 1e6;
        }
    }

    /// <summary>The most that managed objects took, kept or not yet collected, in megabytes.</summary>
    public double ManagedMegabytes
    {
        get
        {
            lock (gate)
                return managed / 1e6;
        }
    }

    /// <summary>
    /// What the resident memory was made of at the look that found the most of it: the system's own peak may lie between two
    /// looks, and is then a little higher.
    /// </summary>
    public string MakeupAtHighestLook
    {
        get
        {
            lock (gate)
                return makeupAtHighestLook.ToString();
        }
    }

    // The timer may be in the middle of a look as it is disposed, so the process goes under the same lock.
    public void Dispose()
    {
        timer.Dispose();
        lock (gate)
        {
            disposed = true;
            process.Dispose();
        }
    }

    private const string StatusFile = "/proc/self/status";
    private const string ClearFile = "/proc/self/clear_refs";
    private const string ClearPeak = "5";

    private static void ResetSystemPeak()
    {
        if (File.Exists(ClearFile))
            File.WriteAllText(ClearFile, ClearPeak);
    }

    /// <summary>
    /// The system's count of the process's resident memory, in bytes, and of its parts: memory of its own (the managed heap,
    /// the native heap and the stacks), pages of files (assemblies and libraries) and shared memory, where the runtime keeps the
    /// code that it compiles. All 0 where the system does not tell.
    /// </summary>
    private readonly record struct Status(long Peak, long Resident, Makeup Makeup);

    /// <summary>The parts of resident memory, in bytes, and what the managed heap had committed, touched or not.</summary>
    internal readonly record struct Makeup(long Own, long Files, long Shared, long ManagedCommitted)
    {
        public override string ToString() =>
            $"{Own / 1e6:0} MB of its own (the managed heap, which had {ManagedCommitted / 1e6:0} MB committed, touched or not; " +
            "the native heap and stacks), " +
            $"{Files / 1e6:0} MB of files (assemblies, libraries), {Shared / 1e6:0} MB shared (compiled code)";
    }

    /// <summary>What the resident memory is made of now.</summary>
    internal static Makeup ReadMakeup() => ReadStatus().Makeup;

    private static Status ReadStatus()
    {
        if (!File.Exists(StatusFile))
            return default;

        long peak = 0, resident = 0, own = 0, files = 0, shared = 0;
        foreach (string line in File.ReadLines(StatusFile))
        {
            peak = Field(line, "VmHWM:") ?? peak;
            resident = Field(line, "VmRSS:") ?? resident;
            own = Field(line, "RssAnon:") ?? own;
            files = Field(line, "RssFile:") ?? files;
            shared = Field(line, "RssShmem:") ?? shared;
        }

        long committed = System.GC.GetGCMemoryInfo().TotalCommittedBytes;
        return new Status(peak, resident, new Makeup(own, files, shared, committed));
    }

    /// <summary>A line's count of kilobytes in bytes, when the line is the field's; otherwise null.</summary>
    private static long? Field(string line, string name)
    {
        if (!line.StartsWith(name, StringComparison.Ordinal))
            return null;

        const int BytesPerKilobyte = 1024;
        return long.Parse(line[name.Length..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) * BytesPerKilobyte;
    }

    private void Look()
    {
        lock (gate)
        {
            if (disposed)
                return;

            process.Refresh();
            Status status = ReadStatus();
            resident = Math.Max(resident, Math.Max(process.WorkingSet64, status.Peak));
            managed = Math.Max(managed, System.GC.GetTotalMemory(forceFullCollection: false));
            if (status.Resident > highestLook)
                (highestLook, makeupAtHighestLook) = (status.Resident, status.Makeup);
        }
    }
}
