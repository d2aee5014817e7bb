/*
 * Turns text into a Shape that a Pen can fill. Band cuts rows of drawn letters into Glyphs, where
 * # marks a painted pixel and a glyph's first row sets its width. WidthOf and ShapeOf both look
 * letters up through GlyphOf, so the measured and the drawn text agree at scale 1.
 */
namespace Corvelle.Content.Pictures;

/// <summary>Capitals five pixels high, for signs in the scenery and the labels of contact sheets.</summary>
internal static class Lettering
{
    public const int Height = 5;

    private static readonly Dictionary<char, string[]> Glyphs = new[]
    {
        Band(
            "ABCDEFGHIJKLMNOPQRSTUVWXYZ",
            ".#. ##. .## ##. ### ### .## #.# ### ..# #.# #.. #...# #..# .#. ##. .#. ##. .## ### #.# #.# #...# #.# #.# ###",
            "#.# #.# #.. #.# #.. #.. #.. #.# .#. ..# #.# #.. ##.## ##.# #.# #.# #.# #.# #.. .#. #.# #.# #...# #.# #.# ..#",
            "### ##. #.. #.# ##. ##. #.# ### .#. ..# ##. #.. #.#.# #.## #.# ##. #.# ##. .#. .#. #.# #.# #.#.# .#. .#. .#.",
            "#.# #.# #.. #.# #.. #.. #.# #.# .#. #.# #.# #.. #...# #..# #.# #.. ##. #.# ..# .#. #.# #.# ##.## #.# .#. #..",
            "#.# ##. .## ##. ### #.. .## #.# ### .#. #.# ### #...# #..# .#. #.. .## #.# ##. .#. ### .#. #...# #.# .#. ###"),
        Band(
            "0123456789 .,:!?-+/_'%$()<>=&#*",
            "### .#. ##. ##. #.# ### .## ### ### ### .. . .. . # ##. ... ... ..# ... # #.# .## .# #. ..# #.. ... .#. #.# #.#",
            "#.# ##. ..# ..# #.# #.. #.. ..# #.# #.# .. . .. # # ..# ... .#. ..# ... # ..# ##. #. .# .#. .#. ### #.. ### .#.",
            "#.# .#. .#. .#. ### ##. ### .#. ### ### .. . .. . # .#. ### ### .#. ... . .#. .#. #. .# #.. ..# ... .## #.# #.#",
            "#.# .#. #.. ..# ..# ..# #.# .#. #.# ..# .. . .# # . ... ... .#. #.. ... . #.. .## #. .# .#. .#. ### #.# ### ...",
            "### ### ### ##. ..# ##. ### .#. ### ##. .. # #. . # .#. ... ... #.. ### . #.# ##. .# #. ..# #.. ... .## #.# ..."),
    }.SelectMany(band => band).ToDictionary();

    /// <summary>
    /// Each letter brings one column of space, and the last one's is taken off: two letters 3 wide
    /// give 4 + 4 - 1 = 7. An empty text gives -1.
    /// </summary>
    public static int WidthOf(string text) => text.Sum(letter => GlyphOf(letter)[0].Length + 1) - 1;

    /// <summary>The pixels of a text whose top left corner is at the origin. Unknown letters become question marks.</summary>
    public static Shape ShapeOf(string text, int scale = 1)
    {
        List<(int, int)> pixels = [];
        int left = 0;
        foreach (string[] glyph in text.Select(GlyphOf))
        {
            var box = new Box(0, 0, glyph[0].Length * scale, Height * scale);
            // Dividing by the scale makes each glyph pixel a square block: at a scale of 2,
            // columns 2 and 3 both read glyph column 1.
            pixels.AddRange(box.Pixels().Where(p => glyph[p.Y / scale][p.X / scale] == '#').Select(p => (left + p.X, p.Y)));
            left += box.Width + scale;
        }

        // The bounds fit the painted pixels only, so a leading space (2 wide plus 1) makes them
        // start at 3 rather than 0.
        return Shape.Of(pixels);
    }

    private static string[] GlyphOf(char letter) => Glyphs.GetValueOrDefault(char.ToUpperInvariant(letter)) ?? Glyphs['?'];

    /// <summary>
    /// The nth letter takes the nth word of each row, so every row needs a word for each letter, in
    /// the same order.
    /// </summary>
    private static IEnumerable<(char, string[])> Band(string letters, params string[] rows) =>
        letters.Select((letter, index) => (letter, rows.Select(row => row.Split(' ')[index]).ToArray()));
}
