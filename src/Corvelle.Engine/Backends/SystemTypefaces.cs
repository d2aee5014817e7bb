/*
 * Picks an installed font for each character and draws its glyph as a coverage bitmap through
 * Skia. The constructor opens a main face for the language, and FaceFor opens further ones when no
 * face so far has a character. Find remembers the outcome per code point, and Advance, AnyFaceHas
 * and Rasterize all go through it, so even a query can open a face. The face list and the cache
 * change without a lock, so calls must not overlap.
 */
using SkiaSharp;

namespace Corvelle.Engine.Backends;

/// <summary>Finds, measures and rasterises glyphs in the installed fonts, preferring those made for one language.</summary>
internal sealed class SystemTypefaces : ITypefaces
{
    private const float MeasuringSize = 256;
    /// <summary>
    /// Negative leans to the right, as Skia's y axis points down.
    /// </summary>
    private const float ItalicSkew = -0.2f;

    // Under this many pixels a stroke is thinner than a pixel and comes out grey, so its contrast is raised.
    private const float SmallSize = 14;
    /// <summary>
    /// Coverage up to this becomes 0 and from the white point on 255; between them 145 becomes 75 *
    /// 255 / 150 = 127.
    /// </summary>
    private const int SmallBlackPoint = 70;
    private const int SmallWhitePoint = 220;

    /// <summary>
    /// The order counts: the first installed family wins. Keys match exactly, so any other language
    /// gets the Latin list.
    /// </summary>
    private static readonly Dictionary<string, string[]> Families = new()
    {
        ["ja"] = ["Noto Sans CJK JP", "Noto Sans JP", "Yu Gothic UI", "Meiryo", "Hiragino Sans"],
        ["ko"] = ["Noto Sans CJK KR", "Noto Sans KR", "Malgun Gothic", "Apple SD Gothic Neo"],
        ["zh-CN"] = ["Noto Sans CJK SC", "Noto Sans SC", "Microsoft YaHei UI", "PingFang SC"],
        ["zh-TW"] = ["Noto Sans CJK TC", "Noto Sans TC", "Microsoft JhengHei UI", "PingFang TC"],
    };

    private static readonly string[] LatinFamilies = ["Noto Sans", "Segoe UI", "Helvetica Neue", "DejaVu Sans"];

    private readonly string language;
    /// <summary>
    /// The main face stays at index 0; the order is also the order of search.
    /// </summary>
    private readonly List<SKFont> faces = [];
    /// <summary>
    /// Characters found in no font are kept too, with glyph id 0.
    /// </summary>
    private readonly Dictionary<int, (SKFont Face, ushort Id, float Advance)> glyphs = [];

    public SystemTypefaces(string language)
    {
        this.language = language;
        SKTypeface? main = Families.GetValueOrDefault(language, LatinFamilies)
            .Select(family => SKFontManager.Default.MatchFamily(family))
            .FirstOrDefault(typeface => typeface is not null);
        AddFace(main ?? SKTypeface.Default);
    }

    public bool MainFaceHas(int codePoint) => faces[0].ContainsGlyph(codePoint);

    public bool AnyFaceHas(int codePoint) => Find(codePoint).Id != 0;

    /// <summary>How far the character moves the pen, as a fraction of the font size.</summary>
    public float Advance(int codePoint) => Find(codePoint).Advance;

    public GlyphBitmap Rasterize(int codePoint, float pixelSize, FontStyle style)
    {
        (SKFont face, ushort id, _) = Find(codePoint);
        using var font = new SKFont(face.Typeface, pixelSize, skewX: (style & FontStyle.Italic) != 0 ? ItalicSkew : 0)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.Full,
            Embolden = (style & FontStyle.Bold) != 0,
        };
        font.MeasureText([id], out SKRect ink);
        // A space has no ink, but its advance still comes from Find.
        if (ink.IsEmpty)
        {
            return GlyphBitmap.Empty;
        }

        // Rounded outwards so that soft edges are not cut: ink from -0.3 to 7.2 gets nine columns,
        // -1 to 8.
        SKRectI box = SKRectI.Ceiling(ink, outwards: true);
        // A row takes exactly its width in bytes, so the coverage has no padding between rows.
        using var bitmap = new SKBitmap(new SKImageInfo(box.Width, box.Height, SKColorType.Alpha8), box.Width);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.White };
        using var builder = new SKTextBlobBuilder();
        builder.AddRun([id], font);
        using SKTextBlob? blob = builder.Build();
        canvas.Clear();
        // Moves the box's corner to 0, 0; the baseline lands -box.Top rows down.
        canvas.DrawText(blob, -box.Left, -box.Top, paint);

        byte[] coverage = bitmap.Bytes;
        if (pixelSize < SmallSize)
        {
            RaiseContrast(coverage);
        }

        return new GlyphBitmap(box.Width, box.Height, box.Left, -box.Top, coverage);
    }

    private static void RaiseContrast(Span<byte> coverage)
    {
        foreach (ref byte value in coverage)
        {
            // Worked out as an int and clamped before the cast, since dark values go below zero
            // and would wrap.
            value = (byte)Math.Clamp((value - SmallBlackPoint) * 255 / (SmallWhitePoint - SmallBlackPoint), 0, 255);
        }
    }

    private (SKFont Face, ushort Id, float Advance) Find(int codePoint)
    {
        if (!glyphs.TryGetValue(codePoint, out var glyph))
        {
            SKFont face = FaceFor(codePoint);
            ushort id = face.GetGlyph(codePoint);
            // Measured at MeasuringSize and divided by it, so 128 is stored as 0.5 for any font
            // size.
            glyphs[codePoint] = glyph = (face, id, face.MeasureText([id]) / MeasuringSize);
        }

        return glyph;
    }

    private SKFont FaceFor(int codePoint)
    {
        if (faces.Find(face => face.ContainsGlyph(codePoint)) is { } known)
        {
            return known;
        }

        SKTypeface? found = SKFontManager.Default.MatchCharacter(null, [language], codePoint);
        // With no font for the character the main face stands in, whose glyph id 0 makes
        // AnyFaceHas false.
        return found is null ? faces[0] : AddFace(found);
    }

    private SKFont AddFace(SKTypeface typeface)
    {
        // Unhinted, linear metrics keep advances in proportion to the size; Rasterize makes its
        // own hinted font.
        faces.Add(new SKFont(typeface, MeasuringSize) { LinearMetrics = true, Hinting = SKFontHinting.None });
        return faces[^1];
    }
}
