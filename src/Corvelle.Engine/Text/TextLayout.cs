using System.Globalization;
using System.Runtime.InteropServices;

namespace Corvelle.Engine.Text;

/// <summary>
/// Where the letters and lines of a text lie in its box, in the box's units, y up. Building again reuses its memory.
/// </summary>
public sealed partial class TextLayout
{
    private const float Tolerance = 0.01f;
    private const int SpacesPerTab = 4;

    private readonly Markup markup = new();
    private readonly List<Letter> letters = [];
    private readonly List<TextLine> lines = [];
    private int textLength;
    private bool splitAWord;

    // The blank column that ends every glyph of a pixel font, and is no part of a line's width.
    private float letterGap;

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    /// <summary>The lines from the top. Even an empty text has one.</summary>
    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>The widest line's width and the height of all lines.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Whether a word had to be cut in two because it alone is wider than the line.</summary>
    public bool SplitAWord => splitAWord;

    /// <summary>The size that the text was set in, after best fit.</summary>
    public float FontSize { get; private set; }

    /// <summary>The size of a text that is wrapped at the given width.</summary>
    public static Vector2 Measure(string text, TextStyle style, float width = float.PositiveInfinity)
    {
        var layout = new TextLayout();
        layout.Flow(text, style, style.Size, width);
        return layout.Size;
    }

    public TextLayout Build(string text, TextStyle style, Rect box)
    {
        float width = style.Wrap ? box.Width : float.PositiveInfinity;
        if (style.BestFit is var (min, max))
        {
            int size = Math.Max(min, max);
            do
            {
                Flow(text, style, size--, width);
            }
            while (size >= Math.Max(min, 1) && (splitAWord || Size.X > box.Width + Tolerance || Size.Y > box.Height + Tolerance));
        }
        else
        {
            Flow(text, style, style.Size, width);
        }

        if (style.Truncate)
        {
            DropLinesBelow(box.Height);
        }

        Align(style, box);
        return this;
    }

    /// <summary>Breaks the text into lines that hang from y = 0.</summary>
    internal void Flow(string text, in TextStyle style, float size, float width)
    {
        letters.Clear();
        lines.Clear();
        (textLength, splitAWord, Size) = (text.Length, false, Vector2.Zero);
        FontSize = size > 0 ? size : style.Font.NativeSize;
        letterGap = style.Font is PixelFont ? FontSize / style.Font.NativeSize : 0;
        markup.Read(text, style.RichText, FontSize, style.FontStyle, letters);
        ChooseGlyphs(style.Font);

        int first = 0;
        do
        {
            int end = EndOfLine(first, width);
            AddLine(first, end, style);
            first = end;
        }
        while (first < letters.Count);

        if (letters is [.., { CodePoint: '\n' }])
        {
            AddLine(first, first, style);
        }
    }

