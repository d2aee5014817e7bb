namespace Corvelle.Engine.Text;

/// <summary>
/// A glyph's coverage, top row first. Its top left corner is Left pixels after the pen and Top above the baseline.
/// </summary>
internal sealed record GlyphBitmap(int Width, int Height, int Left, int Top, byte[] Coverage)
{
    public static readonly GlyphBitmap Empty = new(0, 0, 0, 0, []);

    /// <summary>Both bitmaps in one, each in its own place.</summary>
    public GlyphBitmap Overlay(GlyphBitmap other)
    {
        int left = Math.Min(Left, other.Left);
        int top = Math.Max(Top, other.Top);
        int width = Math.Max(Left + Width, other.Left + other.Width) - left;
        int height = top - Math.Min(Top - Height, other.Top - other.Height);
        var both = new GlyphBitmap(width, height, left, top, new byte[width * height]);
        PaintOn(both);
        other.PaintOn(both);
        return both;
    }

    /// <summary>Leans the bitmap by moving everything from <paramref name="height"/> up one pixel to the right.</summary>
    public GlyphBitmap Lean(int height)
    {
        var leaning = new byte[(Width + 1) * Height];
        for (int y = 0; y < Height; y++)
        {
            int shift = Top - y > height ? 1 : 0;
            Array.Copy(Coverage, y * Width, leaning, y * (Width + 1) + shift, Width);
        }

        return this with { Width = Width + 1, Coverage = leaning };
    }

    /// <summary>Resizes the bitmap; each new pixel takes the share of it that the old ones cover.</summary>
    public GlyphBitmap Scale(float scale)
    {
        int left = (int)MathF.Floor(Left * scale);
        int top = (int)MathF.Ceiling(Top * scale);
        int width = (int)MathF.Ceiling((Left + Width) * scale) - left;
        int height = top - (int)MathF.Floor((Top - Height) * scale);
        var scaled = new byte[width * height];
        for (int i = 0; i < scaled.Length; i++)
        {
            float x = (left + i % width) / scale - Left;
            float y = Top - (top - i / width) / scale;
            scaled[i] = (byte)Math.Min(255, MathF.Round(CoverageOfSquare(x, y, 1 / scale) * scale * scale));
        }

        return new GlyphBitmap(width, height, left, top, scaled);
    }

    private float CoverageOfSquare(float left, float top, float side)
    {
        float sum = 0;
        for (int y = Math.Max(0, (int)top); y < Math.Min(Height, top + side); y++)
        {
            for (int x = Math.Max(0, (int)left); x < Math.Min(Width, left + side); x++)
            {
                float across = Math.Min(x + 1, left + side) - Math.Max(x, left);
                float down = Math.Min(y + 1, top + side) - Math.Max(y, top);
                sum += Coverage[y * Width + x] * across * down;
            }
        }

        return sum;
    }

    private void PaintOn(GlyphBitmap target)
    {
        for (int i = 0; i < Coverage.Length; i++)
        {
            int at = (target.Top - Top + i / Width) * target.Width + Left - target.Left + i % Width;
            target.Coverage[at] = Math.Max(target.Coverage[at], Coverage[i]);
        }
    }
}
