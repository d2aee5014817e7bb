/*
 * Turns the text source of a pixel font into glyph bitmaps, advances and kerning pairs, all within
 * the constructor. Each line's words go to Read, which sets a value or calls a reader that
 * consumes the paragraph below; both steps move the shared index forward. Source order matters: a
 * line that builds on a letter needs that letter defined above it.
 */
namespace Corvelle.Engine.Text;

/// <summary>The dots of a pixel font, read from the notation that content/Fonts/Pixel.txt explains.</summary>
internal sealed class PixelFace
{
    private readonly string[] lines;
    private int next;

    /// <exception cref="FormatException">The source has a mistake; the message names its line.</exception>
    public PixelFace(string name, string source)
    {
        lines = source.Split('\n', StringSplitOptions.TrimEntries);
        try
        {
            while (next < lines.Length)
            {
                Read(Words(lines[next++]));
            }
        }
        catch (Exception error) when (error is FormatException or KeyNotFoundException or IndexOutOfRangeException)
        {
            // The index has already moved past what was read, so it serves as a one-based line
            // number; after a paragraph it gives that paragraph's last line.
            throw new FormatException($"{name}, line {next}: {error.Message}", error);
        }
    }

    public int Size { get; private set; } = 8;

    public int Ascent { get; private set; }

    public int Descent { get; private set; }

    /// <summary>The size at which an outline font looks right beside this face.</summary>
    public int FallbackSize { get; private set; } = 8;

    public bool OnlyCapitals { get; private set; }

    public Dictionary<int, (GlyphBitmap Dots, int Advance)> Glyphs { get; } = [];

    public Dictionary<(int Left, int Right), int> Kerning { get; } = [];

    private static string[] Words(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static GlyphBitmap Dots(string[] rows, int top)
    {
        int width = rows[0].Length;
        if (rows.Any(row => row.Length != width || row.AsSpan().ContainsAnyExcept('.', '#')))
        {
            throw new FormatException("The rows of a glyph must be equally long and hold only '.' and '#'.");
        }

        // Blank rows are cut above and below, and the top drops with them: two blank rows under a
        // top of 7 leave 5. Without any '#' both searches give -1, so the slice is 0..0 and only
        // the width remains.
        int blank = Math.Max(0, Array.FindIndex(rows, row => row.Contains('#')));
        rows = rows[blank..(Array.FindLastIndex(rows, row => row.Contains('#')) + 1)];
        byte[] coverage = [.. string.Concat(rows).Select(dot => dot == '#' ? byte.MaxValue : byte.MinValue)];
        return new GlyphBitmap(width, rows.Length, 0, top - blank, coverage);
    }

    private void Read(string[] words)
    {
        switch (words)
        {
            case [] or ["//", ..]:
                break;
            case ["size", var dots]:
                Size = int.Parse(dots);
                break;
            case ["ascent", var dots]:
                Ascent = int.Parse(dots);
                break;
            case ["descent", var dots]:
                Descent = int.Parse(dots);
                break;
            case ["fallback", var dots]:
                FallbackSize = int.Parse(dots);
                break;
            case ["space", var dots]:
                Glyphs[' '] = Glyphs['\u00a0'] = Glyphs['\u202f'] = (GlyphBitmap.Empty, int.Parse(dots));
                break;
            case ["capitals"]:
                OnlyCapitals = true;
                break;
            case ["glyphs", var top]:
                ReadGlyphs(int.Parse(top));
                break;
            case ["above" or "below" or "tail", .. var pairs]:
                ReadMarkedLetters(words[0], pairs);
                break;
            case ["same", .. var pairs]:
                // The first character of a pair takes the glyph of the second, which must exist by
                // now or the lookup throws.
                Array.ForEach(pairs, pair => Glyphs[pair[0]] = Glyphs[pair[1]]);
                break;
            case ["kern", var dots, .. var pairs]:
                Array.ForEach(pairs, pair => Kerning[(pair[0], pair[1])] = int.Parse(dots));
                break;
            default:
                throw new FormatException($"'{words[0]}' means nothing here.");
        }
    }

    private string[] ReadParagraph()
    {
        // The paragraph starts right below its directive and ends before an empty line or at the
        // end of the source. Comment lines are not skipped here.
        string[] paragraph = [.. lines.Skip(next).TakeWhile(line => line.Length > 0)];
        next += paragraph.Length;
        return paragraph;
    }

    private void ReadGlyphs(int top)
    {
        // The first row names the characters, and the rows below hold one slice of dots for each,
        // so a glyph is a column. A row with too few columns throws, which the constructor reports
        // as a FormatException.
        string[][] table = [.. ReadParagraph().Select(Words)];
        string[] characters = table[0];
        for (int column = 0; column < characters.Length; column++)
        {
            GlyphBitmap dots = Dots([.. table.Skip(1).Select(row => row[column])], top);
            Glyphs[char.ConvertToUtf32(characters[column], 0)] = (dots, dots.Width + 1);
        }
    }

    private void ReadMarkedLetters(string place, string[] pairs)
    {
        GlyphBitmap mark = Dots(ReadParagraph(), 0);
        foreach (string pair in pairs)
        {
            (GlyphBitmap letter, int advance) = Glyphs[pair[1]];
            // For a letter 5 wide and a mark 2 wide, room is 3: a tail goes to 3, flush right, and
            // other marks to 2. Above a letter with top 5, a mark 2 high gets top 8 and spans 6 to
            // 8, leaving one clear dot. Other marks hang from the baseline.
            int room = letter.Width - mark.Width;
            int left = place == "tail" ? room : (room + 1) / 2;
            int top = place == "above" ? letter.Top + 1 + mark.Height : 0;
            Glyphs[pair[0]] = (letter.Overlay(mark with { Left = left, Top = top }), advance);
        }
    }
}
