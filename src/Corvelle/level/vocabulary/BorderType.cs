
namespace Corvelle.Levels;

/// <summary>The border drawn around a sprite.</summary>
public enum BorderType
{
    None,
    Outline,
    Glow,
}
