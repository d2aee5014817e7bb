/*
 * Keeps the display, window and platform settings, and decides which feature set the game runs
 * with. Most values live in generalPrefs, but the chosen window size and mode go to MachinePrefs
 * because they describe one machine. SaveWindowState uses the ordinary setters to record the
 * window's size, mode and position before it is moved about. Both window movement settings, the
 * game's and the level editor's, are read through ReadWindowMovement, which replaces one stored
 * choice with another.
 */
using Corvelle.Platforms;

namespace Corvelle.Core;

public static partial class Persistence
{
    /// <summary>
    /// The key texts do not follow one style or always match the member names: the desktop
    /// override, for example, is stored as "force_non_steam_deck_mode". They must stay as they are
    /// for existing settings files to be understood.
    /// </summary>
    public const string DefaultResolutionKey = "default_resolution";
    public const string VSyncKey = "VSync";
    public const string HighQualityKey = "high_quality";
    public const string ResolutionScaleKey = "resolution_scale";
    public const string RenderTextureScaleKey = "render_texture_scale";
    public const string WindowMovementKey = "window_movement";
    public const string OBSFirstDetectedKey = "obs_first_detected";
    public const string ForceDesktopFeatureSetKey = "force_non_steam_deck_mode";
    public const string DiscordPresenceKey = "discord_presence";
    public const string HasWindowDanceChangedResolutionKey = "windowdance_changed_resolution";
    /// <summary>
    /// From here to the resolution height are the values that SaveWindowState fills. They are
    /// separate from the screen_ keys further down, which hold the player's choice in MachinePrefs.
    /// </summary>
    public const string IsFullscreenKey = "is_fullscreen";
    public const string WindowXPositionKey = "window_x";
    public const string WindowYPositionKey = "window_y";
    public const string ResolutionWidthKey = "resolution_width";
    public const string ResolutionHeightKey = "resolution_height";
    public const string SwitchFlagKey = "switch";
    public const string CustomButtonFlagKey = "customButton";
    public const string ForceFirstTimeSetupKey = "force_first_time_setup";
    public const string LastAnalyticsUpdateKey = "last_analytics_update";
    public const string ChosenScreenWidthKey = "screen_width";
    public const string ChosenScreenHeightKey = "screen_height";
    public const string ChosenScreenFullKey = "screen_fullscreen";

    public static bool GetDefaultResolution() => generalPrefs.GetBool(DefaultResolutionKey);
    public static void SetDefaultResolution(bool value) => SetAndSave(DefaultResolutionKey, value);

    public static bool GetVSync() => generalPrefs.GetBool(VSyncKey);
    public static void SetVSync(bool value) => generalPrefs.Set(VSyncKey, value);

    /// <summary>
    /// Passes true as the fallback, so high quality stays on until it is switched off.
    /// </summary>
    public static bool GetHighQuality() => generalPrefs.GetBool(HighQualityKey, true);
    public static void SetHighQuality(bool value) => generalPrefs.Set(HighQualityKey, value);

    /// <summary>
    /// Reads as 2 while unset and is not limited, so a hand-edited number reaches the caller
    /// unchanged.
    /// </summary>
    public static int GetResolutionScale() => generalPrefs.GetInt(ResolutionScaleKey, 2);
    public static void SetResolutionScale(int value) => SetAndSave(ResolutionScaleKey, value);

    public static int GetRenderTextureScale() => generalPrefs.GetInt(RenderTextureScaleKey, 4);
    public static void SetRenderTextureScale(int value) => generalPrefs.Set(RenderTextureScaleKey, value);

    /// <summary>
    /// May differ from what SetWindowMovement stored, because ReadWindowMovement turns Off into
    /// Simulate. Code that needs to show or compare the setting should use this result and not the
    /// raw value.
    /// </summary>
    public static WindowMovement GetWindowMovement() => ReadWindowMovement(WindowMovementKey);
    public static void SetWindowMovement(WindowMovement value) => generalPrefs.Set(WindowMovementKey, value);

    public static bool GetOBSFirstDetected() => generalPrefs.GetBool(OBSFirstDetectedKey);
    public static void SetOBSFirstDetected(bool value) => SetAndSave(OBSFirstDetectedKey, value);

    public static bool GetForceDesktopFeatureSet() => generalPrefs.GetBool(ForceDesktopFeatureSetKey);
    public static void SetForceDesktopFeatureSet(bool value) => generalPrefs.Set(ForceDesktopFeatureSetKey, value);

    /// <summary>
    /// Reads as Full until the player picks something else, so presence is shared by default.
    /// </summary>
    public static DiscordPresence GetDiscordPresence() => generalPrefs.GetEnum(DiscordPresenceKey, DiscordPresence.Full);
    public static void SetDiscordPresence(DiscordPresence value) => generalPrefs.Set(DiscordPresenceKey, value);

    /// <summary>
    /// Marks that a window state has been recorded by SaveWindowState. The saved size, mode and
    /// position are meaningful only after that; before it, their getters return fallbacks.
    /// </summary>
    public static bool GetHasWindowDanceChangedResolution() => generalPrefs.GetBool(HasWindowDanceChangedResolutionKey);
    public static void SetHasWindowDanceChangedResolution(bool value) =>
        generalPrefs.Set(HasWindowDanceChangedResolutionKey, value);

