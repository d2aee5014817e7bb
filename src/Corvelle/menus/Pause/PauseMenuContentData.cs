using System.Globalization;
using Corvelle.Core;
using Corvelle.Effects;

namespace Corvelle.Menus;

/// <summary>
/// One row of the pause and settings menu as the data asset declares it: its kind, its current choice and the choices it has.
/// </summary>
/// <remarks>
/// The record only moves its choice and names it. The row's value display reads the setting, hands it in as the starting
/// value, and writes the setting back. One record serves every page that lists the item, so <see cref="currentIndex"/> is
/// whatever the last display that used it left there.
/// </remarks>
public partial class PauseMenuContentData
{
    public const string WindowMovementPrefix = "enum.WindowMovement.";
    public const string DefibModePrefix = "enum.DefibMode.";
    public const string AccessibilityScopePrefix = "enum.AccessibilityScope.";
    public const string DiscordPresencePrefix = "enum.DiscordPresence.";
    public const string SystemLanguagePrefix = "enum.SystemLanguage.";
    public const string ReportPositionPrefix = "enum.ReportPosition.";
    public const string MaxResolutionShortKey = "pauseMenu.levelDetail.maxResolutionShort";

    public static readonly WindowMovement[] DesktopWindowMovements =
        [WindowMovement.Full, WindowMovement.OneScreen, WindowMovement.Simulate];

    public static readonly WindowMovement[] ConsoleWindowMovements = [WindowMovement.Simulate];

    private static Resolution[]? availableResolutions;

    public PauseContentName name;
    public Sprite? icon;
    public float iconSize = 10;
    public bool needsConfirmation;
    public PauseContentValueType valueType;

    /// <summary>The choice: an index into the item's list, 1 or 0 for on and off, or for a number the number itself.</summary>
    public int currentIndex;

    public DefibMode[] DefaultDifficultyOptions = [DefibMode.Easy, DefibMode.Normal, DefibMode.Hard];

    public DefibMode[] ExtraDifficultyOptions =
        [DefibMode.Unmissable, DefibMode.VeryEasy, DefibMode.Easy, DefibMode.Normal, DefibMode.Hard];

    public AccessibilityScope[] AccessibilityScopes = [AccessibilityScope.StoryLevelsOnly, AccessibilityScope.AllLevels];

    public DiscordPresence[] DiscordPresences =
    [
        DiscordPresence.Full, DiscordPresence.NoEditor, DiscordPresence.NoCustom, DiscordPresence.Never,
        DiscordPresence.Disabled,
    ];

    /// <summary>The choices of a <see cref="PauseContentValueType.String"/> item, as text keys.</summary>
    public string[] stringSelectablesValue = [];

    public int minIntValue, maxIntValue, changeIntValue = 1;

    /// <summary>The step while the finer control (or Shift) is held; 0 or less for none.</summary>
    public int shiftChangeIntValue;

    public string trueText = "pauseMenu.on", falseText = "pauseMenu.off";

    public ReportPosition[] ReportPositions = [ReportPosition.Never, ReportPosition.Once, ReportPosition.Always];

    /// <summary>Whether the last move changed the choice.</summary>
    public bool changedValue;

    /// <summary>On phones and consoles the windows only ever dance inside the game's own screen.</summary>
    public static bool usesConsoleWindowMovement => scnBase.isMobile || scnBase.isConsole;

    public static WindowMovement[] WindowMovements =>
        usesConsoleWindowMovement || scnBase.isMicrosoft ? ConsoleWindowMovements : DesktopWindowMovements;

    /// <summary>The sizes the window can take: whole scales from 2 up that fit the display, then its largest 16:9 size.</summary>
    public static Resolution[] AvailableResolutions
    {
        get
        {
            if (availableResolutions is not { Length: > 0 })
                UpdateAvailableResolutions();
            return availableResolutions!;
        }
    }

    public bool UsesShiftChangeValue => shiftChangeIntValue > 0;

    public WindowMovement currentWindowMovementValue => WindowMovements[currentIndex];

    /// <summary>Read afresh each time, so that turning the extra difficulties on or off changes the list at once.</summary>
    public DefibMode[] defibOptions => Persistence.GetExtraDifficultyOptions() ? ExtraDifficultyOptions : DefaultDifficultyOptions;

    public DefibMode currentDefibValue => defibOptions[currentIndex];

    public Language[] AvailableLanguages =>
        name == PauseContentName.Voices ? CVString.AvailableVoiceLanguages : Localization.AvailableLanguages;

    public Language CurrentLanguage => AvailableLanguages[currentIndex];

    public AccessibilityScope currentAccessibilityScopeValue => AccessibilityScopes[currentIndex];

    public ReportPosition currentReportPositionValue => ReportPositions[currentIndex];

    public DiscordPresence currentDiscordPresenceValue => DiscordPresences[currentIndex];

    public string CurrentStringValue => stringSelectablesValue[currentIndex];

    public bool CurrentBoolValue => currentIndex == 1;

