
namespace Corvelle.Effects;

/// <summary>Draws the picture in blocks.</summary>
public sealed class PixelationFilter() : CameraFilter("LensKit/Pixelation")
{
    private static readonly ShaderProperty SizeID = "_Size";
    private static readonly ShaderProperty PixelisationID = "_Pixelisation";

    /// <summary>(2.25, 4) gives squares of four stage pixels. 0 leaves that axis alone.</summary>
    public Vector2 Size;

    /// <summary>Multiplies the size.</summary>
    public float Pixelisation = 1;

    protected override void SetProperties(Material material)
    {
        material.SetVector(SizeID, Size);
        material.SetFloat(PixelisationID, Pixelisation);
    }
}
