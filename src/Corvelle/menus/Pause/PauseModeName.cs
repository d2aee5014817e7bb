
namespace Corvelle.Menus;

/// <summary>The pages of the pause and settings menu. The values are stored in the menu's data and are not consecutive.</summary>
public enum PauseModeName
{
    None = 0,
    Game = 1,
    LevelSelect = 2,
    MainMenuSettings = 3,
    GameSettings = 4,
    DogMode = 5,
    AccessibilitySettings = 6,
    AudioSettings = 7,
    AdvancedSettings = 8,
    DefaultCategory = 10,
    MainMenuAccessibility = 11,
    MainMenuGeneralSettings = 12,
    GameSettingsAccessibility = 13,
    GameGeneralSettings = 14,
    NarrationSettings = 15,
    EditorSettings = 16,
    FirstTimeSetup = 17,
    AdvancedAudioSettings = 300,
    SoundGlossary = 700,
}
