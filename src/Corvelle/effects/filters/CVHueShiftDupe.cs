
namespace Corvelle.Effects;

/// <summary>Turns the hue of the picture for the hue preset, apart from what shockwaves add to <see cref="CVHueShift"/>.</summary>
public sealed class CVHueShiftDupe() : CameraFilter("Corvelle/HueShiftOnRenderImage")
{
    private static readonly ShaderProperty HueID = "_Hue";

    /// <summary>In whole turns.</summary>
    public float Hue;

    protected override void SetProperties(Material material) => material.SetFloat(HueID, Hue);
}
