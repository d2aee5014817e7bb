/*
 * Adds handles for the overlay, noise, outline and flash properties, along with fields for the
 * values of one instance.
 */
namespace Corvelle;

public partial class CVShaderProperties
{
    public static readonly ShaderProperty OverlayTexturePowerID = "_OverlayTexturePower", OverlayTextureID = "_OverlayTexture";
    public static readonly ShaderProperty NoiseTexturePowerID = "_NoiseTexturePower", NoiseTextureID = "_NoiseTexture";
    public static readonly ShaderProperty HideOutlineID = "_HideOutline", FlashID = "_Flash";

    /// <summary>
    /// The numbers begin at zero and the textures at null, so a fresh instance describes no overlay
    /// or noise.
    /// </summary>
    public float black, overlayTexturePower, noiseTexturePower;
    public Texture? overlayTexture, noiseTexture;

    public void CopyFrom(CVShaderProperties other)
    {
    }
}
