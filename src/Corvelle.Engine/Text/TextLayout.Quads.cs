/*
 * Turns laid-out letters into textured quads, glyphs first and underline bars after them. AddQuads
 * snaps each line's start to the pixel grid and sets its letters at whole-pixel distances from
 * there, while FindGlyph chooses the atlas, the size to rasterize at and the factor that scales
 * glyph pixels back to layout units.
 */
namespace Corvelle.Engine.Text;

public sealed partial class TextLayout
{
    // Larger glyphs are made in steps and then scaled, so that a text that grows does not fill the atlas with every size.
    private const float LargestExactSize = 64;
    private const float SizeStep = 16;
    private const float LargestSize = 256;

    // From this many pixels to a dot, one pixel more or less does not show.
    private const float CoarseDot = 3;

    private const float UnderlineThickness = 1 / 8f;

    /// <summary>Adds a quad for each letter that leaves ink, then the underlines. A tag's colour fades with the text's.</summary>
    public void AddQuads(List<Quad> quads, Color color, in PixelGrid grid)
    {
        foreach (TextLine line in Lines)
        {
            var start = new Vector2(line.Left, line.Baseline);
            Vector2 snapped = grid.Snap(start);
            for (int i = line.FirstLetter; i < line.FirstLetter + line.LetterCount; i++)
            {
                Letter letter = letters[i];
                // Spaces and control characters have no font; they leave no ink.
                if (letter.Font is not { } font)
                    continue;

                // At density 2 an offset of 3.3 units is 6.6 pixels, rounds to 7 and becomes 3.5
                // units.
                float x = MathF.Round((letter.Position.X - start.X) * grid.Density) / grid.Density;
                if (FindGlyph(font, letter, grid.Density, out float unitsPerPixel) is not { } glyph)
                    continue;

                var area = new Rect(snapped + new Vector2(x, 0) - glyph.Pivot * unitsPerPixel, glyph.Size * unitsPerPixel);
                quads.Add(new Quad(area, glyph.Texture, glyph.Uv, ColorOf(letter, color)) { Letter = i });
            }
        }

        AddUnderlines(quads, color);
    }

    private static Color ColorOf(in Letter letter, Color text) => letter.Color is { } own ? own.WithAlpha(own.A * text.A) : text;

    private static bool IsWhole(float value) => MathF.Abs(value - MathF.Round(value)) < Tolerance;

    private static Sprite? FindGlyph(Font font, in Letter letter, float density, out float unitsPerPixel)
    {
        float dot = letter.GlyphSize / font.NativeSize;
        // A dot keeps its shape when it spans whole units, whole pixels or enough pixels;
        // otherwise the pixel font goes through the smooth atlas.
        if (font is PixelFont && (IsWhole(dot) || IsWhole(dot * density) || dot * density >= CoarseDot))
        {
            unitsPerPixel = dot;
            return GlyphAtlas.Dots.Get(font, letter.CodePoint, font.NativeSize, letter.Style);
        }

        float wanted = letter.GlyphSize * density;
        bool exact = wanted <= LargestExactSize;
        // 70 wanted pixels are made at 80 and scaled down; 300 are made at 256 and scaled up. Up
        // to 64, one glyph pixel covers exactly one screen pixel.
        float size = exact
            ? MathF.Max(1, MathF.Round(wanted))
            : MathF.Min(MathF.Ceiling(wanted / SizeStep) * SizeStep, LargestSize);
        unitsPerPixel = exact ? 1 / density : letter.GlyphSize / size;
        return GlyphAtlas.Smooth.Get(font, letter.CodePoint, size, letter.Style);
    }

    private void AddUnderlines(List<Quad> quads, Color color)
    {
        foreach (Letter letter in Letters)
        {
            if ((letter.Style & FontStyle.Underline) == 0)
                continue;

            float thickness = letter.Size * UnderlineThickness;
            // At size 16 the bar is 2 thick and lies from 4 to 2 below the baseline. Spaces get
            // one too, so the line runs on between words.
            var area = new Rect(letter.Position.X, letter.Position.Y - 2 * thickness, letter.Advance, thickness);
            quads.Add(new Quad(area, Texture.White, Rect.Unit, ColorOf(letter, color)));
        }
    }
}
