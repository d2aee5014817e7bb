
namespace Corvelle.Effects;

/// <summary>Streaks the picture away from its centre in a bass drop.</summary>
public sealed class RadialBlurFilter() : CameraFilter("LensKit/Blur_Radial")
{
    private static readonly ShaderProperty ValueID = "_Value";

    public float Intensity;

    protected override void SetProperties(Material material) => material.SetFloat(ValueID, Intensity);
}
