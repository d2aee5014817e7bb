namespace Corvelle.Engine.Graphics;

/// <summary>An image effect that copies the picture through one material.</summary>
public class MaterialEffect : ImageEffect
{
    /// <summary>Without one, the picture passes unchanged.</summary>
    public Material? Material { get; set; }

    protected internal override void Apply(RenderTexture source, RenderTexture destination) =>
        Rendering.Blit(source, destination, Material);
}
