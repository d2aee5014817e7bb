
namespace Corvelle.Events;

/// <summary>How a hand moves on or off the screen.</summary>
public enum HandAction
{
    Show,
    Hide,
    Raise,
    Lower,
    Unset,
}
