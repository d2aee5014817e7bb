namespace Corvelle.Engine.UI;

/// <summary>A direction of layout. Its value is that of the matching element of a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
