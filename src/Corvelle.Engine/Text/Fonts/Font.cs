namespace Corvelle.Engine.Text;

/// <summary>A typeface. Its measures are fractions of the font size, so that layout does not depend on the screen.</summary>
public abstract class Font(string name)
{
    private static Font? standard;

    /// <summary>The font of every text that is not given another.</summary>
    public static Font Default
    {
        get => standard ??= PixelFont.Load("Fonts/Pixel");
        set => standard = value;
    }

    public string Name { get; } = name;

    /// <summary>The size that a text of font size 0 is set in.</summary>
    public abstract float NativeSize { get; }

    internal abstract float Ascent { get; }

    internal abstract float Descent { get; }

    internal abstract float CapHeight { get; }

    /// <summary>Whether the font has the character itself, without falling back on another.</summary>
    public abstract bool HasGlyph(int codePoint);

    /// <summary>Whether the character shows as itself, in this font or in one it falls back on.</summary>
    public abstract bool CanShow(int codePoint);

    public override string ToString() => Name;

    /// <summary>The font that draws the character, and its size against this font's.</summary>
    internal virtual (Font Font, float Scale) Choose(int codePoint) => (this, 1);

    internal abstract float Advance(int codePoint, FontStyle style);

    internal virtual float Kerning(int left, int right) => 0;

    internal abstract GlyphBitmap Rasterize(int codePoint, float pixelSize, FontStyle style);
}
