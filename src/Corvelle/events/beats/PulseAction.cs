
namespace Corvelle.Events;

/// <summary>Where a pulse moves a free-time beat.</summary>
public enum PulseAction
{
    Decrement,
    Increment,
    Custom,
    Remove,
}
