/*
 * Does the rectangle arithmetic by which drawing is bounded, clipped and laid out. Right and
 * Bottom are exclusive, so adjoining boxes share an edge value but no pixel.
 */
namespace Corvelle.Content.Pictures;

/// <summary>A rectangle of whole pixels.</summary>
internal readonly record struct Box(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>
    /// The default box is empty, so Union passes over it and the origin does not stretch the
    /// result; without points the result stays empty.
    /// </summary>
    public static Box Around(IEnumerable<(int X, int Y)> points) =>
        points.Aggregate(default(Box), (box, point) => box.Union(new Box(point.X, point.Y, 1, 1)));

    public bool Contains(int x, int y) => x >= X && x < Right && y >= Y && y < Bottom;

    public Box Grown(int margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    public Box Union(Box other) => IsEmpty ? other : other.IsEmpty ? this
        : FromEdges(Math.Min(X, other.X), Math.Min(Y, other.Y), Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom));

    /// <summary>
    /// Boxes that do not meet give a size of zero or less, which IsEmpty reports and for which
    /// Pixels yields nothing.
    /// </summary>
    public Box Intersection(Box other) =>
        FromEdges(Math.Max(X, other.X), Math.Max(Y, other.Y), Math.Min(Right, other.Right), Math.Min(Bottom, other.Bottom));

    public IEnumerable<(int X, int Y)> Pixels()
    {
        for (int y = Y; y < Bottom; y++)
        {
            for (int x = X; x < Right; x++)
            {
                yield return (x, y);
            }
        }
    }

    private static Box FromEdges(int left, int top, int right, int bottom) => new(left, top, right - left, bottom - top);
}
