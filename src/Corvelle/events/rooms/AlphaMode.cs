
namespace Corvelle.Events;

/// <summary>Whether a mask keeps what it covers or what it leaves.</summary>
public enum AlphaMode
{
    Normal,
    Inverted,
}
