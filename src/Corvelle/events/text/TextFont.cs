
namespace Corvelle.Events;

/// <summary>The fonts of a floating text.</summary>
public enum TextFont
{
    Default,
    Pixel,
    Vector,
    Flash,
}
