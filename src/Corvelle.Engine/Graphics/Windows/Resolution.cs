namespace Corvelle.Engine.Graphics;

/// <summary>A size that a display can show, with its refresh rate in hertz.</summary>
public readonly record struct Resolution(int Width, int Height, float RefreshRate)
{
    public override string ToString() => $"{Width} x {Height} @ {RefreshRate:0.##}Hz";
}
