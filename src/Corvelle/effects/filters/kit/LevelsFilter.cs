
/*
 * Hands three factors to the shader as they stand, without clamping, each time SetProperties runs;
 * a changed field shows only after the next such call, and values below 0 go through too.
 */
namespace Corvelle.Effects;

/// <summary>Brightness, contrast and saturation. At 1 each leaves the picture alone.</summary>
public sealed class LevelsFilter() : CameraFilter("LensKit/Levels")
{
    private static readonly ShaderProperty BrightnessID = "_Brightness";
    private static readonly ShaderProperty ContrastID = "_Contrast";
    private static readonly ShaderProperty SaturationID = "_Saturation";

    public float Brightness = 1;
    public float Contrast = 1;
    public float Saturation = 1;

    protected override void SetProperties(Material material)
    {
        material.SetFloat(BrightnessID, Brightness);
        material.SetFloat(ContrastID, Contrast);
        material.SetFloat(SaturationID, Saturation);
    }
}
