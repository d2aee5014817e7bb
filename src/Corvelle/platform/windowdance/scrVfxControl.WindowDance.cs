/*
 * Puts the player's window back after a dance, once RealWindowChoreographer.WindowedSwitchTime has
 * passed on unscaled time. Only windowed mode restores a position; the title is set in each mode.
 */
using Corvelle.Core;
using Corvelle.WindowDance;

namespace Corvelle.Effects;

// How the window goes back to its size and place after a window dance: through the dance's own windows.
public sealed partial class scrVfxControl
{
    static partial void RestoreWindowAfterDance(int width, int height, ScreenMode mode) =>
        Tween.After(RealWindowChoreographer.WindowedSwitchTime, () =>
        {
            if (mode == ScreenMode.Windowed)
                RestoreWindowPosition(width, height);

            Screen.Window.Title = "Corvelle";
        }).Unscaled();

    private static void RestoreWindowPosition(int width, int height)
    {
        (int x, int y) = (Persistence.GetWindowXPosition(), Persistence.GetWindowYPosition());
        Log.Info($"Restoring position to: ({x}, {y})");
        (int areaWidth, int areaHeight) = platformHelper.WindowDanceResolution;
        // The saved place is used only if the window would lie strictly inside the area: at x =
        // 100, a width of 1820 in an area of 1920 already fails and resets the position.
        if (x > 0 && y > 0 && x + width < areaWidth && y + height < areaHeight)
            WindowChoreographer.playerWindow?.SetPosition((x, y));
        else
            WindowChoreographer.playerWindow?.ResetPosition();
    }
}
