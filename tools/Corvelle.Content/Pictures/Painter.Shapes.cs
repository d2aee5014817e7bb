/*
 * Holds the commands that draw one shape and take no indented lines. Each entry pairs a usage
 * text, which Arguments is given, with an action that builds a Shape and fills it through the pen.
 * Most pass through Fill, which applies rim= and takes the paint from the arguments; Light and
 * Write prepare their own paint or position first.
 */
namespace Corvelle.Content.Pictures;

internal sealed partial class Painter
{
    /// <summary>How much of a light's colour shows in each ring of its pool, from the centre outwards.</summary>
    private static readonly double[] LightRings = [1, 0.7, 0.4];

    private static readonly Dictionary<string, (string Usage, Action<Painter, Arguments> Draw)> Shapes = new()
    {
        ["fill"] = ("paint", (p, a) => p.Pen.Fill(Shape.Rectangle(p.Pen.Reach), a.Paint)),
        ["dot"] = ("x y paint …", (p, a) => p.Pen.Fill(Shape.Of(a.Points), a.Paint)),
        ["rect"] = ("x y width height paint round= rim=", (p, a) => p.Fill(Shape.Rectangle(a.Box(0), a.Number("round")), a)),
        ["disc"] = ("x y radius paint rim=", (p, a) => p.Fill(EllipseOf(a), a)),
        ["ellipse"] = ("x y radiusX radiusY paint rim=", (p, a) => p.Fill(EllipseOf(a), a)),
        ["poly"] = ("x y x y x y … paint rim=", (p, a) => p.Fill(Shape.Polygon(a.Points), a)),
        ["line"] = ("x y x y … paint width=", (p, a) => p.Fill(Shape.Line(a.Points, a.Whole("width", 1)), a)),
        ["curve"] = ("x y x y x y paint width=", (p, a) => p.Fill(Shape.Curve(a.Points, a.Whole("width", 1)), a)),
        ["ridge"] = ("x y width height paint rise= span=", (p, a) => p.Fill(p.RidgeOf(a), a)),
        ["light"] = ("x y radiusX radiusY colour power=", (p, a) => p.Light(a)),
        ["text"] = ("x y text paint align= scale=", (p, a) => p.Write(a)),
        ["seed"] = ("number", (p, a) => p.Scope.Dice = new Dice(a.Whole(0))),
    };

    /// <summary>The last number before the paint is the upright radius, which for a disc is the only one.</summary>
    private static Shape EllipseOf(Arguments a) => Shape.Ellipse(a.Number(0), a.Number(1), a.Number(2), a.Number(a.Count - 2));

    private void Fill(Shape shape, Arguments a) => pen.Fill(shape.Rim(a.Whole("rim")), a.Paint);

    /// <summary>A rectangle whose top rolls like hills. The ends meet, so that it can scroll for ever.</summary>
    private Shape RidgeOf(Arguments a)
    {
        Box box = a.Box(0);
        double rise = a.Number("rise", 16);
        // Both limits guard a division: a span below 1 counts as 1, and a narrow box still has one
        // hill. A width of 100 with span 48 gives 2.
        int hills = Math.Max(1, box.Width / Math.Max(1, a.Whole("span", 48)));
        // Rolled once, outside the test below, so that every pixel of the ridge sees the same
        // hills.
        int seed = scope.Dice.Between(0, short.MaxValue);
        // y grows downwards, so a higher wave lowers the ground at that column. The weights add up
        // to 1, and the finer wave has three times as many hills, a whole number, so it meets at
        // the ends too.
        return new Shape(box, (x, y) => y - box.Y >= rise * (0.8 * Wave(x, hills) + 0.2 * Wave(x, 3 * hills)));

        double Wave(int x, int count)
        {
            double position = (double)(x - box.X) * count / box.Width;
            double t = position % 1;
            double from = Dice.Noise(seed + count, (int)position);
            // The remainder makes the last hill run back to the height of the first, which closes
            // the seam.
            double to = Dice.Noise(seed + count, ((int)position + 1) % count);
            // The weight t * t * (3 - 2 * t) is flat at 0 and 1, so neighbouring hills join
            // without a corner.
            return double.Lerp(from, to, t * t * (3 - 2 * t));
        }
    }

    private void Light(Arguments a)
    {
        double power = a.Number("power", 30) / 100;
        // With power 30 the rings show 0.3, 0.21 and 0.12 of the colour, and the final stop adds
        // nothing, so the pool fades out at its rim.
        Paint[] rings = [.. LightRings.Select(share => Paints.Solid(Value.Color(a[^1]).Faded(share * power))), Paints.None];
        pen.Fill(EllipseOf(a), Paints.Gradient(rings, spot => spot.Radius));
    }

    private void Write(Arguments a)
    {
        string text = Value.Text(a[2]);
        int scale = a.Whole("scale", 1);
        // An align of 0 starts the text at x, 0.5 centres it and 1 ends it there. The shift is cut
        // to a whole pixel: half of 21 becomes 10.
        int left = a.Whole(0) - (int)(Lettering.WidthOf(text) * scale * a.Number("align"));
        pen.Moved(left, a.Whole(1)).Fill(Lettering.ShapeOf(text, scale), a.Paint);
    }
}
