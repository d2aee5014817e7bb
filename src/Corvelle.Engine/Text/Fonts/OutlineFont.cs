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

    public override bool HasGlyph(int codePoint) => Typefaces.MainFaceHas(codePoint);

    public override bool CanShow(int codePoint) => Typefaces.AnyFaceHas(codePoint);

    internal override float Advance(int codePoint, FontStyle style) => Typefaces.Advance(codePoint);

    internal override GlyphBitmap Rasterize(int codePoint, float pixelSize, FontStyle style) =>
        Typefaces.Rasterize(codePoint, pixelSize, style);
}
