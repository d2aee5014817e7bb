
namespace Corvelle.Events;

/// <summary>The drawing layers of the stage.</summary>
public enum CVSortingLayer
{
    ForegroundParticles,
    Foreground,
    Default,
    Background,
    BackgroundParticles,
    Dialogue,
}
