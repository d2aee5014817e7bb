
namespace Corvelle.Events;

/// <summary>How a decoration is blended with what lies behind it.</summary>
public enum SpriteBlendType
{
    None,
    Additive,
    Multiply,
    Invert,
}
