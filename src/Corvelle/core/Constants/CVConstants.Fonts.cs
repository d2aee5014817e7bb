
/*
 * Builds a FontPack for each of six languages while the single CVConstants instance is being
 * created, giving every pack an outline and a pixel font.
 */
namespace Corvelle.Core;

public sealed partial class CVConstants
{
    public readonly FontPack latinFontPack = MakeFontPack(Language.English, OutlineFont.Latin, usePixelFont: true);
    public readonly FontPack chineseSimpFontPack = MakeFontPack(Language.ChineseSimplified, "zh-CN");
    public readonly FontPack chineseTradFontPack = MakeFontPack(Language.ChineseTraditional, "zh-TW");
    public readonly FontPack japaneseFontPack = MakeFontPack(Language.Japanese, "ja");
    public readonly FontPack koreanFontPack = MakeFontPack(Language.Korean, "ko");
    public readonly FontPack arabicFontPack = MakeFontPack(Language.Arabic, "ar");

    private static FontPack MakeFontPack(Language language, string tag, bool usePixelFont = false)
    {
        // Both fonts are passed as functions, so this method loads neither itself.
        var outline = new FontData(() => OutlineFont.ForLanguage(tag));
        var pixel = new FontData(() => PixelFont.Load("Fonts/Pixel", tag));
        // The flash font reuses one of the two FontData objects: pixel for English, outline for
        // the others.
        return new FontPack(language, usePixelFont, outline, pixel, flashFont: usePixelFont ? pixel : outline);
    }
}
