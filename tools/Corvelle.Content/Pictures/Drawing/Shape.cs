/*
 * Describes areas as a bounding box and a test for each pixel, which Pen.Fill runs over the part
 * of the box it can reach. Rectangle, Ellipse and Polygon compute the test from geometry, while
 * Line and Of look pixels up in a set. Curve becomes a Line of short segments, and Line stamps a
 * small Rectangle along its path.
 */
namespace Corvelle.Content.Pictures;

/// <summary>A set of pixels. <paramref name="Covers"/> is asked only about pixels within the bounds.</summary>
internal sealed record Shape(Box Bounds, Func<int, int, bool> Covers)
{
    private const int CurveSegments = 16;

    public static Shape Rectangle(Box box, double radius = 0) => new(box, (x, y) =>
    {
        double dx = Math.Max(0, radius - Math.Min(x - box.X, box.Right - 1 - x));
        double dy = Math.Max(0, radius - Math.Min(y - box.Y, box.Bottom - 1 - y));
        // For a radius of 2 the limit is 5: the corner pixel scores 4 + 4 and is cut, its
        // neighbour 4 + 1 and stays. A radius of 0 keeps all.
        return dx * dx + dy * dy <= radius * radius + radius / 2;
    });

    public static Shape Ellipse(double centerX, double centerY, double radiusX, double radiusY)
    {
        var box = new Box(
            Value.Whole(centerX - radiusX), Value.Whole(centerY - radiusY), Value.Whole(2 * radiusX), Value.Whole(2 * radiusY));
        // Spot.Radius is relative to the box, so the box's whole-pixel size sets the outline, not
        // the exact radii.
        return new Shape(box, (x, y) => new Spot(x, y, x, y, box, default).Radius <= 1);
    }

    /// <summary>The corners lie between pixels, as a rectangle's do.</summary>
    public static Shape Polygon((int X, int Y)[] corners)
    {
        Box around = Box.Around(corners);
        // Around counts each corner as a full pixel, so corners at 0 and 4 span 5; one less gives
        // the 4 pixels between them.
        return new Shape(around with { Width = around.Width - 1, Height = around.Height - 1 }, (x, y) =>
        {
            bool inside = false;
            (int X, int Y) from = corners[^1];
            foreach ((int X, int Y) to in corners)
            {
                // Each edge that crosses the pixel's row to the right of its centre flips the
                // result, so an odd count means inside. The first test also rules out level edges,
                // which would divide by zero.
                inside ^= (from.Y > y) != (to.Y > y) && x + 0.5 < from.X + (y + 0.5 - from.Y) * (to.X - from.X) / (to.Y - from.Y);
                from = to;
            }

            return inside;
        });
    }

    /// <summary>Joins pixels with a round brush.</summary>
    public static Shape Line((int X, int Y)[] points, int width)
    {
        // The radius is a whole-number division: a width of 2 gives a plain square, and a width of
        // 3 a plus sign.
        Shape brush = Rectangle(new Box(-width / 2, -width / 2, width, width), (width - 1) / 2);
        return Of(
            from segment in points.Zip(points.Skip(1))
            from pixel in Between(segment.First, segment.Second)
            from bristle in brush.Bounds.Pixels()
            where brush.Covers(bristle.X, bristle.Y)
            select (pixel.X + bristle.X, pixel.Y + bristle.Y));
    }

    /// <summary>The arc that starts at the first point, passes through the second and ends at the third.</summary>
    public static Shape Curve((int X, int Y)[] points, int width)
    {
        // The distance between the ends sets the count: ends 30 apart give 31 pixels and so 10
        // segments.
        int segments = Math.Clamp(Between(points[0], points[2]).Count() / 3, 2, CurveSegments);
        return Line([.. Enumerable.Range(0, segments + 1).Select(step => At((double)step / segments))], width);

        (int, int) At(double t) =>
            (Blend(points[0].X, points[1].X, points[2].X, t), Blend(points[0].Y, points[1].Y, points[2].Y, t));

        // The weights of a, b and c are 1, 0, 0 at t = 0, then 0, 1, 0 at one half and 0, 0, 1 at
        // the end, which puts the curve through all three points.
        static int Blend(int a, int b, int c, double t) =>
            Value.Whole(a * (1 - t) * (1 - 2 * t) + b * 4 * t * (1 - t) + c * t * (2 * t - 1));
    }

    public static Shape Of(IEnumerable<(int X, int Y)> pixels)
    {
        HashSet<(int, int)> set = [.. pixels];
        return new Shape(Box.Around(set), (x, y) => set.Contains((x, y)));
    }

    /// <summary>Only the rim of this shape; all of it for a width of 0.</summary>
    public Shape Rim(int width) => width <= 0 ? this : new Shape(Bounds, (x, y) =>
        Has(x, y) && !(Has(x - width, y) && Has(x + width, y) && Has(x, y - width) && Has(x, y + width)));

    /// <summary>
    /// Rim asks about neighbours beyond the bounds, where Covers must not be called; they count as
    /// uncovered, so pixels at the edge of the box belong to the rim.
    /// </summary>
    private bool Has(int x, int y) => Bounds.Contains(x, y) && Covers(x, y);

    private static IEnumerable<(int X, int Y)> Between((int X, int Y) from, (int X, int Y) to)
    {
        // Stepping along the longer axis leaves no gaps, and the minimum of 1 avoids dividing by
        // zero when both points coincide.
        int steps = Math.Max(1, Math.Max(Math.Abs(to.X - from.X), Math.Abs(to.Y - from.Y)));
        return Enumerable.Range(0, steps + 1).Select(step => (
            from.X + Value.Whole((double)(to.X - from.X) * step / steps),
            from.Y + Value.Whole((double)(to.Y - from.Y) * step / steps)));
    }
}
