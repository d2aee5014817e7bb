/*
 * Serves a parsed PixelFace as a Font, dividing its dots by NativeSize to get fractions of the
 * font size. Load keeps one font for each name and language, while Parse makes a new one on every
 * call. Advance and Rasterize index the glyph table directly and throw for a character it lacks,
 * so Choose must come first to pick this font or the fallback.
 */
namespace Corvelle.Engine.Text;

/// <summary>A font drawn dot by dot. At its native size a dot is one unit; what it lacks comes from the system's fonts.</summary>
public sealed class PixelFont : Font
{
    private static readonly Dictionary<(string Name, string Language), PixelFont> Loaded = [];

    private readonly PixelFace face;
    private readonly string language;

    private PixelFont(string name, string source, string language)
        : base(name)
    {
        face = new PixelFace(name, source);
        this.language = language;
    }

    public override float NativeSize => face.Size;

    internal override float Ascent => face.Ascent / NativeSize;

    internal override float Descent => face.Descent / NativeSize;

    internal override float CapHeight => face.Glyphs.TryGetValue('H', out var glyph) ? glyph.Dots.Top / NativeSize : Ascent;

    private OutlineFont Fallback => OutlineFont.ForLanguage(language);

    /// <summary>
    /// A built-in font. The language (see <see cref="OutlineFont.ForLanguage"/>) chooses what it falls back on.
    /// </summary>
    public static PixelFont Load(string name, string language = OutlineFont.Latin)
    {
        if (!Loaded.TryGetValue((name, language), out PixelFont? font))
        {
            string source = AssetStore.Text(name);
            Loaded[(name, language)] = font = Parse(name, source, language);
        }

        return font;
    }

    /// <exception cref="FormatException">The source has a mistake; the message names its line.</exception>
    public static PixelFont Parse(string name, string source, string language = OutlineFont.Latin) => new(name, source, language);

    public override bool HasGlyph(int codePoint) => face.Glyphs.ContainsKey(Fold(codePoint));

    public override bool CanShow(int codePoint) => HasGlyph(codePoint) || Fallback.CanShow(codePoint);

    /// <summary>
    /// With a native size of 8 and a fallback size of 12, the outline font is drawn at 1.5 times
    /// the size.
    /// </summary>
    internal override (Font Font, float Scale) Choose(int codePoint) =>
        HasGlyph(codePoint) ? (this, 1) : (Fallback, face.FallbackSize / NativeSize);

    /// <summary>
    /// The extra dot for bold matches the one that Rasterize adds by overlaying a copy shifted
    /// right.
    /// </summary>
    internal override float Advance(int codePoint, FontStyle style) =>
        (face.Glyphs[Fold(codePoint)].Advance + ((style & FontStyle.Bold) != 0 ? 1 : 0)) / NativeSize;

    internal override float Kerning(int left, int right) => face.Kerning.GetValueOrDefault((left, right)) / NativeSize;

    internal override GlyphBitmap Rasterize(int codePoint, float pixelSize, FontStyle style)
    {
        GlyphBitmap dots = face.Glyphs[Fold(codePoint)].Dots;
        if ((style & FontStyle.Bold) != 0)
        {
            dots = dots.Overlay(dots with { Left = dots.Left + 1 });
        }

        if ((style & FontStyle.Italic) != 0)
        {
            // With an ascent of 8, dots more than 3 above the baseline move right.
            dots = dots.Lean(face.Ascent * 3 / 8);
        }

        // An unstyled glyph at native size is the face's own bitmap, so its coverage must not be
        // changed.
        return pixelSize == NativeSize ? dots : dots.Scale(pixelSize / NativeSize);
    }

    /// <summary>
    /// Code points beyond 0xFFFF skip the cast, which would cut them down to another character.
    /// </summary>
    private int Fold(int codePoint) =>
        face.OnlyCapitals && codePoint <= char.MaxValue ? char.ToUpperInvariant((char)codePoint) : codePoint;
}
