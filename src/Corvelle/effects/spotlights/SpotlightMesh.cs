
namespace Corvelle.Effects;

/// <summary>Gives the mesh renderer of its node a cone of light along the x axis, which fades with distance.</summary>
public class SpotlightMesh : Component
{
    /// <summary>The length of the cone's sides.</summary>
    public float radio = 10;

    /// <summary>Degrees from the axis to a side.</summary>
    public float angle = 20;

    public static Mesh Cone(float radius, float degrees)
    {
        var mesh = new Mesh();
        Color faded = Color.White.WithAlpha(0);
        mesh.Vertices.Add(new Vertex(Vector2.Zero, default, Color.White));
        mesh.Vertices.Add(new Vertex(MathEx.Direction(degrees) * radius, default, faded));
        mesh.Vertices.Add(new Vertex(MathEx.Direction(-degrees) * radius, default, faded));
        mesh.AddTriangle(0, 1, 2);
        return mesh;
    }

    protected override void OnStart() => Node.GetOrAdd<MeshRenderer>().Mesh = Cone(radio, angle);
}
