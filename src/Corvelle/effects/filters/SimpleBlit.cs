
namespace Corvelle.Effects;

/// <summary>Copies the picture through its own copy of a material. Without one it shows nothing.</summary>
public sealed class SimpleBlit : ImageEffect
{
    public Material? material;

    protected override void OnCreate() => material = material?.Clone();

    protected override void Apply(RenderTexture source, RenderTexture destination)
    {
        if (material is null)
            Rendering.Clear(destination);
        else
            Rendering.Blit(source, destination, material);
    }
}
