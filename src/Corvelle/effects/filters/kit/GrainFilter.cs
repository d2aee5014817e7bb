
namespace Corvelle.Effects;

/// <summary>Adds the grain of fast film.</summary>
public sealed class GrainFilter() : CameraFilter("LensKit/Grain")
{
    private static readonly ShaderProperty AmountID = "_Amount";

    /// <summary>In steps of an 8-bit channel.</summary>
    public float Amount;

    protected override void SetProperties(Material material) => material.SetFloat(AmountID, Amount);
}
