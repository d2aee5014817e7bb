
namespace Corvelle.Events;

/// <summary>Whether tiles move steadily or in steps on the beat.</summary>
public enum TilingType
{
    Scroll,
    Pulse,
}
