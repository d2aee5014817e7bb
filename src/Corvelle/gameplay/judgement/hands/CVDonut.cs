
/*
 * Builds a ring of white triangles from the radii of the current mode and gives it to the node's
 * MeshRenderer. After a change to the mode, a radius or the sides, set shouldRecreateMesh and the
 * next OnUpdate builds it anew.
 */
namespace Corvelle.Gameplay;

/// <summary>Gives the mesh renderer of its node a flat ring.</summary>
public class CVDonut : Component
{
    public bool shouldRecreateMesh;
    public SubdivisionRowMode mode;
    public float miniInnerRadius = 10, miniOuterRadius = 20;
    public float normalInnerRadius = 10, normalOuterRadius = 20;
    public int sides = 50;

    public void GenerateMesh()
    {
        (float inner, float outer) = mode == SubdivisionRowMode.Mini
            ? (miniInnerRadius, miniOuterRadius)
            : (normalInnerRadius, normalOuterRadius);
        var mesh = new Mesh();
        int count = 2 * sides;
        for (int i = 0; i < count; i += 2)
        {
            Vector2 direction = MathEx.Direction(360f * i / count);
            mesh.Vertices.Add(new Vertex(direction * inner, default, Color.White));
            mesh.Vertices.Add(new Vertex(direction * outer, default, Color.White));
            // Even vertices are inner, odd ones outer. The remainder closes the ring: with 50
            // sides, i = 98 joins to 101 % 100 = 1.
            mesh.AddTriangle(i, (i + 3) % count, i + 1);
            mesh.AddTriangle(i, (i + 2) % count, (i + 3) % count);
        }

        Node.GetOrAdd<MeshRenderer>().Mesh = mesh;
    }

    /// <summary>
    /// Replaces a mode set before the start.
    /// </summary>
    protected override void OnStart() => (mode, shouldRecreateMesh) = (SubdivisionRowMode.Mini, true);

    protected override void OnUpdate()
    {
        if (shouldRecreateMesh)
            GenerateMesh();
        shouldRecreateMesh = false;
    }
}
