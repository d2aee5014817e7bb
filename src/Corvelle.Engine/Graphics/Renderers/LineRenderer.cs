namespace Corvelle.Engine.Graphics;

/// <summary>Draws a band through points, flat in x and y. A texture runs along it once.</summary>
public class LineRenderer : Renderer
{
    /// <summary>A sharp corner reaches out no further than this many half widths.</summary>
    private const float MitreLimit = 4;

    public List<Vector3> Points { get; set; } = [];

    /// <summary>Whether the points are places in the world, not in the node's space.</summary>
    public bool InWorldSpace { get; set; }

    /// <summary>Whether the last point is joined to the first.</summary>
    public bool Closed { get; set; }

    public float Width { get; set; } = 1;

    /// <summary>The width at the last point, if it differs.</summary>
    public float? EndWidth { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The colour at the last point, if it differs.</summary>
    public Color? EndColor { get; set; }

    protected internal override void Draw(DrawBatch batch)
    {
        if (Points.Count < 2)
            return;

        if (InWorldSpace)
            batch.Transform = Matrix4x4.Identity;
        batch.Use(Material);
        int segments = Closed ? Points.Count : Points.Count - 1;
        (Vertex right, Vertex left) = Edges(0, 0);
        for (int i = 1; i <= segments; i++)
        {
            (Vertex nextRight, Vertex nextLeft) = Edges(i, i / (float)segments);
            batch.Quads([right, nextRight, nextLeft, left]);
            (right, left) = (nextRight, nextLeft);
        }
    }

    private static Vector2 UnitOrZero(Vector2 vector) => vector.LengthSquared() < 1e-12f ? default : Vector2.Normalize(vector);

    /// <summary>The band's two edges at a point, mitred between the segments that meet there.</summary>
    private (Vertex Right, Vertex Left) Edges(int index, float along)
    {
        Vector3 point = PointAt(index);
        Vector2 arriving = UnitOrZero((point - PointAt(index - 1)).XY());
        Vector2 leaving = UnitOrZero((PointAt(index + 1) - point).XY());
        Vector2 heading = UnitOrZero(arriving + leaving);
        float straightness = MathF.Max(Vector2.Dot(heading, arriving), Vector2.Dot(heading, leaving));
        float reach = MathEx.Lerp(Width, EndWidth ?? Width, along) / 2 / MathF.Max(straightness, 1 / MitreLimit);
        var side = new Vector3(-heading.Y, heading.X, 0) * reach;
        var color = Color.Lerp(Color, EndColor ?? Color, along);
        return (new Vertex(point - side, new Vector2(along, 0), color), new Vertex(point + side, new Vector2(along, 1), color));
    }

    private Vector3 PointAt(int index) =>
        Points[Closed ? MathEx.Repeat(index, Points.Count) : Math.Clamp(index, 0, Points.Count - 1)];
}
