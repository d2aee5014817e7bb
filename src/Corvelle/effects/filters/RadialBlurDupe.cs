
namespace Corvelle.Effects;

/// <summary>Streaks the picture away from a point for the radial blur preset, apart from what a bass drop does.</summary>
public sealed class RadialBlurDupe() : CameraFilter("LensKit/Blur_Radial")
{
    private static readonly ShaderProperty ValueID = "_Value";
    private static readonly ShaderProperty Value2ID = "_Value2";
    private static readonly ShaderProperty Value3ID = "_Value3";
    private static readonly ShaderProperty Value4ID = "_Value4";

    public float Intensity = 0.125f;
    public float MovX = 0.5f;
    public float MovY = 0.5f;
    public float blurWidth = 1;

    /// <summary>These replace the four controls above on every frame, so set both.</summary>
    public float ChangeValue, ChangeValue2, ChangeValue3, ChangeValue4;

    protected override void SetProperties(Material material)
    {
        material.SetFloat(ValueID, Intensity);
        material.SetFloat(Value2ID, MovX);
        material.SetFloat(Value3ID, MovY);
        material.SetFloat(Value4ID, blurWidth);
    }

    protected override void OnCreate() => (ChangeValue, ChangeValue2, ChangeValue3, ChangeValue4) = (Intensity, MovX, MovY, blurWidth);

    protected override void OnUpdate() => (Intensity, MovX, MovY, blurWidth) = (ChangeValue, ChangeValue2, ChangeValue3, ChangeValue4);
}
