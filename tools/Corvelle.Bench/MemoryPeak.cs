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
    private const string PeakField = "VmHWM:";
    private const string ClearFile = "/proc/self/clear_refs";
    private const string ClearPeak = "5";

    private static void ResetSystemPeak()
    {
        if (File.Exists(ClearFile))
            File.WriteAllText(ClearFile, ClearPeak);
    }

    /// <summary>The most resident memory since the last reset, as the system counted it, in bytes; 0 where it does not tell.</summary>
    private static long SystemPeak()
    {
        if (!File.Exists(StatusFile))
            return 0;

        const int BytesPerKilobyte = 1024;
        foreach (string line in File.ReadLines(StatusFile))
        {
            if (line.StartsWith(PeakField, StringComparison.Ordinal))
                return long.Parse(line[PeakField.Length..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) * BytesPerKilobyte;
        }

        return 0;
    }

    private void Look()
    {
        lock (gate)
        {
            if (disposed)
                return;

            process.Refresh();
            resident = Math.Max(resident, Math.Max(process.WorkingSet64, SystemPeak()));
            managed = Math.Max(managed, System.GC.GetTotalMemory(forceFullCollection: false));
        }
    }
}
