
namespace Corvelle.Effects;

/// <summary>Bulges or pinches the picture.</summary>
public sealed class FisheyeFilter() : CameraFilter("LensKit/Fisheye")
{
    private static readonly ShaderProperty DistortionID = "_Distortion";

    /// <summary>The picture is flat at 0.5, and bulges above that.</summary>
    public float Distortion = 0.5f;

    protected override void SetProperties(Material material) => material.SetFloat(DistortionID, Distortion);
}
