namespace Corvelle.Content.Pictures;

/// <summary>A bitmap that knows which part of it has been painted, so that effects need not visit the rest.</summary>
internal sealed class Canvas(Bitmap bitmap)
{
    public Bitmap Bitmap { get; } = bitmap;

    public Box Bounds => new(0, 0, Bitmap.Width, Bitmap.Height);

    public Box Painted { get; private set; }

    public bool IsPainted(int x, int y) => !Bitmap[x, y].IsClear;

    /// <summary>Whether a pixel is empty and shares a side with a painted one.</summary>
    public bool IsBeside(int x, int y) =>
        !IsPainted(x, y) && (IsPainted(x - 1, y) || IsPainted(x + 1, y) || IsPainted(x, y - 1) || IsPainted(x, y + 1));

    public void Set(int x, int y, Rgba color)
    {
        Bitmap[x, y] = color;
        if (!color.IsClear && !Painted.Contains(x, y) && Bitmap.Contains(x, y))
        {
            Painted = Painted.Union(new Box(x, y, 1, 1));
        }
    }

    /// <summary>Lightens the upper rim of what is painted, and darkens its lower and right rims.</summary>
    public void Shade(Palette palette, int depth)
    {
        foreach ((int x, int y) in Painted.Pixels())
        {
            int tones = IsOpen(x, y - 1) ? 1 : IsOpen(x + depth, y) || IsOpen(x, y + depth) ? -1 : 0;
            Bitmap[x, y] = palette.Step(Bitmap[x, y], tones);
        }

        // What runs off the canvas has no rim there.
        bool IsOpen(int x, int y) => Bitmap.Contains(x, y) && !IsPainted(x, y);
    }

    /// <summary>Draws a line round what is painted. The paint sees the colour that each pixel of the line touches.</summary>
    public void Outline(Paint paint)
    {
        Box shape = Painted.Grown(1);
        var line = (
            from pixel in shape.Pixels()
            where IsBeside(pixel.X, pixel.Y)
            select new Spot(pixel.X, pixel.Y, pixel.X, pixel.Y, shape, Touched(pixel.X, pixel.Y))).ToList();
        foreach (Spot spot in line)
        {
            Set(spot.X, spot.Y, paint(spot));
        }
    }

    /// <summary>Copies this canvas onto another, turned clockwise so that its centre lands on a point.</summary>
    public void TurnOnto(Canvas target, int centerX, int centerY, double degrees)
    {
        (double sin, double cos) = double.SinCosPi(degrees / 180);
        foreach ((int x, int y) in target.Bounds.Pixels())
        {
            (double dx, double dy) = (x + 0.5 - centerX, y + 0.5 - centerY);
            int fromX = Bitmap.Width / 2 + (int)Math.Floor(Math.Round(dx * cos + dy * sin, 6));
            int fromY = Bitmap.Height / 2 + (int)Math.Floor(Math.Round(dy * cos - dx * sin, 6));
            target.Set(x, y, Bitmap[fromX, fromY]);
        }
    }

    private Rgba Touched(int x, int y) =>
        Array.Find([Bitmap[x, y - 1], Bitmap[x - 1, y], Bitmap[x + 1, y], Bitmap[x, y + 1]], color => !color.IsClear);
}
