
namespace Corvelle.Effects;

/// <summary>Prints the shadows of the picture in one colour and its lights in another.</summary>
public sealed class TwoColorTintFilter() : CameraFilter("Corvelle/TwoColorTint")
{
    private static readonly ShaderProperty ColorAID = "_ColorA";
    private static readonly ShaderProperty ColorBID = "_ColorB";

    public Color colorA = Color.Black;
    public Color colorB = Color.White;

    protected override void SetProperties(Material material)
    {
        material.SetColor(ColorAID, colorA);
        material.SetColor(ColorBID, colorB);
    }
}
