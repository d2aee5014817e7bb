
namespace Corvelle.Effects;

/// <summary>Pulls red and blue apart for the aberration preset, apart from what a bass drop does.</summary>
public sealed class ChromaAberrationDupe() : CameraFilter("LensKit/Color_Chromatic_Aberration")
{
    private const float ClockPeriod = 100;

    private static readonly ShaderProperty TimeXID = "_TimeX";
    private static readonly ShaderProperty DistortionID = "_Distortion";

    public float Offset = 0.02f;

    /// <summary>Replaces <see cref="Offset"/> on every frame, so set both.</summary>
    public float ChangeOffset;

    public float TimeX = 1;

    protected override void SetProperties(Material material)
    {
        material.SetFloat(TimeXID, TimeX);
        material.SetFloat(DistortionID, Offset);
    }

    protected override void OnCreate() => ChangeOffset = Offset;

    protected override void OnUpdate()
    {
        TimeX = TimeX + Clock.Delta > ClockPeriod ? 0 : TimeX + Clock.Delta;
        Offset = ChangeOffset;
    }
}
