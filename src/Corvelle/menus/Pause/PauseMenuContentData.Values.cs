namespace Corvelle;

// The choices of an item and how they move.
public sealed partial class PauseMenuContentData
{
    public static readonly WindowMovement[] DesktopWindowMovements = [WindowMovement.Full, WindowMovement.OneScreen, WindowMovement.Simulate];
    public static readonly WindowMovement[] ConsoleWindowMovements = [WindowMovement.Simulate];

    /// <summary>Phones and consoles only simulate the window dance.</summary>
    public static bool usesConsoleWindowMovement => scnBase.isMobile || scnBase.isConsole;

    public static WindowMovement[] WindowMovements => usesConsoleWindowMovement ? ConsoleWindowMovements : DesktopWindowMovements;

    /// <summary>The whole scales from 2 up that are smaller than the display, and then its largest 16:9 size.</summary>
    public static Resolution[] AvailableResolutions
    {
        get
        {
            Resolution highest = scrVfxControl.GetHighestResolution();
            int width = Math.Min(highest.Width, MathEx.RoundToInt(highest.Height * scrVfxControl.DefaultAspectRatio));
            int height = Math.Min(highest.Height, MathEx.RoundToInt(highest.Width / scrVfxControl.DefaultAspectRatio));
            return
            [
                .. Enumerable.InfiniteSequence(scrVfxControl.MinimumResolutionScale, 1)
                    .Select(scale => highest with { Width = scale * scrVfxControl.CanvasWidth, Height = scale * scrVfxControl.CanvasHeight })
                    .TakeWhile((size, i) => i == 0 || (size.Width < width && size.Height < height))
                    .Append(highest with { Width = width, Height = height }).Distinct(),
            ];
        }
    }

    /// <summary>The page that a mode-changer item opens, or shows as a tab.</summary>
    public PauseModeName targetMode
    {
        get
        {
            switch (name)
            {
                case PauseContentName.Settings:
                    return PauseModeName.GameSettings;
                case PauseContentName.AccessibilitySettings:
                    return PauseModeName.AccessibilitySettings;
                case PauseContentName.AudioSettings:
                    return PauseModeName.AudioSettings;
                case PauseContentName.AdvancedSettings:
                    return PauseModeName.AdvancedSettings;
                case PauseContentName.GeneralSettings:
                    return PauseModeName.GameGeneralSettings;
                default:
                    Log.Error("Add target mode for mode changer " + name + " here");
                    return PauseModeName.None;
            }
        }
    }

    public bool CurrentBoolValue => currentIndex == 1;

    public string CurrentStringValue => stringSelectablesValue.Length == 0 ? "" : stringSelectablesValue[Math.Clamp(currentIndex, 0, stringSelectablesValue.Length - 1)];

    /// <summary>The chosen window size in pixels, as "1408x792".</summary>
    public string CurrentLongResolution =>
        AvailableResolutions is { Length: > 0 } sizes && sizes[Math.Clamp(currentIndex, 0, sizes.Length - 1)] is var size
            ? $"{size.Width}x{size.Height}"
            : "";

    /// <summary>Takes the stored value as the choice and returns the choice's text, a key when <paramref name="isKey"/>.</summary>
    public string SetStartValue(object? value, out bool isKey)
    {
        isKey = false;
        return "";
    }

    /// <summary>Moves the choice one way and returns the new choice's text.</summary>
    public string ChangeValue(int direction, bool shiftPressed, out bool isKey)
    {
        isKey = false;
        return "";
    }

    public bool CanChangeLeft() => false;

    public bool CanChangeRight() => false;

    /// <summary>Where the choice lies in its range, from 0 to 1; -1 for the kinds that have no range.</summary>
    public float IndexPercentage => -1;
}
