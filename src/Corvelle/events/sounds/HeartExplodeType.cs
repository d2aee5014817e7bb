
namespace Corvelle.Events;

/// <summary>When the heart explodes after a hit.</summary>
public enum HeartExplodeType
{
    OneBeatAfter,
    GatherAndCeil,
    GatherNoCeil,
    Instant,
    Disabled,
}
