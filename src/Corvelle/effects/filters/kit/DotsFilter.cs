
namespace Corvelle.Effects;

/// <summary>Shows the picture on a board of round lamps.</summary>
public sealed class DotsFilter() : CameraFilter("LensKit/Dots")
{
    private static readonly ShaderProperty ValueID = "_Value";

    /// <summary>At 7 the lamps are four stage pixels apart.</summary>
    public float Value;

    protected override void SetProperties(Material material) => material.SetFloat(ValueID, Value);
}
