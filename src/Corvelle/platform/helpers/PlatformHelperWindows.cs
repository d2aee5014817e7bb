using System.Runtime.InteropServices;
using System.Text;

namespace Corvelle.Platforms;

/// <summary>
/// The helper of Windows desktops. The monitor list stays empty, so the dance area is the largest display mode at
/// the screen's origin; dance positions become top-left positions with y down.
/// </summary>
public sealed partial class PlatformHelperWindows : PlatformHelper
{
    private const int ShowCommand = 5;
    private const uint GetTextLengthMessage = 14, GetTextMessage = 13;
    private const int TitleCapacity = 256;

    /// <summary>The versions that place windows over several monitors as the dance expects.</summary>
    private static readonly string[] MultiMonitorVersions = ["Windows 10", "Windows 8.1", "Windows 11"];

    private readonly IWindowsApi api;
    private readonly string systemDescription;

    public Rectangle windowDanceResolutionRect;
    public bool hasCheckMultiMonitorSupport;
    private bool _supportsMultiMonitor;

    /// <summary>The monitors of the last listing, in the system's order.</summary>
    public List<Rectangle> monitorRects = [];

    public PlatformHelperWindows(IWindowsApi? api = null, string? systemDescription = null)
    {
        this.api = api ?? new WindowsApi();
        this.systemDescription = systemDescription ?? RuntimeInformation.OSDescription;
    }

