using System.Runtime.InteropServices;

namespace Corvelle.Engine.Graphics;

/// <summary>Draws a mesh.</summary>
public class MeshRenderer : Renderer
{
    /// <summary>
    /// From how many vertices a mesh keeps them taken into the world while they and the transform stay as they were, as a room's
    /// floor does, rather than take them there again every frame. Fewer are cheaper to take there than to keep.
    /// </summary>
    private const int KeptInWorldFrom = 64;

    private Rect? bounds;

    // The vertices taken into the world, and the mesh, the count of its vertices' changes and the transform they were taken by.
    private Vertex[] inWorld = [];
    private (Mesh? Mesh, int Changes, Matrix4x4 Transform) inWorldFor;

    // Without bounds, the mesh and the count of its vertices' changes that the culling bounds were last seen for.
    private Mesh? extentMesh;
    private int extentChanges;

    // Its bounds change by the setting below, or, without one, with the vertices, which it looks at before its box is trusted.
    public MeshRenderer() => TellsBoundsChanges = true;

    public Mesh? Mesh { get; set; }

    /// <summary>Shown in place of the material's main texture.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Multiplies the colours of the vertices.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Shows, in place of any texture, a copy of what has been drawn behind the mesh: for materials that bend or tint it.
    /// </summary>
    public bool ReadsPictureBehind { get; set; }

    /// <summary>
    /// With <see cref="ReadsPictureBehind"/>, how far beyond its own vertices the material may look into the picture, as a
    /// share of the picture's height; unknown if null. Meshes that say so share one copy of the picture, and a draw call,
    /// while none reads where another has drawn.
    /// </summary>
    public float? PictureBehindReach { get; set; }

    /// <summary>What the mesh covers, if its owner knows: cameras that look elsewhere then skip it.</summary>
    public Rect? Bounds
    {
        get => bounds;
        set
        {
            if (value == bounds)
                return;

            bounds = value;
            BoundsChanged();
        }
    }

    /// <summary>
    /// Where within <see cref="Bounds"/> the mesh draws more than transparent pixels, if its owner knows: renderers drawn out
    /// of turn may then pass it elsewhere, so long as its material's blending leaves what is under a transparent pixel alone.
    /// </summary>
    public Rect? CoveredArea { get; set; }

    // Sealed, as are the culling bounds made from them: the kind tells when they change, from the setting above.
    public sealed override Rect? LocalBounds => Bounds;

    /// <summary>Without bounds of its owner's, the flat mesh's own extent: it draws nothing outside its vertices.</summary>
    protected internal sealed override Rect? CullingBounds => Bounds ?? Mesh?.FlatExtent();

    protected sealed override void NoticeBoundsChanges()
    {
        if (bounds is not null || (Mesh == extentMesh && (Mesh is null || Mesh.Vertices.Changes == extentChanges)))
            return;

        (extentMesh, extentChanges) = (Mesh, Mesh?.Vertices.Changes ?? 0);
        BoundsChanged();
    }

    protected internal override Rect? CoveredBounds =>
        CoveredArea is { } area && Material.Blend.LeavesAloneUnderTransparent && Material.Depth != DepthMode.Solid ? area : Bounds;

    protected internal override bool DrawsOnlyWithinBounds =>
        Mesh is not null && Bounds is not null && !ReadsPictureBehind && !Material.Shader.HasVertexStage;

    protected internal override Texture? BatchTexture => Texture ?? Material.MainTexture ?? Texture.White;

    protected internal override void Draw(DrawBatch batch)
    {
        if (Mesh is null)
            return;

        if (ReadsPictureBehind && PictureBehindReach is { } reach)
        {
            // Out of sight, it would cost a copy of the picture for nothing.
            if (!batch.UsePictureBehind(Material, Mesh.Vertices.AsSpan(), reach))
                return;
        }
        else if (ReadsPictureBehind)
            batch.UsePictureBehind(Material);
        else
            batch.Use(Material, Texture);

        ReadOnlySpan<Vertex> vertices = Mesh.Vertices.AsSpan();
        ReadOnlySpan<int> indices = CollectionsMarshal.AsSpan(Mesh.Indices);
        if (vertices.Length >= KeptInWorldFrom && !batch.ShaderPlacesVertices)
            batch.TrianglesInWorld(KeptInWorld(Mesh, batch.Transform), indices, Color);
        else
            batch.Triangles(vertices, indices, Color);
    }

    /// <summary>The mesh's vertices taken into the world by a transform, taken there again only when they or it changed.</summary>
    private ReadOnlySpan<Vertex> KeptInWorld(Mesh mesh, in Matrix4x4 transform)
    {
        ReadOnlySpan<Vertex> vertices = mesh.Vertices.AsSpan();
        if (inWorldFor.Mesh != mesh || inWorldFor.Changes != mesh.Vertices.Changes || inWorldFor.Transform != transform)
        {
            if (inWorld.Length < vertices.Length)
                inWorld = new Vertex[vertices.Length];

            for (int i = 0; i < vertices.Length; i++)
            {
                ref Vertex placed = ref inWorld[i];
                placed = vertices[i];
                placed.Position = Vector3.Transform(vertices[i].Position, transform);
            }

            inWorldFor = (mesh, mesh.Vertices.Changes, transform);
        }

        return inWorld.AsSpan(0, vertices.Length);
    }
}
