
namespace Corvelle.Effects;

/// <summary>Grades the picture by what becomes of black, middle grey and white. At first it has the look of a neon night.</summary>
public sealed class ColorCurvesFilter() : CameraFilter("LensKit/ColorCurves")
{
    private static readonly ShaderProperty ShadowsID = "_Shadows";
    private static readonly ShaderProperty MiddlesID = "_Middles";
    private static readonly ShaderProperty LightsID = "_Lights";

    public Color Shadows = new(0.02f, 0, 0.07f);
    public Color Middles = new(0.54f, 0.46f, 0.58f);
    public Color Lights = new(1, 0.98f, 0.96f);

    protected override void SetProperties(Material material)
    {
        material.SetColor(ShadowsID, Shadows);
        material.SetColor(MiddlesID, Middles);
        material.SetColor(LightsID, Lights);
    }
}