    public static bool GetIsFullscreen() => generalPrefs.GetBool(IsFullscreenKey);
    public static void SetIsFullscreen(bool value) => generalPrefs.Set(IsFullscreenKey, value);

    /// <summary>
    /// SaveWindowState stores 0 for both coordinates when the window was fullscreen, so check
    /// GetIsFullscreen before treating a 0 as a real position.
    /// </summary>
    public static int GetWindowXPosition() => generalPrefs.GetInt(WindowXPositionKey);
    public static void SetWindowXPosition(int value) => generalPrefs.Set(WindowXPositionKey, value);

    public static int GetWindowYPosition() => generalPrefs.GetInt(WindowYPositionKey);
    public static void SetWindowYPosition(int value) => generalPrefs.Set(WindowYPositionKey, value);

    /// <summary>
    /// The fallback pair is 704 by 396, a 16:9 shape, since 396 / 9 * 16 = 704. Change the two
    /// numbers together or an unset size loses that shape.
    /// </summary>
    public static int GetResolutionWidth() => generalPrefs.GetInt(ResolutionWidthKey, 704);
    public static void SetResolutionWidth(int value) => generalPrefs.Set(ResolutionWidthKey, value);

    public static int GetResolutionHeight() => generalPrefs.GetInt(ResolutionHeightKey, 396);
    public static void SetResolutionHeight(int value) => generalPrefs.Set(ResolutionHeightKey, value);

    public static bool GetSwitchFlag() => generalPrefs.GetBool(SwitchFlagKey);
    public static void SetSwitchFlag(bool value) => generalPrefs.Set(SwitchFlagKey, value);

    public static bool GetCustomButtonFlag() => generalPrefs.GetBool(CustomButtonFlagKey);
    public static void SetCustomButtonFlag(bool value) => generalPrefs.Set(CustomButtonFlagKey, value);

    public static bool GetForceFirstTimeSetup() => generalPrefs.GetBool(ForceFirstTimeSetupKey);
    public static void SetForceFirstTimeSetup(bool value) => SetAndSave(ForceFirstTimeSetupKey, value);

    /// <summary>
    /// The window size and mode last chosen on this machine, to open with at the next start; none before the first
    /// choice. They describe one machine's display, so they live beside the settings file, not in it.
    /// </summary>
    public static (int Width, int Height, bool FullScreen)? GetChosenScreen() => MachinePrefs.HasKey(ChosenScreenWidthKey)
        ? (MachinePrefs.GetInt(ChosenScreenWidthKey), MachinePrefs.GetInt(ChosenScreenHeightKey), MachinePrefs.GetBool(ChosenScreenFullKey))
        : null;

    /// <summary>
    /// GetChosenScreen tests for the width alone and then reads all three values, so they must be
    /// written together, as here; height or mode stored without a width would be ignored.
    /// </summary>
    public static void SetChosenScreen(int width, int height, bool fullScreen)
    {
        MachinePrefs.SetInt(ChosenScreenWidthKey, width);
        MachinePrefs.SetInt(ChosenScreenHeightKey, height);
        MachinePrefs.SetBool(ChosenScreenFullKey, fullScreen);
    }

    public static int GetLastAnalyticsUpdate() => generalPrefs.GetInt(LastAnalyticsUpdateKey);
    public static void SetLastAnalyticsUpdate(int value) => generalPrefs.Set(LastAnalyticsUpdateKey, value);

    /// <summary>
    /// All three conditions must hold for the Steam Deck set: running on the Deck, no override by
    /// the player, and Steam in Big Picture mode. The tests run left to right, so Steam is not
    /// asked on other machines or when the override is on. A Deck in desktop mode therefore gets
    /// the Desktop set.
    /// </summary>
    public static FeatureSet GetFeatureSet() =>
        DebugSettings.instance.RunningOnSteamDeck && !GetForceDesktopFeatureSet() && SteamIntegration.IsSteamInBigPictureMode
            ? FeatureSet.SteamDeck
            : FeatureSet.Desktop;

    /// <summary>Remembers the window before a dance, so that it can be put back even after a crash.</summary>
    public static void SaveWindowState()
    {
        (int width, int height, bool isFullscreen) = (Screen.Width, Screen.Height, Screen.IsFullScreen);
        (int x, int y) position = isFullscreen ? default : (Screen.Window.Bounds.X, Screen.Window.Bounds.Y);
        // The size, mode and position were all read from the screen above before anything is
        // stored, so the record describes one moment.
        SetHasWindowDanceChangedResolution(true);
        SetResolutionWidth(width);
        SetResolutionHeight(height);
        SetIsFullscreen(isFullscreen);
        SetWindowXPosition(position.x);
        SetWindowYPosition(position.y);
        // In fullscreen the position is just the (0, 0) placeholder, so logging it would mislead.
        if (!isFullscreen)
        {
            Log.Info($"SaveWindowState() -> Window Position {position}");
        }

        Log.Info($"SaveWindowState() ({width} x {height})");
    }

    /// <summary>
    /// Shared by the game's setting and the level editor's, so both follow the same rule. A missing
    /// value gives Full, a stored Off gives Simulate, and other values come back as stored. The
    /// file itself is not rewritten, so an Off stays there and is translated at each read.
    /// </summary>
    private static WindowMovement ReadWindowMovement(string key)
    {
        WindowMovement stored = generalPrefs.GetEnum(key, WindowMovement.Full);
        return stored == WindowMovement.Off ? WindowMovement.Simulate : stored;
    }
}
