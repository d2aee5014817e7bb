using Corvelle.WindowDance;

namespace Corvelle.Platforms;

// The engine's own window as the window dance moves it: each system's helper makes the kind that fits its desktop.
public abstract partial class PlatformHelper
{
    public EnginePlayerWindow? playerWindow;
}

public sealed partial class PlatformHelperLinux
{
    partial void MakePlayerWindow() => playerWindow = new EnginePlayerWindow(-1, null);
}

public sealed partial class PlatformHelperMac
{
    partial void MakePlayerWindow() => playerWindow = new EnginePlayerWindowMac(-1, null, plugin.GetScreenScalingFactor);
}

public sealed partial class PlatformHelperWindows
{
    partial void MakePlayerWindow() => playerWindow = new EnginePlayerWindowWindows(-1, null);
}
