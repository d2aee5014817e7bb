
namespace Corvelle.Core;

/// <summary>The localization tables; each is a file of this name.</summary>
public enum LangSection
{
    Translations,
    Levels,
    Gameplay,
    LevelSelect,
    CustomLevelSelect,
    LevelEditor,
    Enums,
    LevelDescriptions,
    Spoiler,
    Credits,
    CustomMethods,
}
