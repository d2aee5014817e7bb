
namespace Corvelle.Core;

/// <summary>The fonts of one script; <paramref name="flashFont"/> is for short texts that only flash up.</summary>
public readonly record struct FontPack(
    Language language, bool usePixelFont, FontData vectorFont, FontData pixelFont, FontData flashFont)
{
    public Font font => (usePixelFont ? pixelFont : vectorFont).font;

    public bool isCJK => CVString.IsChinese(language) || language is Language.Japanese or Language.Korean;
}
