
namespace Corvelle.Events;

/// <summary>Whether a window scales about a point or from an edge.</summary>
public enum PivotMode
{
    Default,
    AnchorEdge,
}
