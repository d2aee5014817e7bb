using Corvelle.Core;

namespace Corvelle.Platforms;

/// <summary>
/// The helper of desktops whose windows the engine places itself: the monitors are the displays it reports, and
/// dance positions (lower left, y up) become desktop positions (top left, y down) of the dance rectangle.
/// </summary>
public sealed partial class PlatformHelperLinux : PlatformHelper
{
    public Rectangle windowDanceResolutionRect;

    /// <summary>With the dance kept to one screen, only the main window's display.</summary>
    public override List<Monitor> GetMonitors()
    {
        IEnumerable<Display> displays = CVC.windowMovement == WindowMovement.OneScreen && Screen.Displays.Count > 0
            ? [Screen.Display]
            : Screen.Displays;
        return [.. displays.Select(display => new Monitor(ToRectangle(display.Bounds), (int)MathF.Round(display.Scale)))];
    }

    public override (int x, int y) GetWindowDanceResolution()
    {
        windowDanceResolutionRect = GetMonitorsRect(Monitors, onlyHorizontal: false);
        Rectangle rect = windowDanceResolutionRect;
        return (rect.Right - rect.Left, rect.Bottom - rect.Top);
    }

    public override (int x, int y) TranslateWindowPos((int x, int y) position, (int x, int y) windowSize)
    {
        (_, int height) = WindowDanceResolution;
        Rectangle rect = windowDanceResolutionRect;
        return (rect.Left + position.x, rect.Top + height - (position.y + windowSize.y));
    }

    public override (int x, int y) UntranslateWindowPos((int x, int y) systemPosition, (int x, int y) windowSize)
    {
        (_, int height) = WindowDanceResolution;
        Rectangle rect = windowDanceResolutionRect;
        return (systemPosition.x - rect.Left, rect.Top + height - (systemPosition.y + windowSize.y));
    }

    private static Rectangle ToRectangle(PixelRect bounds) =>
        new(bounds.X, bounds.Y, bounds.X + bounds.Width, bounds.Y + bounds.Height);
}
