
namespace Corvelle.Core;

/// <summary>The levels that the flash and brightness settings apply to.</summary>
public enum AccessibilityScope
{
    StoryLevelsOnly,
    AllLevels,
}
