using System.Runtime.InteropServices;

namespace Corvelle.Stages;

/// <summary>A sprite whose inside can bulge sideways while its rim stays where it is.</summary>
public abstract class QuillBaseSprite : SpriteRenderer
{
    private static readonly Mesh Scratch = new();

    public bool useBend;

    /// <summary>How far the middle of the inside area is pushed to the right, in units.</summary>
    public float curve;

    public int rowsNumber = 10;
    public float insideWidthPercentage = 0.5f;
    public float insideHeightPercentage = 0.8f;

    /// <summary>What the unbent sprite covers in its node's space. A mirrored side has a negative length.</summary>
    public Rect MeshRect => Sprite is null ? default : new Rect(Area(Sprite).Min * SignedScale, Area(Sprite).Size * SignedScale);

    public BendGrid Grid => new(rowsNumber, insideWidthPercentage, insideHeightPercentage);

    public void Bend(float curve) => this.curve = curve;

    /// <summary>Fills a mesh with the sprite's shape as it is bent now.</summary>
    public void BuildBendMesh(Mesh mesh) => Grid.Build(mesh, MeshRect, Sprite?.Uv ?? Rect.Unit, curve);

    // A bend may carry the picture past the sprite's own rectangle.
    protected override bool DrawsOnlyWithinBounds => base.DrawsOnlyWithinBounds && (!useBend || curve == 0);

    /// <summary>Whether all it draws now lies within its bounds, for a renderer that draws it among its own.</summary>
    internal bool StaysWithinBounds => DrawsOnlyWithinBounds;

    /// <summary>Whether its shader places the vertices itself, so that its bounds do not tell where it draws.</summary>
    internal bool ShaderPlacesVertices => !base.DrawsOnlyWithinBounds;

    protected override void Draw(DrawBatch batch)
    {
        if (!useBend || curve == 0 || Sprite is null)
        {
            base.Draw(batch);
            return;
        }

        BuildBendMesh(Scratch);
        batch.Use(Material, Sprite.Texture);
        batch.Triangles(Scratch.Vertices.AsSpan(), CollectionsMarshal.AsSpan(Scratch.Indices), Color);
    }
}
