
namespace Corvelle.Effects;

/// <summary>Turns the hue of the picture. Colourful shockwaves drive this one.</summary>
public sealed class CVHueShift() : CameraFilter("Corvelle/HueShiftOnRenderImage")
{
    private static readonly ShaderProperty HueID = "_Hue";

    /// <summary>In whole turns.</summary>
    public float Hue;

    protected override void SetProperties(Material material) => material.SetFloat(HueID, Hue);
}
