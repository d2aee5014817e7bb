using Corvelle.Effects;


namespace Corvelle.Gameplay;

/// <summary>The mesh of a regular polygon's rim, or of the border on both sides of that rim.</summary>
public sealed class PolygonWave : Component
{
    // Polygons are drawn at two thirds of their size, which makes these as thick as the line and its borders.
    public const float LineWidth = 3;
    public const float OutlineWidth = 1.5f;
    public const float GlowWidth = 4.5f;
    public const int MaxSides = 4;

    private const int MinSides = 3;

    private readonly Mesh mesh = new();

    public Part part;
    public int sides = MaxSides;

    /// <summary>From the centre to the outer corners of the rim.</summary>
    public float radius1 = 17;

    /// <summary>From the centre to the inner corners of the rim.</summary>
    public float radius0;

    private (Part Part, int Sides, float Radius) built;

    public enum Part
    {
        Base,
        Outline,
        Glow,
    }

    public required MeshRenderer meshRenderer { get; init; }

    public Color color { get => meshRenderer.Color; set => meshRenderer.Color = value; }

    public static PolygonWave Create(Node parent, Part part, int sortingOrder)
    {
        Node node = parent.AddChild(part.ToString());
        node.Active = part != Part.Base;
        MeshRenderer renderer = node.Add(new MeshRenderer { SortingOrder = sortingOrder });
        if (part == Part.Base)
            renderer.Material = new Material("Shaders/Rows/Polygon");

        return node.Add(new PolygonWave { part = part, meshRenderer = renderer });
    }

    /// <summary>Takes the frost and the fire of a block. The rest of the block is in <see cref="color"/>.</summary>
    public void TakeTextures(CVShaderProperties block)
    {
        Material material = meshRenderer.OwnMaterial;
        material.SetFloat(CVShaderProperties.OverlayTexturePowerID, block.overlayTexturePower);
        material.SetFloat(CVShaderProperties.NoiseTexturePowerID, block.noiseTexturePower);
        material.SetTexture(CVShaderProperties.OverlayTextureID, block.overlayTexture);
        material.SetTexture(CVShaderProperties.NoiseTextureID, block.noiseTexture);
    }

    public void Regen()
    {
        if (sides < MinSides)
            return;

        mesh.Clear();
        meshRenderer.Mesh = mesh;
        built = (part, sides, radius1);
        radius0 = Widened(radius1, -LineWidth);
        if (part == Part.Base)
        {
            AddBand(0, radius0, Color.Gray, Color.Gray);
            AddBand(radius0, radius1, Color.White, Color.White);
            return;
        }

        (float width, Color edge) = part == Part.Glow ? (GlowWidth, Color.White.WithAlpha(0)) : (OutlineWidth, Color.White);
        AddBand(Widened(radius0, -width), radius0, edge, Color.White);
        AddBand(radius1, Widened(radius1, width), Color.White, edge);
    }

    protected override void OnEnable() => RegenIfChanged();

    protected override void OnLateUpdate() => RegenIfChanged();

    private void RegenIfChanged()
    {
        if (built != (part, sides, radius1))
            Regen();
    }

    /// <summary>The radius of a polygon whose sides lie further out by a distance.</summary>
    private float Widened(float radius, float distance) => radius + distance / MathF.Cos(MathF.PI / sides);

    private void AddBand(float innerRadius, float outerRadius, Color inner, Color outer)
    {
        for (int i = 0; i < sides; i++)
        {
            mesh.AddQuad(
                Corner(i, innerRadius, inner), Corner(i, outerRadius, outer),
                Corner(i + 1, outerRadius, outer), Corner(i + 1, innerRadius, inner));
        }

        Vertex Corner(int index, float radius, Color tint) =>
            new(MathEx.Direction(360f * index / sides) * radius, Vector2.Zero, tint);
    }
}
