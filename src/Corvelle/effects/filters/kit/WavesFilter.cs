
namespace Corvelle.Effects;

/// <summary>Sways the picture's lines from side to side.</summary>
public sealed class WavesFilter() : CameraFilter("LensKit/Waves")
{
    private static readonly ShaderProperty StrengthID = "_Strength";

    /// <summary>In eighths of a stage pixel.</summary>
    public float Strength;

    protected override void SetProperties(Material material) => material.SetFloat(StrengthID, Strength);
}
