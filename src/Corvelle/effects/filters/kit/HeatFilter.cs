
namespace Corvelle.Effects;

/// <summary>Makes the picture shimmer like hot air.</summary>
public sealed class HeatFilter() : CameraFilter("LensKit/Heat")
{
    private static readonly ShaderProperty DistortionID = "_Distortion";

    public float Distortion;

    protected override void SetProperties(Material material) => material.SetFloat(DistortionID, Distortion);
}
