namespace Corvelle.Engine;

/// <summary>An upright rectangle given by its lowest corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    private const int HashFactor = -1521134295;

    public Rect(Vector2 position, Vector2 size)
        : this(position.X, position.Y, size.X, size.Y)
    {
    }

    /// <summary>The square from (0, 0) to (1, 1).</summary>
    public static Rect Unit => new(0, 0, 1, 1);

    public readonly float Right => X + Width;

    public readonly float Top => Y + Height;

    public readonly Vector2 Min => new(X, Y);

    public readonly Vector2 Max => new(Right, Top);

    public readonly Vector2 Size => new(Width, Height);

    // Halved by a product, which gives the same number as a division, sooner.
    public readonly Vector2 Center => Min + Size * 0.5f;

    public static Rect FromCorners(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    /// <summary>The left and bottom edges are inside; the right and top edges are not.</summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Top;

    /// <summary>The area that both cover, of size zero when there is none.</summary>
    public readonly Rect Intersect(Rect other)
    {
        Vector2 min = Vector2.Max(Min, other.Min);
        return new Rect(min, Vector2.Max(Vector2.Min(Max, other.Max) - min, Vector2.Zero));
    }

    /// <summary>The smallest upright rectangle that holds this one after a transform.</summary>
    public readonly Rect Transformed(in Matrix4x4 matrix)
    {
        Vector2 extent = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height);
        return new Rect(Vector2.Transform(Center, matrix) - extent / 2, extent);
    }

    public override readonly string ToString() => $"({X}, {Y}, {Width} x {Height})";

    // Written out, with the record's own meaning (float.Equals: NaN equals NaN): the record's would compare each part
    // through the standard comparer of float, which the runtime makes, and compiles, at start.
    public readonly bool Equals(Rect other) =>
        X.Equals(other.X) && Y.Equals(other.Y) && Width.Equals(other.Width) && Height.Equals(other.Height);

    public override readonly int GetHashCode() =>
        (((X.GetHashCode() * HashFactor) + Y.GetHashCode()) * HashFactor + Width.GetHashCode()) * HashFactor + Height.GetHashCode();
}
