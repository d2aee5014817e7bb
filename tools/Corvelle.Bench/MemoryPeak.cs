using System.Diagnostics;

namespace Corvelle.Bench;

/// <summary>
/// Keeps the most resident memory, and the most that managed objects took, from its making to its disposal. It looks from a
/// thread of its own, so that what looking allocates is not counted as the game thread's.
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

    public MemoryPeak() => timer = new System.Threading.Timer(_ => Look(), null, TimeSpan.Zero, Interval);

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

    private void Look()
    {
        lock (gate)
        {
            if (disposed)
                return;

            process.Refresh();
            resident = Math.Max(resident, process.WorkingSet64);
            managed = Math.Max(managed, System.GC.GetTotalMemory(forceFullCollection: false));
        }
    }
}
