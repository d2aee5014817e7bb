
namespace Corvelle.Effects;

/// <summary>Drives snow across the picture.</summary>
public sealed class BlizzardFilter() : CameraFilter("LensKit/Blizzard")
{
    private const float TravelPeriod = 600;

    private static readonly ShaderProperty TravelID = "_Travel";
    private static readonly ShaderProperty FadeID = "_Fade";

    /// <summary>Below 0 the wind turns round.</summary>
    public float Speed;

    /// <summary>How much of the snow shows.</summary>
    public float Fade;

    private float travel;

    protected override void SetProperties(Material material)
    {
        material.SetFloat(TravelID, travel);
        material.SetFloat(FadeID, Fade);
    }

    // Summed frame by frame, so that a change of speed does not make the snow jump.
    protected override void OnUpdate() => travel = (travel + Speed * Clock.Delta) % TravelPeriod;
}
