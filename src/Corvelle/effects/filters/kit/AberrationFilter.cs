
namespace Corvelle.Effects;

/// <summary>Pulls red and blue apart in a bass drop.</summary>
public sealed class AberrationFilter() : CameraFilter("LensKit/Color_Chromatic_Aberration")
{
    private static readonly ShaderProperty DistortionID = "_Distortion";

    public float Offset;

    protected override void SetProperties(Material material) => material.SetFloat(DistortionID, Offset);
}
