
/*
 * Gives each kind a fixed number, so reordering the members changes no value.
 */
namespace Corvelle.Levels;

/// <summary>The kinds of conditional.</summary>
public enum ConditionalType
{
    LastHit = 0,
    Language = 3,
    Custom = 4,
    TimesExecuted = 5,
    PlayerMode = 6,
    Narration = 7,
    Composite = 8,
    Accessibility = 9,
}
