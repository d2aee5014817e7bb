
/*
 * Chooses fonts in two ways: by the interface language, kept in currentFontPack until
 * UpdateFontPack runs again, and by the characters of a given text, worked out on each call. The
 * second way tests for Korean, then kana, then Han, so Japanese text that mixes kana with Han gets
 * the Japanese pack. The Latin pack alone has its pixel flag set here, from the player's setting
 * and, for a given text, from the glyphs available.
 */
namespace Corvelle.Core;

public static partial class CVString
{
    /// <summary>The fonts of the interface language.</summary>
    public static FontPack currentFontPack { get; private set; } = CVBase.gc.latinFontPack;

    public static Font currentLanguageFont => currentFontPack.font;

    /// <summary>Call after the language or the pixel-font setting changed. Texts on screen keep their fonts.</summary>
    public static void UpdateFontPack() => currentFontPack = language switch
    {
        Language.Arabic => CVBase.gc.arabicFontPack,
        Language.Japanese => CVBase.gc.japaneseFontPack,
        Language.Korean => CVBase.gc.koreanFontPack,
        Language.ChineseSimplified => CVBase.gc.chineseSimpFontPack,
        Language.ChineseTraditional => CVBase.gc.chineseTradFontPack,
        _ => CVBase.gc.latinFontPack with { usePixelFont = !Persistence.GetReducePixelFontUsage() },
    };

    /// <summary>The fonts that can show a text of any script, such as a name that a user typed.</summary>
    public static FontPack GetAppropiateFontPackForString(string s) => s switch
    {
        _ when StringHasKoreanCharacters(s) => CVBase.gc.koreanFontPack,
        _ when StringHasJapaneseCharacters(s) => CVBase.gc.japaneseFontPack,
        _ when StringHasChineseCharacters(s) => PackForHanCharacters(),
        _ => CVBase.gc.latinFontPack with { usePixelFont = !Persistence.GetReducePixelFontUsage() && LatinPixelFontSupports(s) },
    };

    public static Font GetAppropiateFontForString(string s) => GetAppropiateFontPackForString(s).font;

    public static Font GetAppropiateFlashFontForString(string s) => GetAppropiateFontPackForString(s).flashFont.font;

    /// <summary>
    /// Whitespace passes without a glyph, so a line break alone does not cost a text its pixel
    /// font.
    /// </summary>
    public static bool LatinPixelFontSupports(char c) =>
        char.IsWhiteSpace(c) || CVBase.gc.latinFontPack.pixelFont.font.HasGlyph(c);

    public static bool LatinPixelFontSupports(string s) => s.All(LatinPixelFontSupports);

    /// <summary>
    /// Han characters alone do not tell the language, so the interface's decides; English or Korean
    /// gets the Simplified pack.
    /// </summary>
    private static FontPack PackForHanCharacters() => language switch
    {
        Language.Japanese => CVBase.gc.japaneseFontPack,
        Language.ChineseTraditional => CVBase.gc.chineseTradFontPack,
        _ => CVBase.gc.chineseSimpFontPack,
    };
}
