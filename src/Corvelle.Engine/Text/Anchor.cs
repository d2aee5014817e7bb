namespace Corvelle.Engine.Text;

/// <summary>One of the nine places in a rectangle that texts, children and rectangles keep to.</summary>
public enum Anchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
