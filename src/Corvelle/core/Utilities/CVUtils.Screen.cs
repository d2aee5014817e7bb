/*
 * Small helpers for sprites, text, buttons and picture files, which keep no state of their own. A
 * flash outlives its call as a tween tied to its sprite.
 */
namespace Corvelle.Core;

public static partial class CVUtils
{
    private const float PartialFlashDuration = 0.5f;
    private const float OutlineFontLineHeight = 11.5f;

    /// <summary>Shows a sprite at an opacity and fades it out.</summary>
    public static Tween FlashPartial(this SpriteRenderer sprite, float alpha)
    {
        // An earlier flash still running would go on writing the same opacity, so it is ended
        // first; the target set on the new tween lets the next call find it.
        Tweens.Kill(sprite);
        sprite.Alpha = alpha;
        return Tween.Between(alpha, 0, PartialFlashDuration, value => sprite.Alpha = value).WithTarget(sprite);
    }

    /// <summary>Shows a token's text in the language's font.</summary>
    public static void SetCVString(this IText text, string key, float scale = 0)
    {
        text.Text = CVString.Get(key);
        CVStringToUIText.Apply(text, scale: scale);
    }

    /// <summary>
    /// Line count times the height of one line. In the default font, a spacing of 1.2 adds 2 to the
    /// measured height; in another font spacing is ignored, so three lines give 34.5.
    /// </summary>
    public static float GetTextHeight(this Label text, Font defaultPixelatedFont) =>
        text.Layout.Lines.Length * (text.Font == defaultPixelatedFont
            ? TextLayout.Measure("x", new TextStyle(defaultPixelatedFont)).Y + MathF.Round((text.LineSpacing - 1) * 10)
            : OutlineFontLineHeight);

    public static void SetNormalColor(this Control button, Color color) => button.Tints = button.Tints with { Normal = color };

    /// <exception cref="InvalidDataException">The file is no picture.</exception>
    public static (int width, int height) GetImageDimensions(string path)
    {
        using Texture picture = Pictures.Decode(CVFile.ReadAllBytes(path)).Texture
            ?? throw new InvalidDataException($"'{path}' is not a picture.");
        // The size is read before the texture is disposed on return.
        return (picture.Width, picture.Height);
    }

    public static void SaveRenderTextureToFile(RenderTexture renderTexture, string filePath) =>
        AtomicFile.Write(filePath, Pictures.EncodePng(renderTexture));
}
