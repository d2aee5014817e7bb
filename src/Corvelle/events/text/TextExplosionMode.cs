
namespace Corvelle.Events;

/// <summary>How the copies of an exploding text are coloured.</summary>
public enum TextExplosionMode
{
    OneColor,
    Random,
}
