
namespace Corvelle.Platforms;

/// <summary>The edge of a window that stays put while it scales.</summary>
public enum PivotAnchorType
{
    None,
    LeftEdge,
    RightEdge,
    BottomEdge,
    TopEdge,
}
