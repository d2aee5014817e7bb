namespace Corvelle.Engine.Text;

/// <summary>How the pixels of what is being drawn into lie in a node's space.</summary>
public readonly struct PixelGrid
{
    private const float Tolerance = 0.001f;

    private readonly Vector2 origin;

    // Pixels per unit along each axis; zero when the node is turned, as nothing then lines up with the pixels.
    private readonly Vector2 upright;

    /// <summary>A grid from a matrix that takes the node's space to pixels, perspective division still to come.</summary>
    public PixelGrid(in Matrix4x4 toPixels, float? fixedDensity = null)
    {
        origin = Project(Vector2.Zero, toPixels);
        Vector2 right = Project(Vector2.UnitX, toPixels) - origin;
        Vector2 up = Project(Vector2.UnitY, toPixels) - origin;
        float density = fixedDensity ?? MathF.Max(right.Length(), up.Length());
        Density = density is > Tolerance and < float.MaxValue ? density : 1;
        upright = MathF.Abs(right.Y) + MathF.Abs(up.X) < Tolerance ? new Vector2(right.X, up.Y) : Vector2.Zero;
    }

    /// <summary>One pixel to a unit.</summary>
    public static PixelGrid Unit => new(Matrix4x4.Identity);

    /// <summary>Pixels to a unit.</summary>
    public float Density { get; }

    /// <summary>The nearest point that lies on a corner of the pixels.</summary>
    public Vector2 Snap(Vector2 point) => upright.X * upright.Y == 0
        ? point
        : (Vector2.Round(origin + point * upright + new Vector2(10 * Tolerance)) - origin) / upright;

    private static Vector2 Project(Vector2 point, in Matrix4x4 toPixels)
    {
        var projected = Vector4.Transform(point, toPixels);
        return projected.AsVector2() / projected.W;
    }
}
