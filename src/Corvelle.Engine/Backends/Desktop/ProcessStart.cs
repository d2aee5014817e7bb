using System.Diagnostics;

namespace Corvelle.Engine.Backends;

/// <summary>
/// When the system started this program, which the first frame's line counts from. Asking for it loads two libraries of
/// the runtime's, some milliseconds of the main thread's just before that frame shows, so a thread of its own asks while the
/// window opens.
/// </summary>
internal sealed class ProcessStart
{
    private readonly SideWork reading;
    private DateTime time;

    private ProcessStart() => reading = SideWork.Start("Process start", Read);

    /// <summary>The moment the program started, in local time, once the thread has read it; a failure to read it is thrown here.</summary>
    public DateTime Time
    {
        get
        {
            reading.Join();
            return time;
        }
    }

    /// <summary>Starts reading the moment on another thread.</summary>
    public static ProcessStart ReadElsewhere() => new();

    private void Read()
    {
        using var self = Process.GetCurrentProcess();
        time = self.StartTime;
    }
}
