using Corvelle.WindowDance;

namespace Corvelle.Platforms;

// The engine's own window as the window dance moves it: each system's helper makes the kind that fits its desktop, when
// the dance first asks for it rather than before the first frame.
public abstract partial class PlatformHelper
{
    private bool hasPlayerWindow;

    public EnginePlayerWindow? playerWindow
    {
        get
        {
            if (!hasPlayerWindow)
            {
                hasPlayerWindow = true;
                field = NewPlayerWindow();
            }

            return field;
        }

        set
        {
            hasPlayerWindow = true;
            field = value;
        }
    }

    /// <summary>The engine's window as the window dance sees it; null where the system has no windows to dance.</summary>
    private protected virtual EnginePlayerWindow? NewPlayerWindow() => null;
}

public sealed partial class PlatformHelperLinux
{
    private protected override EnginePlayerWindow NewPlayerWindow() => new(-1, null);
}

public sealed partial class PlatformHelperMac
{
    private protected override EnginePlayerWindow NewPlayerWindow() =>
        new EnginePlayerWindowMac(-1, null, plugin.GetScreenScalingFactor);
}

public sealed partial class PlatformHelperWindows
{
    private protected override EnginePlayerWindow NewPlayerWindow() => new EnginePlayerWindowWindows(-1, null);
}