    /// <summary>Worked out once, from the system's name.</summary>
    public bool SupportsMultiMonitor
    {
        get
        {
            if (!hasCheckMultiMonitorSupport)
            {
                _supportsMultiMonitor = MultiMonitorVersions.Any(version => systemDescription.Contains(version, StringComparison.Ordinal));
                hasCheckMultiMonitorSupport = true;
            }

            return _supportsMultiMonitor;
        }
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

    /// <summary>The dance position of a window: the inverse of <see cref="TranslateWindowPos"/>.</summary>
    public (int x, int y) GetWindowPosition(nint handle)
    {
        Rectangle rect = OuterRect(handle);
        (int x, int y) res = WindowDanceResolution, corner = GetBottomLeftDesktopPoint();
        return (rect.Left - corner.x, res.y + corner.y - rect.Bottom);
    }

    public (int x, int y) GetWindowSize(nint handle)
    {
        Rectangle rect = OuterRect(handle);
        return (rect.Right - rect.Left, rect.Bottom - rect.Top);
    }

    public (int x, int y) GetWindowCenter(nint handle)
    {
        Rectangle rect = OuterRect(handle);
        return (MathEx.RoundToInt((rect.Left + rect.Right) * 0.5f), MathEx.RoundToInt((rect.Top + rect.Bottom) * 0.5f));
    }

    /// <summary>Whether the window lies wholly inside the dance rectangle, touching none of its edges.</summary>
    public bool IsInWindowDanceRect(nint handle)
    {
        Rectangle rect = OuterRect(handle), area = windowDanceResolutionRect;
        (int x, int y) center = GetWindowCenter(handle);
        int halfWidth = (rect.Right - rect.Left) / 2, halfHeight = (rect.Bottom - rect.Top) / 2;
        return area.Left < center.x - halfWidth && center.x + halfWidth < area.Right
            && area.Top < center.y - halfHeight && center.y + halfHeight < area.Bottom;
    }

    /// <summary>A window whose rectangle cannot be read counts as an empty one at the origin.</summary>
    private Rectangle OuterRect(nint handle) => api.GetWindowRect(handle, out Rectangle rect) ? rect : default;

    public bool IsMinimized(nint handle) => api.IsIconic(handle);

    /// <summary>Lists the monitors again; all of them, or only the first.</summary>
    public void UpdateCurrentMonitorsRect(bool allMonitors)
    {
        monitorRects = [];
        api.EnumDisplayMonitors(rect =>
        {
            monitorRects.Add(rect);
            return allMonitors;
        });
    }

    /// <summary>The monitor that holds the window's centre, edges included; the first when none does.</summary>
    public int GetCurrentMonitor(nint handle)
    {
        UpdateCurrentMonitorsRect(SupportsMultiMonitor);
        (int x, int y) center = GetWindowCenter(handle);
        int found = monitorRects.FindIndex(rect =>
            rect.Left <= center.x && center.x <= rect.Right && rect.Top <= center.y && center.y <= rect.Bottom);
        return Math.Max(found, 0);
    }

    public (int x, int y) GetMonitorCenter(int index)
    {
        if (monitorRects.Count == 0)
            return default;

        Rectangle rect = monitorRects[index < monitorRects.Count ? index : 0];
        (int x, int y) corner = GetBottomLeftDesktopPoint();
        return ((rect.Left + rect.Right) / 2 - corner.x, (rect.Top + rect.Bottom) / 2 - corner.y);
    }

    public (int x, int y) GetWindowMonitorCenter(nint handle) => GetMonitorCenter(GetCurrentMonitor(handle));

    /// <summary>Of the monitor corners that pass the test against the centre of them all, the farthest from it.</summary>
    public (int x, int y) GetCorner(Func<(int x, int y), Vector2, bool> cornerCompare)
    {
        List<(int x, int y)> corners = GetMonitorsVertices(Monitors);
        if (corners.Count == 0)
            return default;

        Vector2 min = new(corners.Min(c => c.x), corners.Min(c => c.y)), max = new(corners.Max(c => c.x), corners.Max(c => c.y));
        Vector2 middle = (min + max) / 2;
        (int x, int y) best = default;
        float farthest = -1;
        foreach ((int x, int y) corner in corners.Where(corner => cornerCompare(corner, middle)))
        {
            float distance = Vector2.Distance(new Vector2(corner.x, corner.y), middle);
            if (distance > farthest)
                (best, farthest) = (corner, distance);
        }

        return best;
    }

    /// <summary>The text of a control of another program, asked for by message.</summary>
    public string GetControlText(nint handle)
    {
        int length = api.SendMessage(handle, GetTextLengthMessage, 0, 0);
        if (length <= 0)
            return "";

        var buffer = new StringBuilder(length + 1);
        api.SendMessage(handle, GetTextMessage, buffer.Capacity, buffer);
        return buffer.ToString();
    }

    public string? GetWindowTitle(nint handle)
    {
        var buffer = new StringBuilder(TitleCapacity);
        return api.GetWindowText(handle, buffer, TitleCapacity) < 1 ? null : buffer.ToString();
    }

    /// <summary>Not told by this system: every part is nothing.</summary>
    public static (int width, int height) GetCurrentMonitorResolution(nint handle) => default;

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

/// <summary>
/// The calls of the Windows interface that the helper makes. A failed call leaves what it fills at nothing, so sizes
/// and centres come out as nothing.
/// </summary>
public interface IWindowsApi
{
    nint GetForegroundWindow();

    /// <summary>The outer rectangle of a window, y down.</summary>
    bool GetWindowRect(nint handle, out PlatformHelper.Rectangle rect);

    /// <summary>Calls back once per monitor with its rectangle, for as long as the call back answers true.</summary>
    void EnumDisplayMonitors(Func<PlatformHelper.Rectangle, bool> eachMonitor);

    bool IsIconic(nint handle);

    int SendMessage(nint handle, uint message, int wParam, int lParam);

    int SendMessage(nint handle, uint message, int capacity, StringBuilder text);

    int GetWindowText(nint handle, StringBuilder text, int capacity);

    uint GetWindowThreadProcessId(nint handle);

    uint GetCurrentThreadId();

    bool AttachThreadInput(uint attach, uint attachTo, bool doAttach);

    bool BringWindowToTop(nint handle);

    bool ShowWindow(nint handle, int command);
}

internal sealed class WindowsApi : IWindowsApi
{
    /// <summary>Kept for as long as the helper lives, so that the system never calls back into a collected delegate.</summary>
    private readonly MonitorEnumProc enumWindowsCallback;
    private Func<PlatformHelper.Rectangle, bool>? eachMonitor;

    public WindowsApi() => enumWindowsCallback = (nint monitor, nint context, ref PlatformHelper.Rectangle rect, nint data) =>
        eachMonitor?.Invoke(rect) ?? false;

    private delegate bool MonitorEnumProc(nint monitor, nint context, ref PlatformHelper.Rectangle rect, nint data);

    public nint GetForegroundWindow() => NativeGetForegroundWindow();

    public bool GetWindowRect(nint handle, out PlatformHelper.Rectangle rect) => NativeGetWindowRect(handle, out rect) != 0;

    public void EnumDisplayMonitors(Func<PlatformHelper.Rectangle, bool> each)
    {
        eachMonitor = each;
        try
        {
            NativeEnumDisplayMonitors(0, 0, enumWindowsCallback, 0);
        }
        finally
        {
            eachMonitor = null;
        }
    }

    public bool IsIconic(nint handle) => NativeIsIconic(handle) != 0;

    public int SendMessage(nint handle, uint message, int wParam, int lParam) =>
        NativeSendMessage((int)handle, message, wParam, lParam);

    public int SendMessage(nint handle, uint message, int capacity, StringBuilder text) =>
        NativeSendMessageText(handle, message, capacity, text);

    public int GetWindowText(nint handle, StringBuilder text, int capacity) => NativeGetWindowText(handle, text, capacity);

    public uint GetWindowThreadProcessId(nint handle) => NativeGetWindowThreadProcessId(handle, 0);

    public uint GetCurrentThreadId() => NativeGetCurrentThreadId();

    public bool AttachThreadInput(uint attach, uint attachTo, bool doAttach) =>
        NativeAttachThreadInput(attach, attachTo, doAttach ? 1 : 0) != 0;

    public bool BringWindowToTop(nint handle) => NativeBringWindowToTop(handle) != 0;

    public bool ShowWindow(nint handle, int command) => NativeShowWindow(handle, command) != 0;

    [DllImport("user32.dll", EntryPoint = "GetForegroundWindow")]
    private static extern nint NativeGetForegroundWindow();

    [DllImport("user32.dll", EntryPoint = "GetWindowRect")]
    private static extern int NativeGetWindowRect(nint handle, out PlatformHelper.Rectangle rect);

    [DllImport("user32", EntryPoint = "EnumDisplayMonitors")]
    private static extern int NativeEnumDisplayMonitors(nint context, nint clip, MonitorEnumProc callback, nint data);

    [DllImport("user32.dll", EntryPoint = "IsIconic")]
    private static extern int NativeIsIconic(nint handle);

    [DllImport("user32.dll", EntryPoint = "SendMessage")]
    private static extern int NativeSendMessage(int handle, uint message, int wParam, int lParam);

    [DllImport("user32.dll", EntryPoint = "SendMessageW", CharSet = CharSet.Unicode)]
    private static extern int NativeSendMessageText(nint handle, uint message, int wParam, StringBuilder text);

    [DllImport("user32.dll", EntryPoint = "GetWindowTextA", CharSet = CharSet.Ansi)]
    private static extern int NativeGetWindowText(nint handle, StringBuilder text, int capacity);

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
