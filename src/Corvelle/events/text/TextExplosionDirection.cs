
namespace Corvelle.Events;

/// <summary>Which way the copies of an exploding text travel.</summary>
public enum TextExplosionDirection
{
    Left,
    Right,
}
