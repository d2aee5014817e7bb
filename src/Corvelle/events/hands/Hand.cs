
namespace Corvelle.Events;

/// <summary>One hand or both, by side or by the player it belongs to.</summary>
public enum Hand
{
    Left,
    Right,
    Both,
    p1,
    p2,
}
