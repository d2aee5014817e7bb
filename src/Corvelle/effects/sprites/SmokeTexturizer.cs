using Corvelle.Core;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>Smoke that rises from the outline of a sprite, and bends with it.</summary>
public sealed class SmokeTexturizer : CVBase
{
    private const int SmokeWidth = 96;
    private const int SmokeHeight = 216;

    /// <summary>The mesh is one unit wide and stretched by its node, so it bends by this share of the sprite's bend.</summary>
    private const float BendShare = 1f / 24;

    private static readonly ShaderProperty TimeID = "_TimeU";
    private static readonly ShaderProperty ReferenceID = "_Reference";
    private static readonly ShaderProperty RegionID = "_Region";

    public float time;
    public float curve;

    /// <summary>What the unbent smoke covers in its node's space.</summary>
    public Rect meshRect = new(new Vector2(-0.5f), Vector2.One);

    private readonly Mesh mesh = new();
    private RenderTexture rt = null!;
    private MeshRenderer renderer = null!;

    public required QuillSprite reference { get; init; }

    public Material material { get; init; } = new("Shaders/Smoke");

    protected override void OnCreate()
    {
        rt = Own(new RenderTexture(SmokeWidth, SmokeHeight));
        renderer = Node.GetOrAdd<MeshRenderer>();
        (renderer.Mesh, renderer.Texture, renderer.Color) = (mesh, rt, gc.beatboxColorSmoke);
    }

    protected override void OnLateUpdate()
    {
        time += Clock.Delta;
        renderer.Enabled = reference.Enabled;
        if (!renderer.Enabled || reference.Sprite is not { } source)
            return;

        curve = reference.curve * BendShare;
        reference.Grid.Build(mesh, meshRect, Rect.Unit, curve);
        material.SetFloat(TimeID, time);
        material.SetTexture(ReferenceID, source.Texture);
        material.SetVector(RegionID, new Vector4(source.Uv.Min, source.Uv.Width, source.Uv.Height));
        Rendering.Blit(Texture.White, rt, material);
    }
}
