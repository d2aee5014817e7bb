
namespace Corvelle.Events;

/// <summary>Whether a window dance of an old file kept the window's place.</summary>
public enum PositionType
{
    Current,
    New,
}
