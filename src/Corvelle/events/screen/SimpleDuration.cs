
namespace Corvelle.Events;

/// <summary>The three ready-made lengths of a flash.</summary>
public enum SimpleDuration
{
    Short = 1,
    Medium = 2,
    Long = 3,
}
