
namespace Corvelle.Gameplay;

/// <summary>Which of a tag's events a run of it takes.</summary>
public enum TaggedEventType
{
    All,
    OnlySound,
    OnlyNonSound,
}
