
namespace Corvelle.Events;

/// <summary>How a picture fills a room, a layer or a window.</summary>
public enum ContentMode
{
    Center,
    ScaleToFill,
    AspectFit,
    AspectFill,
    Tiled,
    Real,
}
