using System.Runtime.InteropServices;

namespace Corvelle.Platforms;

/// <summary>
/// The helper of Mac desktops: the main screen's frame from the system plug-in, turned from y up to y down so that
/// its top is 0 and its bottom the screen's height.
/// </summary>
public sealed partial class PlatformHelperMac : PlatformHelper
{
    public const string PluginName = "CVMacPlugin";

    /// <summary>The highest top edge of the screens of the last listing.</summary>
    public static int maxTop = int.MinValue;

    private readonly IMacPlugin plugin;

    public PlatformHelperMac(IMacPlugin? plugin = null)
    {
        this.plugin = plugin ?? new MacPlugin();
        Log.Info("PlatformHelperMac constructor");
        this.plugin.Setup();
    }

    public override List<Monitor> GetMonitors()
    {
        maxTop = int.MinValue;
        Rectangle rect = plugin.GetScreenRect(0);
        int scale = plugin.GetScreenScalingFactor();
        maxTop = Math.Max(rect.Top, maxTop);
        return [new Monitor(new Rectangle(rect.Left, maxTop - rect.Top, rect.Right, maxTop - rect.Bottom), scale)];
    }

    public override (int x, int y) GetWindowDanceResolution()
    {
        Rectangle rect = GetMonitorsRect(Monitors, onlyHorizontal: true);
        return (rect.Right - rect.Left, rect.Bottom - rect.Top);
    }

    /// <summary>The engine places the main window in top-left terms, so dance positions are turned here.</summary>
    public override (int x, int y) TranslateWindowPos((int x, int y) position, (int x, int y) windowSize)
    {
        (_, int height) = WindowDanceResolution;
        return (position.x, height - (position.y + windowSize.y));
    }

    public override (int x, int y) UntranslateWindowPos((int x, int y) systemPosition, (int x, int y) windowSize)
    {
        (_, int height) = WindowDanceResolution;
        return (systemPosition.x, height - (systemPosition.y + windowSize.y));
    }

    /// <summary>The address of the last link that the system asked the game to open, as the plug-in keeps it.</summary>
    public static string GetURLString(IMacPlugin plugin)
    {
        nint bytes = plugin.FetchURLString(out int count);
        try
        {
            return bytes == 0 || count <= 0 ? "" : Marshal.PtrToStringUTF8(bytes, count);
        }
        finally
        {
            plugin.DisposeURLString();
        }
    }
}

/// <summary>The calls of the Mac plug-in that the helper makes. Its rectangles have y up: the top is the larger.</summary>
public interface IMacPlugin
{
    void Setup();

    PlatformHelper.Rectangle GetScreenRect(int screen);

    /// <summary>-1 when the system cannot tell.</summary>
    int GetScreenScalingFactor();

    /// <summary>The bytes of the last link to open, UTF-8, valid until <see cref="DisposeURLString"/>.</summary>
    nint FetchURLString(out int count);

    void DisposeURLString();

    int GetScreenCount();

    void SetWindowFrame(int x, int y, int width, int height);

    /// <summary>Starts reporting the links that the system asks the game to open.</summary>
    void SetupURLHandler();

    bool URLEventWasTriggered();

    nint QuickTest(out int count);
}

internal sealed class MacPlugin : IMacPlugin
{
    public void Setup() => NativeSetup();

    public PlatformHelper.Rectangle GetScreenRect(int screen) => NativeGetScreenRect(screen);

    public int GetScreenScalingFactor() => NativeGetScreenScalingFactor();

    public nint FetchURLString(out int count) => NativeFetchURLString(out count);

    public void DisposeURLString() => NativeDisposeURLString();

    public int GetScreenCount() => NativeGetScreenCount();

    public void SetWindowFrame(int x, int y, int width, int height) => NativeSetWindowFrame(x, y, width, height);

    public void SetupURLHandler() => NativeSetupURLHandler();

    public bool URLEventWasTriggered() => NativeURLEventWasTriggered() != 0;

    public nint QuickTest(out int count) => NativeQuickTest(out count);

    [DllImport(PlatformHelperMac.PluginName, EntryPoint = "Setup")]
    private static extern void NativeSetup();

    [DllImport(PlatformHelperMac.PluginName, EntryPoint = "GetScreenRect")]
    private static extern PlatformHelper.Rectangle NativeGetScreenRect(int screen);

    [DllImport(PlatformHelperMac.PluginName, EntryPoint = "GetScreenScalingFactor")]
    private static extern int NativeGetScreenScalingFactor();

    [DllImport(PlatformHelperMac.PluginName, EntryPoint = "FetchURLString")]
    private static extern nint NativeFetchURLString(out int count);

    [DllImport(PlatformHelperMac.PluginName, EntryPoint = "DisposeURLString")]
    private static extern void NativeDisposeURLString();

    [DllImport(PlatformHelperMac.PluginName, EntryPoint = "GetScreenCount")]
    private static extern int NativeGetScreenCount();

    [DllImport(PlatformHelperMac.PluginName, EntryPoint = "SetWindowFrame")]
    private static extern void NativeSetWindowFrame(int x, int y, int width, int height);

    [DllImport(PlatformHelperMac.PluginName, EntryPoint = "SetupURLHandler")]
    private static extern void NativeSetupURLHandler();

    [DllImport(PlatformHelperMac.PluginName, EntryPoint = "URLEventWasTriggered")]
    private static extern int NativeURLEventWasTriggered();

    [DllImport(PlatformHelperMac.PluginName, EntryPoint = "QuickTest")]
    private static extern nint NativeQuickTest(out int count);
}

/// <summary>The console's helper: it offers no dance area and lists no monitors.</summary>
public sealed class PlatformHelperSwitch : PlatformHelper
{
    public override (int x, int y) GetWindowDanceResolution() => (0, 0);

    // The console has no monitors to list, and asking for them is an error on purpose: nothing there may dance.
    public override List<Monitor> GetMonitors() => throw new NotSupportedException("The console lists no monitors: nothing there may dance.");
}
