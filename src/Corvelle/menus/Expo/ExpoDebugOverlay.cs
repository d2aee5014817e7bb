/*
 * Puts a label in the upper left corner of a given screen and keeps its text in step with the
 * debug flag and window state, which OnUpdate polls each frame.
 */
using Corvelle.Core;

namespace Corvelle.Menus;

/// <summary>In debug mode, the kiosk's screens show in their corner how the window is shown.</summary>
public sealed class ExpoDebugOverlay : CVBase
{
    private const float Size = 200;

    public Label label = null!;
    /// <summary>
    /// The state last written to the label; null equals no reading, so the first update writes the
    /// text and later ones only when a value differs.
    /// </summary>
    private (bool Debug, bool Full, ScreenMode Mode)? shown;

    public static ExpoDebugOverlay Build(RectNode screen)
    {
        Label label = screen.AddMenuText("", MenuStyle.SmallSize, Anchor.UpperLeft).Place(Anchor.UpperLeft, 0, 0, Size, Size);
        label.CatchesPointer = false;
        ExpoDebugOverlay overlay = label.Node.Add<ExpoDebugOverlay>();
        overlay.label = label;
        return overlay;
    }

    public static string Describe(bool fullScreen, ScreenMode mode) =>
        "screen.fullscreen: " + fullScreen + "\nscreen.fullscreenMode: " + mode + "\n";

    protected override void OnUpdate()
    {
        var now = (debugSettings.Debug, Screen.IsFullScreen, Screen.Mode);
        if (shown == now)
            return;

        shown = now;
        label.Text = now.Debug ? Describe(now.IsFullScreen, now.Mode) : "";
    }
}
