
namespace Corvelle.Events;

/// <summary>How a level's picture is sampled when it is scaled.</summary>
public enum TextureFilter
{
    NearestNeighbor,
    Bilinear,
}
