using System.Runtime.InteropServices;

namespace Corvelle;

/// <summary>
/// The helper of Windows desktops. The monitor list stays empty, so the dance area is the largest display mode at
/// the screen's origin; dance positions become top-left positions with y down.
/// </summary>
public sealed class PlatformHelperWindows : PlatformHelper
{
    private const int ShowCommand = 5;

    private readonly IWindowsApi api;

    public Rectangle windowDanceResolutionRect;

    public PlatformHelperWindows(IWindowsApi? api = null)
    {
        this.api = api ?? new WindowsApi();
        playerWindow = new EnginePlayerWindowWindows(-1, null);
    }

    public override List<Monitor> GetMonitors() => [];

    public override (int x, int y) GetWindowDanceResolution()
    {
        windowDanceResolutionRect = GetMonitorsRect(Monitors, onlyHorizontal: false);
        Rectangle rect = windowDanceResolutionRect;
        return (rect.Right - rect.Left, rect.Bottom - rect.Top);
    }

    public override (int x, int y) TranslateWindowPos((int x, int y) position, (int x, int y) windowSize)
    {
        (int x, int y) res = WindowDanceResolution, corner = GetBottomLeftDesktopPoint();
        return (corner.x + position.x, corner.y + res.y - (position.y + windowSize.y));
    }

    public override (int x, int y) UntranslateWindowPos((int x, int y) systemPosition, (int x, int y) windowSize)
    {
        (int x, int y) res = WindowDanceResolution, corner = GetBottomLeftDesktopPoint();
        return (systemPosition.x - corner.x, res.y + corner.y - (systemPosition.y + windowSize.y));
    }

    /// <summary>The dance rectangle's corner, moved to the monitors whose corner lies strictly inside it.</summary>
    public (int x, int y) GetBottomLeftDesktopPoint()
    {
        Rectangle rect = windowDanceResolutionRect;
        (int x, int y) = (rect.Left, rect.Top);
        foreach (Monitor monitor in Monitors)
        {
            Rectangle b = monitor.bounds;
            if (rect.Left < b.Left && b.Left < rect.Right && rect.Top < b.Top && b.Top < rect.Bottom)
                (x, y) = (Math.Min(x, b.Left), Math.Max(y, b.Top));
        }

        return (x, y);
    }

    public bool IsCurrentlyFocused(nint handle) => handle == api.GetForegroundWindow();

    /// <summary>Brings a window to the front, borrowing the foreground thread's input when it is another's.</summary>
    public void FocusWindow(nint handle)
    {
        uint foreground = api.GetWindowThreadProcessId(api.GetForegroundWindow());
        uint current = api.GetCurrentThreadId();
        if (foreground == 0)
            return;

        if (foreground == current)
        {
            api.BringWindowToTop(handle);
            api.ShowWindow(handle, ShowCommand);
            return;
        }

        api.AttachThreadInput(foreground, current, true);
        api.BringWindowToTop(handle);
        api.ShowWindow(handle, ShowCommand);
        api.AttachThreadInput(foreground, current, false);
    }
}

/// <summary>The few calls of the Windows interface that the helper makes.</summary>
public interface IWindowsApi
{
    nint GetForegroundWindow();

    uint GetWindowThreadProcessId(nint handle);

    uint GetCurrentThreadId();

    bool AttachThreadInput(uint attach, uint attachTo, bool doAttach);

    bool BringWindowToTop(nint handle);

    bool ShowWindow(nint handle, int command);
}

internal sealed class WindowsApi : IWindowsApi
{
    public nint GetForegroundWindow() => NativeGetForegroundWindow();

    public uint GetWindowThreadProcessId(nint handle) => NativeGetWindowThreadProcessId(handle, 0);

    public uint GetCurrentThreadId() => NativeGetCurrentThreadId();

    public bool AttachThreadInput(uint attach, uint attachTo, bool doAttach) =>
        NativeAttachThreadInput(attach, attachTo, doAttach ? 1 : 0) != 0;

    public bool BringWindowToTop(nint handle) => NativeBringWindowToTop(handle) != 0;

    public bool ShowWindow(nint handle, int command) => NativeShowWindow(handle, command) != 0;

    [DllImport("user32.dll", EntryPoint = "GetForegroundWindow")]
    private static extern nint NativeGetForegroundWindow();

    [DllImport("user32.dll", EntryPoint = "GetWindowThreadProcessId")]
    private static extern uint NativeGetWindowThreadProcessId(nint handle, nint processId);

    [DllImport("kernel32.dll", EntryPoint = "GetCurrentThreadId")]
    private static extern uint NativeGetCurrentThreadId();

    [DllImport("user32.dll", EntryPoint = "AttachThreadInput")]
    private static extern int NativeAttachThreadInput(uint attach, uint attachTo, int doAttach);

    [DllImport("user32.dll", EntryPoint = "BringWindowToTop")]
    private static extern int NativeBringWindowToTop(nint handle);

    [DllImport("user32.dll", EntryPoint = "ShowWindow")]
    private static extern int NativeShowWindow(nint handle, int command);
}
