using Corvelle.Core;
using Corvelle.Menus;

namespace Corvelle.Effects;

// The size of the window: a whole multiple of the stage, or with the last scale the largest size on offer.
public sealed partial class scrVfxControl
{
    public const int MinimumResolutionScale = 2;
    public const int MinWindowWidth = CanvasWidth * MinimumResolutionScale;
    public const int MinWindowHeight = CanvasHeight * MinimumResolutionScale;

    public static void CheckKeyComboForResolutionChange()
    {
        if (Keyboard.Pressed(Key.W) && (Keyboard.Held(Key.LeftControl) || Keyboard.Held(Key.RightControl)))
            CycleWindowResolutions();
    }

    /// <summary>Steps to the next scale, or from the largest that fits back to the smallest.</summary>
    public static int CycleWindowResolutions()
    {
        int current = Persistence.GetResolutionScale();
        Log.Info($"CycleWindowResolutions.CurrentScale: {current}");
        int next = Math.Max(current + 1, MinimumResolutionScale);
        if (!SetResolutionWithScale(next, Screen.Mode))
            SetResolutionWithScale(next = MinimumResolutionScale, Screen.Mode);

        Persistence.SetResolutionScale(next);
        return next;
    }

    /// <summary>False if the window would not fit the display.</summary>
    public static bool SetResolutionWithScale(int scale, ScreenMode fullScreenMode)
    {
        (int width, int height) = GetResolutionForScale(scale);
        Resolution highest = GetHighestResolution();
        if (highest.Width < width || highest.Height < height)
        {
            Log.Info($"resolution was not set because it was too big: {width} x {height}, {highest}");
            return false;
        }

        (width, height) = (Math.Max(width, MinWindowWidth), Math.Max(height, MinWindowHeight));
        Log.Info($"Resolution with scale {scale}: {width}, {height}, {fullScreenMode}");
        SetResolution(width, height, fullScreenMode);
        return true;
    }

    public static bool ScaleIsFullResolution(int scale) => scale == PauseMenuContentData.AvailableResolutions.Length + 1;

    public static (int x, int y) GetResolutionForScale(int scale) =>
        ScaleIsFullResolution(scale) && PauseMenuContentData.AvailableResolutions is [.., var largest]
            ? (largest.Width, largest.Height)
            : (CanvasWidth * scale, CanvasHeight * scale);

    public static Resolution GetHighestResolution()
    {
        if (Screen.Resolutions.Count > 0)
            return Screen.Resolutions.MaxBy(resolution => (long)resolution.Width * resolution.Height);

        Resolution current = Screen.CurrentResolution;
        Log.Info($"currentResolution width: {current.Width}, height {current.Height}, refreshRate {current.RefreshRate}");
        bool usable = current is { Width: >= 1, Height: >= 1 };
        if (!usable)
            current = new Resolution(Screen.Width, Screen.Height, Screen.Display.Current.RefreshRate);

        Log.Info($"returning {(usable ? "normal" : "fallback")} {current.Width} {current.Height} {current.RefreshRate}");
        return current;
    }

    public static void SetResolution(
        int width, int height, ScreenMode fullscreenMode, [System.Runtime.CompilerServices.CallerMemberName] string caller = "")
    {
        Log.Info($"Changing resolution from: {Screen.CurrentResolution}, {Screen.Mode} to: {width} x {height}, {fullscreenMode}\n{caller}");
        Screen.SetResolution(width, height, fullscreenMode);
        Persistence.SetChosenScreen(width, height, fullscreenMode != ScreenMode.Windowed);
    }

    /// <summary>Opens the window as the player last left it on this machine, if they ever chose.</summary>
    public static void RestoreChosenScreen()
    {
        if (!Screen.ShowsFrames || Persistence.GetChosenScreen() is not var (width, height, fullScreen))
            return;

        (width, height) = (Math.Max(width, MinWindowWidth), Math.Max(height, MinWindowHeight));
        Log.Info($"Restoring the chosen screen: {width} x {height}, {(fullScreen ? "full screen" : "windowed")}");
        Screen.SetResolution(width, height, fullScreen ? ScreenMode.FullScreenWindow : ScreenMode.Windowed);
    }

    public static void SetFullscreen(bool on)
    {
        if (on == Screen.IsFullScreen)
            return;

        if (on)
        {
            SetDefaultFullscreenResolution();
        }
        else
        {
            Screen.Mode = ScreenMode.Windowed;
            Persistence.SetChosenScreen(Screen.Width, Screen.Height, fullScreen: false);
            Log.Info($"{Screen.Mode}");
        }
    }

    /// <summary>Fills the display's width, at 16:9 where the display is tall enough.</summary>
    public static void SetDefaultFullscreenResolution(bool isSteamDeck = false)
    {
        (int width, int displayHeight, _) = Screen.CurrentResolution;
        int height = Math.Min(MathEx.RoundToInt(width / DefaultAspectRatio), displayHeight);
        Log.Info($"Default Resolution: {width}, {height}, {ScreenMode.FullScreenWindow}");
        SetResolution(width, height, isSteamDeck ? ScreenMode.Windowed : ScreenMode.FullScreenWindow);
    }

    /// <summary>Gives the window back the size and place it had before a window dance. False if there was none.</summary>
    public static bool CheckForWindowDanceChanges()
    {
        if (!Persistence.GetHasWindowDanceChangedResolution())
            return false;

        ScreenMode mode = Persistence.GetIsFullscreen() ? ScreenMode.FullScreenWindow : ScreenMode.Windowed;
        (int width, int height) = (Persistence.GetResolutionWidth(), Persistence.GetResolutionHeight());
        Log.Info($"Check WindowDanceResolution: {width}, {height}, {mode}");
        SetResolution(width, height, mode);
        Persistence.SetHasWindowDanceChangedResolution(false);
        RestoreWindowAfterDance(width, height, mode);
        return true;
    }

    // Once the window has left the dance's mode, it goes back where it stood, and takes the game's title again.
    static partial void RestoreWindowAfterDance(int width, int height, ScreenMode mode);
}
