using Corvelle.Core;
using GC = Corvelle.Core.GC;

namespace Corvelle.Effects;

/// <summary>
/// The values that the sprite shader takes. Every write stamps the block with the frame, so that its users copy it into their
/// renderers only when it has changed.
/// </summary>
public sealed class CVShaderProperties
{
    public static readonly ShaderProperty OverlayColorID = "_ColorOverlay";
    public static readonly ShaderProperty AdditiveColorID = "_AdditiveColor";
    public static readonly ShaderProperty GlowColorID = "_GlowColor";
    public static readonly ShaderProperty GlowPowerID = "_GlowPower";
    public static readonly ShaderProperty OutlineID = "_Outline";
    public static readonly ShaderProperty OpacityID = "_Opacity";
    public static readonly ShaderProperty FlashID = "_Flash";
    public static readonly ShaderProperty OverlayTexturePowerID = "_OverlayTexturePower";
    public static readonly ShaderProperty OverlayTextureID = "_OverlayTexture";
    public static readonly ShaderProperty NoiseTexturePowerID = "_NoiseTexturePower";
    public static readonly ShaderProperty NoiseTextureID = "_NoiseTexture";
    public static readonly ShaderProperty PixelScaleID = "_PixelScale";
    public static readonly ShaderProperty GreyscaleID = "_Greyscale";
    public static readonly ShaderProperty HideOutlineID = "_HideOutline";
    public static readonly ShaderProperty GlowTexID = "_GlowTex";
    public static readonly ShaderProperty OutlineTexID = "_OutlineTex";
    public static readonly ShaderProperty UVBoundsID = "_UVBounds";

    public int frameChanged;

    public CVShaderProperties() => SetFrameChanged();

    /// <summary>A block that has not been stamped yet.</summary>
    /// <param name="borderType">True for an outline, false for a glow.</param>
    public CVShaderProperties(Color overlayColor, Color borderColor, float glowPower, bool borderType)
    {
        (this.overlayColor, this.borderColor, this.glowPower) = (overlayColor, borderColor, glowPower);
        outline = borderType ? 1 : 0;
        frameChanged = -1;
    }

    /// <summary>Replaces the sprite's colours, as far as its alpha says.</summary>
    public Color overlayColor { get; set => Change(ref field, value); }

    public Color additiveColor { get; set => Change(ref field, value); }

    /// <summary>The colour of the glow or the outline.</summary>
    public Color borderColor { get; set => Change(ref field, value); }

    public float glowPower { get; set => Change(ref field, value); } = 1;

    public float opacity { get; set => Change(ref field, value); } = 1;

    /// <summary>1 for an outline, 0 for a glow.</summary>
    public int outline { get; set => Change(ref field, value); }

    /// <summary>Pulls the overlay towards opaque black, from 0 to 1.</summary>
    public float black { get; set => Change(ref field, value); }

    public int greyscale { get; set => Change(ref field, value); }

    public float overlayTexturePower { get; set => Change(ref field, value); }

    public float noiseTexturePower { get; set => Change(ref field, value); }

    public Texture? overlayTexture { get; set => Change(ref field, value); }

    public Texture? noiseTexture { get; set => Change(ref field, value); }

    public BlendFactor blendFirst { get; set => Change(ref field, value); } = BlendFactor.One;

    public BlendFactor blendSecond { get; set => Change(ref field, value); } = BlendFactor.OneMinusSrcAlpha;

    public BlendOperation blendOp { get; set => Change(ref field, value); }

    /// <summary>The overlay as it is drawn, after the pull towards black.</summary>
    public Color shownOverlayColor => Color.Lerp(overlayColor, Color.Black, MathEx.Clamp01(black));

    public void SetFrameChanged() => frameChanged = CVTime.currentFrame;

    /// <summary>Takes all of another block's values but its two blend factors.</summary>
    public void CopyFrom(CVShaderProperties other)
    {
        (overlayColor, additiveColor, borderColor) = (other.overlayColor, other.additiveColor, other.borderColor);
        (black, greyscale, glowPower, opacity) = (other.black, other.greyscale, other.glowPower, other.opacity);
        (outline, blendOp) = (other.outline, other.blendOp);
        (overlayTexturePower, overlayTexture) = (other.overlayTexturePower, other.overlayTexture);
        (noiseTexturePower, noiseTexture) = (other.noiseTexturePower, other.noiseTexture);
    }

    /// <summary>Writes the values into the renderer's own material. A texture that the block lacks stays as it is.</summary>
    public void SetPropertiesInRenderer(Renderer renderer)
    {
        Material material = renderer.OwnMaterial;
        material.SetColor(OverlayColorID, shownOverlayColor);
        material.SetColor(GlowColorID, borderColor);
        material.SetColor(AdditiveColorID, additiveColor);
        material.SetFloat(GlowPowerID, glowPower);
        material.SetFloat(OpacityID, opacity);
        material.SetFloat(OutlineID, outline);
        material.SetFloat(OverlayTexturePowerID, overlayTexturePower);
        material.SetFloat(NoiseTexturePowerID, noiseTexturePower);
        material.SetFloat(GreyscaleID, greyscale);
        material.SetFloat(PixelScaleID, GC.RoomRenderTextureScale);
        if (material.Has(OpacityID))
            material.Blend = new BlendState(blendFirst, blendSecond, blendOp);

        if (overlayTexture is not null)
            material.SetTexture(OverlayTextureID, overlayTexture);

        if (noiseTexture is not null)
            material.SetTexture(NoiseTextureID, noiseTexture);
    }

    public override string ToString() => "[CVShaderProperties ]";

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        SetFrameChanged();
    }
}
