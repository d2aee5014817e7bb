
namespace Corvelle.Menus;

/// <summary>What kind of row an item of the pause menu is, and so what its choice means.</summary>
public enum PauseContentValueType
{
    /// <summary>A plain button.</summary>
    None = 0,

    /// <summary>A row that opens another page.</summary>
    ModeChanger = 1,

    /// <summary>An index into the item's list of text keys.</summary>
    String = 2,

    /// <summary>The number itself, within the item's range.</summary>
    Int = 3,

    Bool = 5,
    LanguageLocalization = 6,

    /// <summary>An index into the shared list of window sizes; the scale is the index + 2.</summary>
    Resolution = 7,

    Defibrillator = 8,
    WindowMovement = 9,
    AccessibilityScope = 10,
    NarrationReportPosition = 11,
    DiscordPresence = 12,
}
