
namespace Corvelle.Events;

/// <summary>How a row or its character appears and disappears.</summary>
public enum TransitionType
{
    Smooth,
    Instant,
    Full,
}
