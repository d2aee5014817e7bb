using Corvelle.Core;

namespace Corvelle.Effects;

/// <summary>Rain in front of the picture, with drops on the lens and far lightning.</summary>
public sealed class RainFilter() : CameraFilter("LensKit/Rain")
{
    private static readonly ShaderProperty SizeID = "_Size";
    private static readonly ShaderProperty StrengthID = "_Strength";
    private static readonly ShaderProperty DistortionID = "_Distortion";
    private static readonly ShaderProperty StormFlashID = "_StormFlash";
    private static readonly ShaderProperty FadeID = "_Fade";
    private static readonly ShaderProperty DirectionXID = "_DirectionX";
    private static readonly ShaderProperty SpeedID = "_Speed";

    /// <summary>Of streaks and drops. Below 0 the rain rises.</summary>
    public float Size = 1.5f;

    /// <summary>How dense the rain is. Below 0 it is dark.</summary>
    public float Strength = 0.5f;

    /// <summary>How far the drops on the lens bend the picture.</summary>
    public float Distortion = 0.025f;

    /// <summary>How much of the rain shows over the picture, from 0 (none) to 1 (all of it).</summary>
    public float Fade = 1;

    /// <summary>How far the streaks drift sideways for each unit they fall; below 0 they slant down to the left.</summary>
    public float DirectionX = -0.25f;

    /// <summary>How fast the rain falls and the drops run, 1 being their usual pace.</summary>
    public float Speed = 1;

    /// <summary>How bright the lightning is, from 0 to 1. It follows the player's setting for flashes.</summary>
    public float StormFlash { get; private set; } = 1;

    protected override void OnEnable() => StormFlash = CVUtils.IsInAccessibilityScope() ? Persistence.GetFlashIntensity() / 100f : 1;

    protected override void SetProperties(Material material)
    {
        material.SetFloat(SizeID, Size);
        material.SetFloat(StrengthID, Strength);
        material.SetFloat(DistortionID, Distortion);
        material.SetFloat(StormFlashID, StormFlash);
        material.SetFloat(FadeID, Fade);
        material.SetFloat(DirectionXID, DirectionX);
        material.SetFloat(SpeedID, Speed);
    }
}
