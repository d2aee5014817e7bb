namespace Corvelle.Content.Pictures;

/// <summary>A pixel about to be painted: where it is on the canvas, where in its shape, and what is there now.</summary>
internal readonly record struct Spot(int CanvasX, int CanvasY, int X, int Y, Box Shape, Rgba Below)
{
    /// <summary>From 0 at the shape's left edge to 1 at its right.</summary>
    public double U => (X - Shape.X + 0.5) / Shape.Width;

    /// <summary>From 0 at the shape's top to 1 at its bottom.</summary>
    public double V => (Y - Shape.Y + 0.5) / Shape.Height;

    /// <summary>From 0 at the shape's centre to 1 on the ellipse that fits it.</summary>
    public double Radius => 2 * Math.Sqrt((U - 0.5) * (U - 0.5) + (V - 0.5) * (V - 0.5));
}
