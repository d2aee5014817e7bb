namespace Corvelle;

/// <summary>What kind of row an item of the pause menu is, and so what its choice means. There is no value 4.</summary>
public enum PauseContentValueType
{
    None = 0,
    ModeChanger = 1,
    String = 2,
    Int = 3,
    Bool = 5,
    LanguageLocalization = 6,
    Resolution = 7,
    Defibrillator = 8,
    WindowMovement = 9,
    AccessibilityScope = 10,
    NarrationReportPosition = 11,
    DiscordPresence = 12,
}
