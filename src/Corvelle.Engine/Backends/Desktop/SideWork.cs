using System.Runtime.ExceptionServices;

namespace Corvelle.Engine.Backends;

/// <summary>Work that a thread of its own does while the caller goes on; what it throws is thrown where it is joined.</summary>
internal sealed class SideWork
{
    private readonly Thread thread;
    private readonly Action work;
    private ExceptionDispatchInfo? failure;

    private SideWork(string name, Action work)
    {
        this.work = work;
        thread = new Thread(Do) { IsBackground = true, Name = name };
    }

    /// <summary>Starts <paramref name="work"/> on a background thread named <paramref name="name"/>.</summary>
    public static SideWork Start(string name, Action work)
    {
        var side = new SideWork(name, work);
        side.thread.Start();
        return side;
    }

    /// <summary>Waits for the work to end, and throws what it threw, at every call.</summary>
    public void Join()
    {
        thread.Join();
        failure?.Throw();
    }

    private void Do()
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            failure = ExceptionDispatchInfo.Capture(error);
        }
    }
}
