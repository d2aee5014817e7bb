
namespace Corvelle.Levels;

/// <summary>The accessibility setting that a conditional asks about.</summary>
public enum ConditionalEffectType
{
    Flashy,
    Narration,
}
