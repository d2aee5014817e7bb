namespace Corvelle.Content.Pictures;

/// <summary>Where drawing goes: a canvas, an origin on it, the direction of each axis, and what is off limits.</summary>
internal sealed record Pen(Canvas Canvas)
{
    public int X { get; init; }

    public int Y { get; init; }

    public bool Flipped { get; init; }

    public bool Upended { get; init; }

    public Box Clip { get; init; } = Canvas.Bounds;

    /// <summary>Whether empty pixels are left alone.</summary>
    public bool StaysInside { get; init; }

    /// <summary>The part of the canvas that can be painted, in the pen's own coordinates.</summary>
    public Box Reach =>
        new(Flipped ? X - Clip.Right : Clip.X - X, Upended ? Y - Clip.Bottom : Clip.Y - Y, Clip.Width, Clip.Height);

    public Pen Moved(int x, int y, bool flip = false, bool upend = false) => this with
    {
        X = Flipped ? X - x : X + x,
        Y = Upended ? Y - y : Y + y,
        Flipped = Flipped ^ flip,
        Upended = Upended ^ upend,
    };

    public Pen ClippedTo(Box box) => this with
    {
        Clip = Clip.Intersection(box with { X = Flipped ? X - box.Right : X + box.X, Y = Upended ? Y - box.Bottom : Y + box.Y }),
    };

    public void Plot(int x, int y, Paint paint, Box shape)
    {
        int canvasX = Flipped ? X - 1 - x : X + x;
        int canvasY = Upended ? Y - 1 - y : Y + y;
        if (Clip.Contains(canvasX, canvasY) && (!StaysInside || Canvas.IsPainted(canvasX, canvasY)))
        {
            Canvas.Set(canvasX, canvasY, paint(new Spot(canvasX, canvasY, x, y, shape, Canvas.Bitmap[canvasX, canvasY])));
        }
    }

    public void Fill(Shape shape, Paint paint)
    {
        foreach ((int x, int y) in shape.Bounds.Intersection(Reach).Pixels())
        {
            if (shape.Covers(x, y))
            {
                Plot(x, y, paint, shape.Bounds);
            }
        }
    }
}
