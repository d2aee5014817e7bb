
namespace Corvelle.Effects;

/// <summary>An image effect with a shader of its own. It has a material only while it is in use.</summary>
public abstract class CameraFilter(string shaderName) : ImageEffect
{
    /// <summary>The stage's height. Filters that need no more detail than that work on a picture of so many lines.</summary>
    protected const int StageLines = 198;

    private static readonly ShaderProperty ScreenResolutionID = "_ScreenResolution";

    private Material? made;

    /// <summary>The shader's name below <c>Shaders/</c>. Without such a shader the picture passes unchanged.</summary>
    public string ShaderName { get; init; } = shaderName;

    public Material? material => made ??= AssetStore.TryShader("Shaders/" + ShaderName) is { } shader ? new Material(shader) : null;

    protected override void Apply(RenderTexture source, RenderTexture destination)
    {
        if (material is not { } ready)
        {
            Rendering.Blit(source, destination);
            return;
        }

        ready.SetVector(ScreenResolutionID, source.Size);
        SetProperties(ready);
        Render(source, destination, ready);
    }

    /// <summary>Hands the filter's controls to its shader.</summary>
    protected virtual void SetProperties(Material material) { }

    protected virtual void Render(RenderTexture source, RenderTexture destination, Material material) =>
        Rendering.Blit(source, destination, material);

    protected override void OnDisable() => made = null;
}
