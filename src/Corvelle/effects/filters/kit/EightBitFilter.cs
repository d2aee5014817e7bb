
namespace Corvelle.Effects;

/// <summary>
/// An old console's picture: square blocks in a palette of 256 colours, with a brightness that fades it from black.
/// </summary>
public sealed class EightBitFilter() : CameraFilter("LensKit/EightBit")
{
    public const float Black = -1, Clear = 0;

    private static readonly ShaderProperty BlockPixelsID = "_BlockPixels";
    private static readonly ShaderProperty BrightnessID = "_Brightness";

    /// <summary>Stage pixels to a side of a block.</summary>
    public float BlockPixels = 4;

    /// <summary>From <see cref="Black"/> (-1) to <see cref="Clear"/> (0, the blocks at full light).</summary>
    public float Brightness
    {
        get;
        set => field = Math.Clamp(value, Black, Clear);
    }

    protected override void SetProperties(Material material)
    {
        material.SetFloat(BlockPixelsID, Math.Max(1, BlockPixels));
        material.SetFloat(BrightnessID, Brightness);
    }
}
