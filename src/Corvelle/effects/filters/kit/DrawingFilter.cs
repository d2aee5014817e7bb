
namespace Corvelle.Effects;

/// <summary>Redraws the picture in pencil.</summary>
public sealed class DrawingFilter() : CameraFilter("LensKit/Drawing")
{
    private static readonly ShaderProperty PencilSizeID = "_PencilSize";
    private static readonly ShaderProperty CorrectionID = "_Correction";
    private static readonly ShaderProperty IntensityID = "_Intensity";
    private static readonly ShaderProperty FadeID = "_Fade";

    /// <summary>In picture widths.</summary>
    public float PencilSize = 0.0001f;

    /// <summary>The higher, the fainter the edges that still get a line.</summary>
    public float Correction = 0.55f;

    /// <summary>How dark the hatching is.</summary>
    public float Intensity = 0.5f;

    /// <summary>From the picture itself at 0 to the sketch at 1.</summary>
    public float Fade;

    protected override void SetProperties(Material material)
    {
        material.SetFloat(PencilSizeID, PencilSize);
        material.SetFloat(CorrectionID, Correction);
        material.SetFloat(IntensityID, Intensity);
        material.SetFloat(FadeID, Fade);
    }
}
