namespace Corvelle.Engine.Text;

/// <summary>Textures that glyphs are packed into, shelf by shelf, when they are first drawn.</summary>
internal sealed class GlyphAtlas(TextureFilter filter)
{
    private const int PageSize = 1024;
    private const int MaxPages = 8;
    private const int Margin = 1;

    private readonly Dictionary<(Font Font, int CodePoint, float Size, FontStyle Style), Sprite?> glyphs = [];
    private Texture? page;
    private int pages;
    private int x;
    private int shelfBottom;
    private int shelfTop;

    /// <summary>For pixel fonts at their native size, whose dots are then enlarged.</summary>
    public static GlyphAtlas Dots { get; } = new(TextureFilter.Point);

    /// <summary>For glyphs made at the size they have on the screen.</summary>
    public static GlyphAtlas Smooth { get; } = new(TextureFilter.Bilinear);

    /// <summary>The glyph with its pivot at the pen; null when it leaves no ink.</summary>
    public Sprite? Get(Font font, int codePoint, float pixelSize, FontStyle style)
    {
        var key = (font, codePoint, pixelSize, style & ~FontStyle.Underline);
        if (!glyphs.TryGetValue(key, out Sprite? glyph))
        {
            GlyphBitmap bitmap = font.Rasterize(codePoint, pixelSize, style);
            bool usable = bitmap.Coverage.Length > 0 && Math.Max(bitmap.Width, bitmap.Height) < PageSize / 2;
            glyph = usable ? Pack(bitmap) : null;
            glyphs[key] = glyph;
        }

        return glyph;
    }

    // The sprite includes a clear margin, so that filtering fades the glyph's edge instead of cutting it.
    private Sprite Pack(GlyphBitmap bitmap)
    {
        (int width, int height) = (bitmap.Width + 2 * Margin, bitmap.Height + 2 * Margin);
        if (x + width > PageSize)
            (x, shelfBottom) = (0, shelfTop);
        if (page is null || shelfBottom + height > PageSize)
            page = NewPage();

        for (int i = 0; i < bitmap.Coverage.Length; i++)
        {
            var pixel = new Pixel(255, 255, 255, bitmap.Coverage[i]);
            page.SetPixel(x + Margin + i % bitmap.Width, shelfBottom + bitmap.Height - i / bitmap.Width, pixel);
        }

        var pen = new Vector2(Margin - bitmap.Left, Margin + bitmap.Height - bitmap.Top);
        var sprite = new Sprite(page, new Rect(x, shelfBottom, width, height), pen);
        x += width;
        shelfTop = Math.Max(shelfTop, shelfBottom + height);
        return sprite;
    }

    // Texts ask for their glyphs every frame, so forgetting them all costs one slow frame and frees the sizes no longer used.
    private Texture NewPage()
    {
        if (++pages > MaxPages)
        {
            glyphs.Clear();
            pages = 1;
        }

        x = shelfBottom = shelfTop = 0;
        return new Texture(PageSize, PageSize) { Name = "Glyphs", Filter = filter };
    }
}
