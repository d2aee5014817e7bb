
namespace Corvelle.Stages;

/// <summary>The axes along which a background repeats.</summary>
public enum TileType
{
    Both,
    Horizontal,
    Vertical,
    None,
}