    public int CurrentResolutionScale => currentIndex + scrVfxControl.MinimumResolutionScale;

    public bool IsFullResolution => CurrentResolutionScale == AvailableResolutions.Length + 1;

    public string CurrentShortResolution => IsFullResolution
        ? CVString.Get(MaxResolutionShortKey)
        : string.Create(CultureInfo.InvariantCulture, $"{CurrentResolutionScale}x");

    public string CurrentLongResolution
    {
        get
        {
            Resolution size = AvailableResolutions[currentIndex];
            return string.Create(CultureInfo.InvariantCulture, $"{size.Width}x{size.Height}");
        }
    }

    /// <summary>Where the choice lies between the first and the last, from 0 to 1; -1 for kinds that have no such place.</summary>
    public float IndexPercentage => valueType switch
    {
        PauseContentValueType.Int => Fraction(currentIndex - minIntValue, maxIntValue - minIntValue),
        PauseContentValueType.None or PauseContentValueType.ModeChanger or PauseContentValueType.Bool => -1,
        _ => Fraction(currentIndex, ListLength - 1),
    };

    /// <summary>How many choices a list kind has.</summary>
    private int ListLength => valueType switch
    {
        PauseContentValueType.String => stringSelectablesValue.Length,
        PauseContentValueType.LanguageLocalization => AvailableLanguages.Length,
        PauseContentValueType.Resolution => AvailableResolutions.Length,
        PauseContentValueType.Defibrillator => defibOptions.Length,
        PauseContentValueType.WindowMovement => WindowMovements.Length,
        PauseContentValueType.AccessibilityScope => AccessibilityScopes.Length,
        PauseContentValueType.NarrationReportPosition => ReportPositions.Length,
        PauseContentValueType.DiscordPresence => DiscordPresences.Length,
        _ => 0,
    };

    private bool IsListKind => valueType is not (
        PauseContentValueType.None or PauseContentValueType.ModeChanger or PauseContentValueType.Int or PauseContentValueType.Bool);

    /// <summary>Builds the shared list of window sizes again, for the display the window is on now.</summary>
    public static void UpdateAvailableResolutions()
    {
        Resolution largest = ToWidescreen(scrVfxControl.GetHighestResolution());
        float refreshRate = Screen.CurrentResolution.RefreshRate;
        List<Resolution> sizes = [];
        for (int scale = scrVfxControl.MinimumResolutionScale; ; scale++)
        {
            Resolution candidate = GetXResolution(scale, refreshRate);
            if (scale > scrVfxControl.MinimumResolutionScale
                && (candidate.Width >= largest.Width || candidate.Height >= largest.Height))
            {
                break;
            }

            sizes.Add(candidate);
        }

        sizes.Add(largest);
        availableResolutions = [.. sizes.Distinct()];
    }

    public static Resolution GetXResolution(int scale, float refreshRate) =>
        new(scrVfxControl.CanvasWidth * scale, scrVfxControl.CanvasHeight * scale, refreshRate);

    /// <summary>
    /// Takes the item's starting choice from a stored value and names it. <paramref name="isKey"/> tells whether the text is
    /// a key to look up rather than the text to show.
    /// </summary>
    /// <param name="value">An int, a bool or an enumeration value; nothing for window sizes and languages.</param>
    public string? SetStartValue(object? value, out bool isKey)
    {
        isKey = true;
        switch (valueType)
        {
            case PauseContentValueType.String:
                currentIndex = Math.Clamp(Convert.ToInt32(value, CultureInfo.InvariantCulture), 0, stringSelectablesValue.Length - 1);
                return CurrentStringValue;
            case PauseContentValueType.Int:
                currentIndex = int.TryParse(Convert.ToString(value, CultureInfo.InvariantCulture), CultureInfo.InvariantCulture, out int number)
                    ? number
                    : 0;
                currentIndex = Math.Clamp(currentIndex, minIntValue, maxIntValue);
                isKey = false;
                return NumberText;
            case PauseContentValueType.Bool:
                currentIndex = value is true ? 1 : 0;
                return CurrentBoolValue ? trueText : falseText;
            case PauseContentValueType.LanguageLocalization:
                return StartLanguage(out isKey);
            case PauseContentValueType.Resolution:
                UpdateAvailableResolutions();
                currentIndex = Array.FindIndex(AvailableResolutions, size => size.Width == Screen.Width && size.Height == Screen.Height);
                if (currentIndex < 0)
                    currentIndex = AvailableResolutions.Length - 1;
                isKey = false;
                return CurrentShortResolution;
            case PauseContentValueType.Defibrillator:
                return StartAt(defibOptions, value, DefibModePrefix);
            case PauseContentValueType.WindowMovement:
                return StartAt(WindowMovements, value, WindowMovementPrefix);
            case PauseContentValueType.AccessibilityScope:
                return StartAt(AccessibilityScopes, value, AccessibilityScopePrefix);
            case PauseContentValueType.NarrationReportPosition:
                return StartAt(ReportPositions, value, ReportPositionPrefix);
            case PauseContentValueType.DiscordPresence:
                return StartAt(DiscordPresences, value, DiscordPresencePrefix);
            default:
                return null;
        }
    }

