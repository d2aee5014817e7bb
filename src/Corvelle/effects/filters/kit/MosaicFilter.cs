
namespace Corvelle.Effects;

/// <summary>Makes tiles of the picture slip and coarsen.</summary>
public sealed class MosaicFilter() : CameraFilter("LensKit/Mosaic")
{
    private static readonly ShaderProperty StrengthID = "_Strength";

    public float Strength;

    protected override void SetProperties(Material material) => material.SetFloat(StrengthID, Strength);
}
