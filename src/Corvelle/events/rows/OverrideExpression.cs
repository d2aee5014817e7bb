
namespace Corvelle.Events;

/// <summary>The standard expressions of a row's character that a level can replace.</summary>
public enum OverrideExpression
{
    Neutral,
    Happy,
    Barely,
    Missed,
    Prehit,
    Beep,
}
