namespace Corvelle.Engine.Graphics;

/// <summary>How the weighted source and destination colours are joined.</summary>
public enum BlendOperation
{
    Add = 0,
    Subtract = 1,
    ReverseSubtract = 2,
    Min = 3,
    Max = 4,
}
