namespace Corvelle.Engine.Graphics;

/// <summary>Vertices, and three indices into them for each triangle. Both may change at any time; both sides are drawn.</summary>
public sealed class Mesh
{
    // The flat extent as it was worked out, and the count of the vertices' changes that it was worked out for.
    private Rect? extent;
    private int extentChanges = -1;

    public VertexList Vertices { get; } = new();

    public List<int> Indices { get; } = [];

    /// <summary>A white rectangle that shows the whole texture: by default the unit square around the origin.</summary>
    public static Mesh Quad(Rect? area = null)
    {
        var mesh = new Mesh();
        mesh.AddQuad(area ?? new Rect(-0.5f, -0.5f, 1, 1), Rect.Unit, Color.White);
        return mesh;
    }

    /// <summary>
    /// A white square across x and z around the origin, lying flat as a floor does, that shows the whole texture. Turned by
    /// -90 degrees about x, it faces the camera.
    /// </summary>
    public static Mesh Plane(float size)
    {
        var mesh = new Mesh();
        mesh.AddQuad(Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 1));
        return mesh;

        Vertex Corner(float u, float v) => new(new Vector3((u - 0.5f) * size, 0, (v - 0.5f) * size), new Vector2(u, v), Color.White, new Vector2(u, v));
    }

    /// <summary>
    /// The rectangle around the vertices, where all of them lie at z = 0, and so does everything drawn between them; null for
    /// an empty mesh or one that leaves that plane. Kept until the vertices change: a room's floor asks every frame.
    /// </summary>
    public Rect? FlatExtent()
    {
        if (extentChanges != Vertices.Changes)
            (extent, extentChanges) = (WorkOutFlatExtent(Vertices.AsSpan()), Vertices.Changes);

        return extent;
    }

    private static Rect? WorkOutFlatExtent(ReadOnlySpan<Vertex> vertices)
    {
        if (vertices.Length == 0)
            return null;

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (ref readonly Vertex vertex in vertices)
        {
            if (vertex.Position.Z != 0)
                return null;
            (min, max) = (Vector2.Min(min, vertex.Position.XY()), Vector2.Max(max, vertex.Position.XY()));
        }

        return Rect.FromCorners(min, max);
    }

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
    }

    public void AddTriangle(int a, int b, int c) => Indices.AddRange(a, b, c);

    /// <summary>
    /// Joins vertices that lie row by row in a grid, from the first vertex on, with two triangles for each cell.
    /// </summary>
    public void AddGridTriangles(int columns, int rows)
    {
        for (int row = 0; row < rows - 1; row++)
        {
            for (int corner = row * columns; corner < (row + 1) * columns - 1; corner++)
            {
                AddTriangle(corner, corner + columns, corner + 1);
                AddTriangle(corner + columns, corner + columns + 1, corner + 1);
            }
        }
    }

    /// <summary>Adds four vertices that go round a quad, and its two triangles.</summary>
    public void AddQuad(Vertex a, Vertex b, Vertex c, Vertex d)
    {
        int first = Vertices.Count;
        Vertices.AddRange(a, b, c, d);
        Indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
    }

    public void AddQuad(Rect area, Rect uv, Color color)
    {
        AddQuad(Corner(Vector2.Zero), Corner(Vector2.UnitX), Corner(Vector2.One), Corner(Vector2.UnitY));

        Vertex Corner(Vector2 at) => new(area.Min + area.Size * at, uv.Min + uv.Size * at, color, at);
    }
}