    /// <summary>Moves the choice one step left (-1) or right (+1) and names the new one.</summary>
    public string? ChangeValue(int direction, bool shiftPressed, out bool isKey)
    {
        isKey = true;
        switch (valueType)
        {
            case PauseContentValueType.String:
                UpdateIntValue(direction, 0, stringSelectablesValue.Length - 1);
                return CurrentStringValue;
            case PauseContentValueType.Int:
                int step = shiftPressed && shiftChangeIntValue >= 1 ? shiftChangeIntValue : changeIntValue;
                int next = currentIndex + direction * step;
                changedValue = next >= minIntValue && next <= maxIntValue;
                if (changedValue)
                    currentIndex = next;
                isKey = false;
                return NumberText;
            case PauseContentValueType.Bool:
                bool wasOn = currentIndex == 1;
                currentIndex = wasOn ? 0 : 1;
                changedValue = true;
                return wasOn ? falseText : trueText;
            case PauseContentValueType.LanguageLocalization:
                UpdateIntValue(direction, 0, AvailableLanguages.Length - 1);
                return SystemLanguagePrefix + CurrentLanguage;
            case PauseContentValueType.Resolution:
                UpdateIntValue(direction, 0, AvailableResolutions.Length - 1);
                isKey = false;
                return CurrentShortResolution;
            case PauseContentValueType.Defibrillator:
                return MoveIn(defibOptions, direction, DefibModePrefix);
            case PauseContentValueType.WindowMovement:
                return MoveIn(WindowMovements, direction, WindowMovementPrefix);
            case PauseContentValueType.AccessibilityScope:
                return MoveIn(AccessibilityScopes, direction, AccessibilityScopePrefix);
            case PauseContentValueType.NarrationReportPosition:
                return MoveIn(ReportPositions, direction, ReportPositionPrefix);
            case PauseContentValueType.DiscordPresence:
                return MoveIn(DiscordPresences, direction, DiscordPresencePrefix);
            default:
                return null;
        }
    }

    /// <summary>Moves a list choice by <paramref name="direction"/> if that stays within the bounds; never wraps.</summary>
    public void UpdateIntValue(int direction, int minValue, int maxValue)
    {
        changedValue = false;
        int next = currentIndex + direction;
        if (next >= minValue && next <= maxValue)
        {
            currentIndex = next;
            changedValue = true;
        }
    }

    public bool CanChangeLeft() => CanChange(-1);

    public bool CanChangeRight() => CanChange(+1);

    private bool CanChange(int direction)
    {
        if (IsListKind)
            return direction < 0 ? currentIndex > 0 : currentIndex + 1 <= ListLength - 1;

        switch (valueType)
        {
            case PauseContentValueType.Int:
                // A normal step that overshoots still counts while the finer one fits, held or not.
                return Fits(changeIntValue) || (shiftChangeIntValue >= 1 && Fits(shiftChangeIntValue));
            case PauseContentValueType.Bool:
                return true;
            default:
                CVBaseDllDummy.printe("Did not found valueType: " + valueType);
                return false;
        }

        bool Fits(int step) => direction < 0 ? currentIndex - step >= minIntValue : currentIndex + step <= maxIntValue;
    }

    private static float Fraction(int part, int whole) => whole <= 0 ? 0 : (float)part / whole;

    /// <summary>A 16:9 size within the given one, each side rounded to the nearest pixel.</summary>
    private static Resolution ToWidescreen(Resolution size)
    {
        float ratio = scrVfxControl.DefaultAspectRatio;
        float actual = (float)size.Width / size.Height;
        if (actual > ratio)
            return size with { Width = (int)MathF.Round(size.Height * ratio) };
        if (actual < ratio)
            return size with { Height = (int)MathF.Round(size.Width / ratio) };
        return size;
    }

    private string NumberText => currentIndex.ToString(CultureInfo.InvariantCulture);

    private string StartLanguage(out bool isKey)
    {
        bool isVoices = name == PauseContentName.Voices;
        Language language = isVoices ? CVString.voiceLanguage : CVString.language;
        currentIndex = Math.Max(0, Array.IndexOf(AvailableLanguages, language));
        isKey = isVoices;
        return isVoices ? SystemLanguagePrefix + language : CVString.GetNativeLanguageName(language);
    }

    private string StartAt<T>(T[] list, object? value, string prefix)
        where T : struct, Enum
    {
        currentIndex = value is T entry ? Math.Max(0, Array.IndexOf(list, entry)) : 0;
        return prefix + list[currentIndex];
    }

    private string MoveIn<T>(T[] list, int direction, string prefix)
        where T : struct, Enum
    {
        UpdateIntValue(direction, 0, list.Length - 1);
        return prefix + list[currentIndex];
    }
}