    private void ChooseGlyphs(Font font)
    {
        Span<Letter> all = CollectionsMarshal.AsSpan(letters);
        for (int i = 0; i < all.Length; i++)
        {
            ref Letter letter = ref all[i];
            bool isTab = letter.CodePoint == '\t';
            int codePoint = isTab ? ' ' : letter.CodePoint;
            UnicodeCategory category = CharUnicodeInfo.GetUnicodeCategory(codePoint);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format || codePoint is >= 0xFE00 and <= 0xFE0F)
            {
                continue;
            }

            (Font chosen, float scale) = font.Choose(codePoint);
            letter.Font = category == UnicodeCategory.SpaceSeparator ? null : chosen;
            letter.GlyphSize = letter.Size * scale;
            letter.Advance = chosen.Advance(codePoint, letter.Style) * letter.GlyphSize * (isTab ? SpacesPerTab : 1);
            if (chosen != font)
            {
                // Whole units, or the pixel letters that follow would fall between the dots of the screen.
                letter.Advance = MathF.Ceiling(letter.Advance - Tolerance);
            }
            else if (i > 0)
            {
                all[i - 1].Advance += font.Kerning(all[i - 1].CodePoint, codePoint) * letter.Size;
            }
        }
    }

    private int EndOfLine(int first, float width)
    {
        ReadOnlySpan<Letter> all = Letters;
        int lastBreak = first;
        float pen = 0;
        for (int i = first; i < all.Length; i++)
        {
            if (all[i].CodePoint == '\n')
            {
                return i + 1;
            }

            if (i > first && LineBreaks.AllowedBefore(all, i))
            {
                lastBreak = i;
            }

            pen += all[i].Advance;
            if (i > first && !all[i].IsSpace && pen - GapAfter(all[i]) > width + Tolerance)
            {
                splitAWord |= lastBreak == first;
                return lastBreak > first ? lastBreak : i;
            }
        }

        return all.Length;
    }

    private float GapAfter(in Letter letter) => letter.Font is PixelFont ? letterGap : 0;

    private void AddLine(int first, int end, in TextStyle style)
    {
        float pen = 0;
        float width = 0;
        float size = first == end ? FontSize : 0;
        bool wrapped = end < letters.Count && letters[end - 1].CodePoint != '\n';
        foreach (ref Letter letter in CollectionsMarshal.AsSpan(letters)[first..end])
        {
            letter.Position = new Vector2(pen, 0);
            pen += letter.Advance;
            size = Math.Max(size, letter.Size);
            if (letter.Advance > 0 && !(wrapped && letter.IsSpace))
            {
                width = pen - GapAfter(letter);
            }
        }

        float ascent = style.Font.Ascent * size;
        var line = new TextLine
        {
            Start = first == 0 ? 0 : IndexOfLetter(first),
            FirstLetter = first,
            LetterCount = end - first,
            Width = width,
            Ascent = ascent,
            Descent = style.Font.Descent * size,
            Baseline = lines is [.., var above] ? above.Baseline - (above.Descent + ascent) * style.LineSpacing : -ascent,
        };
        lines.Add(line);
        Size = new Vector2(Math.Max(Size.X, width), -line.Bottom);
    }

    private int IndexOfLetter(int letter) => letter < letters.Count ? letters[letter].Index : textLength;

    private void DropLinesBelow(float height)
    {
        while (lines is [_, .., var last] && -last.Bottom > height + Tolerance)
        {
            letters.RemoveRange(last.FirstLetter, last.LetterCount);
            lines.RemoveAt(lines.Count - 1);
        }

        Size = Size with { Y = -lines[^1].Bottom };
    }

    private void Align(in TextStyle style, Rect box)
    {
        Vector2 place = style.Alignment.Fractions();
        float above = style.AlignByGeometry ? RoomAboveInk(lines[0], style.Font) : 0;
        float below = style.AlignByGeometry ? RoomBelowInk(lines[^1]) : 0;
        float top = box.Y + box.Height + above - Snap((box.Height - (Size.Y - above - below)) * (1 - place.Y));
        foreach (ref TextLine line in CollectionsMarshal.AsSpan(lines))
        {
            line.Left = box.X + Snap((box.Width - line.Width) * place.X);
            line.Baseline += top;
            foreach (ref Letter letter in CollectionsMarshal.AsSpan(letters).Slice(line.FirstLetter, line.LetterCount))
            {
                letter.Position += new Vector2(line.Left, line.Baseline);
            }
        }
    }

    // Capitals stand on the baseline, but the square letters of Chinese, Japanese and Korean rise above them and sink
    // below it, and a text aligned by its capitals alone would let them out of the top or the bottom of its box.
    private float RoomAboveInk(in TextLine line, Font font)
    {
        float room = line.Ascent * (1 - font.CapHeight / font.Ascent);
        foreach (Letter letter in Letters.Slice(line.FirstLetter, line.LetterCount))
        {
            if (OutlineFont.IsSquare(letter.CodePoint))
                room = MathF.Min(room, line.Ascent - OutlineFont.SquareTop * letter.GlyphSize);
        }

        return room;
    }

    private float RoomBelowInk(in TextLine line)
    {
        float room = line.Descent;
        foreach (Letter letter in Letters.Slice(line.FirstLetter, line.LetterCount))
        {
            if (OutlineFont.IsSquare(letter.CodePoint))
                room = MathF.Min(room, line.Descent - OutlineFont.SquareDepth * letter.GlyphSize);
        }

        return room;
    }

    // Centring must not put the dots of a pixel font halfway between those of the pictures around it.
    private float Snap(float offset) => letterGap > 0 ? MathF.Floor(offset + Tolerance) : offset;
}
