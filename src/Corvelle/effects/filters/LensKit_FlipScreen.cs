
namespace Corvelle.Effects;

/// <summary>Mirrors the picture.</summary>
public sealed class LensKit_FlipScreen() : CameraFilter("LensKit/FlipScreen")
{
    private static readonly ShaderProperty FlipXID = "_FlipX";
    private static readonly ShaderProperty FlipYID = "_FlipY";

    public bool flipX;
    public bool flipY;

    /// <summary>Switches the filter on exactly while it changes the picture.</summary>
    public void UpdateState() => Enabled = flipX || flipY;

    protected override void SetProperties(Material material)
    {
        material.SetBool(FlipXID, flipX);
        material.SetBool(FlipYID, flipY);
    }
}
