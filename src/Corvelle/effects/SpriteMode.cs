
namespace Corvelle.Effects;

/// <summary>How the row sprites of a room are painted.</summary>
public enum SpriteMode
{
    None,
    Glow,
    Outline,
    Silhouette,
}
