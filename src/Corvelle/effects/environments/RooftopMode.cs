
namespace Corvelle.Effects;

/// <summary>The seasons of the rooftop.</summary>
public enum RooftopMode
{
    Regular,
    Summer,
    Autumn,
}
