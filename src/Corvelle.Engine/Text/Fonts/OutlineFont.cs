namespace Corvelle.Engine.Text;

/// <summary>
/// The system's sans-serif face for a language. A character it lacks comes from any installed font that has it.
/// </summary>
public sealed class OutlineFont : Font
{
    public const string Latin = "en";

    private static readonly Dictionary<string, OutlineFont> ByLanguage = [];

    private ITypefaces? typefaces;

    private OutlineFont(string language)
        : base(language)
    {
    }

    public override float NativeSize => 8;

    // Not the installed font's own measures: a screen must lay out alike on every system, and like its pixel-font twin.
    internal override float Ascent => 1;

    internal override float Descent => 0.25f;

    internal override float CapHeight => 0.75f;

    /// <summary>
    /// How far the square letters of Chinese, Japanese and Korean reach above the baseline and below it, in the same
    /// fixed measures: they fill the line's em square, which stands an eighth below the baseline. Their middle is that
    /// of a capital, so that a row centred by its capitals is centred by these too.
    /// </summary>
    internal const float SquareTop = 0.875f;

    internal const float SquareDepth = 0.125f;

    /// <summary>Finds the installed fonts for a language.</summary>
    internal static Func<string, ITypefaces> InstalledFor
    {
        get => field ?? throw new InvalidOperationException("No source of installed fonts is plugged in.");
        set;
    }

    private ITypefaces Typefaces => typefaces ??= InstalledFor(Name);

    /// <summary>
    /// The font for a tag such as "en", "ja", "ko", "zh-CN" or "zh-TW", which decides the forms of Han characters.
    /// </summary>
    public static OutlineFont ForLanguage(string language)
    {
        if (!ByLanguage.TryGetValue(language, out OutlineFont? font))
        {
            ByLanguage[language] = font = new OutlineFont(language);
        }

        return font;
    }

    /// <summary>Whether the character is one of the square letters or signs of Chinese, Japanese or Korean.</summary>
    internal static bool IsSquare(int codePoint) => codePoint
        is (>= 0x1100 and <= 0x11FF) or (>= 0x2E80 and <= 0x9FFF) or (>= 0xA960 and <= 0xA97F) or (>= 0xAC00 and <= 0xD7FF)
        or (>= 0xF900 and <= 0xFAFF) or (>= 0xFE30 and <= 0xFE4F) or (>= 0xFF01 and <= 0xFF60) or (>= 0x20000 and <= 0x3FFFF);

    public override bool HasGlyph(int codePoint) => Typefaces.MainFaceHas(codePoint);

    public override bool CanShow(int codePoint) => Typefaces.AnyFaceHas(codePoint);

    internal override float Advance(int codePoint, FontStyle style) => Typefaces.Advance(codePoint);

    internal override GlyphBitmap Rasterize(int codePoint, float pixelSize, FontStyle style) =>
        Typefaces.Rasterize(codePoint, pixelSize, style);
}
