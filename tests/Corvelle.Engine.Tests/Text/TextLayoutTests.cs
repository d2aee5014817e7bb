/*
 * Checks how text becomes laid-out lines and letters: where lines break, which tags vanish, where
 * letters stand and how text is fitted to its box. Most tests build a TextLayout from a string, a
 * style and a rectangle, then read its lines, letters or size. The last two turn to the pixel
 * fonts themselves, their coverage and the errors their parser reports.
 */
namespace Corvelle.Engine.Tests.Text;

public class TextLayoutTests
{
    /// <summary>
    /// Made anew at each use; tests vary it by using with.
    /// </summary>
    private static TextStyle Wrapping => new(Font.Default) { Wrap = true };

    /// <summary>
    /// In the expected text a bar stands where a new line begins. Spaces and line feeds stay at the
    /// end of the line they close, so a final line feed yields an empty last line. A width of 0
    /// still gives each line one letter.
    /// </summary>
    [Theory]
    [InlineData("one two three", 36, "one two |three")]
    [InlineData("one\n\ntwo\n", 99, "one\n|\n|two\n|")]
    [InlineData("1234567", 14, "123|456|7")]
    [InlineData("one-shot -5", 24, "one-|shot |-5")]
    [InlineData("Quoi donc ?", 44, "Quoi |donc ?")]
    [InlineData("心臓の音。「拍」", 40, "心臓の|音。|「拍」")]
    [InlineData("일곱 번째박자", 50, "일곱 |번째박자")]
    [InlineData("<b>one</b> <color=red>two</color>", 20, "<b>one</b> <color=red>|two</color>")]
    [InlineData("12\u00ad34", 14, "12\u00ad|34")]
    [InlineData("ab", 0, "a|b")]
    [InlineData("Chat status Everything", 50, "Chat status |Everything")]
    [InlineData("a Everything b", 30, "a |Everyt|hing b")]
    [InlineData("Zażółć gęślą jaźń", 40, "Zażółć |gęślą |jaźń")]
    [InlineData("10\u00a0ms 20\u00a0ms", 30, "10\u00a0ms |20\u00a0ms")]
    [InlineData("ちょっと待ってね", 20, "ちょ|っと|待っ|てね")]
    [InlineData("はいOKです", 20, "はい|OK|です")]
    [InlineData("“Seven” beats", 40, "“Seven” |beats")]
    [InlineData("それぞれボタンを押して", 60, "それぞれ|ボタンを|押して")]
    [InlineData("我们一起数拍子", 30, "我们一|起数拍|子")]
    [InlineData("Ask Mrs. Halvek", 55, "Ask |Mrs. Halvek")]
    [InlineData("Seen at 3 a.m.", 45, "Seen at |3 a.m.")]
    [InlineData("Seen at 3 beds", 45, "Seen at 3 |beds")]
    public void LinesBreakWhereAReaderExpects(string text, float width, string expected)
    {
        TextLayout layout = new TextLayout().Build(text, Wrapping, new Rect(0, 0, width, 99));
        // The text's length closes the last line. "one two three" gives the starts 0 and 8 plus
        // the end 13, so the slices are 0 to 8 and 8 to 13.
        int[] starts = [.. layout.Lines.ToArray().Select(line => line.Start), text.Length];
        Assert.Equal(expected, string.Join('|', starts.Zip(starts[1..], (from, to) => text[from..to])));
    }

    /// <summary>
    /// Unknown or unfinished tags stay as text, while a known tag with a useless value still
    /// disappears.
    /// </summary>
    [Theory]
    [InlineData("<color=#22B14CFF>< </color>a<color=red> ></color>", "< a >")]
    [InlineData("1 <2 <unknown> <> <size=", "1 <2 <unknown> <> <size=")]
    [InlineData("</color></size><size=NaN><size=><color=nonsense>a", "a")]
    [InlineData("\ud83d\ude00<i>b", "\ud83d\ude00b")]
    public void OnlyKnownTagsDisappear(string text, string shown) => Assert.Equal(shown, Markup.Strip(text));

    [Fact]
    public void TagsNestAndLinksAreFoundUnderAPoint()
    {
        // The colour #00f8 has a single digit for alpha, 8 of 15. After the inner tags close, c is
        // red again.
        const string Text = "<color=red>a<color=#00f8><size=16>b</size></color>c</color><a href=\"https://x.test/?a=b\">d</a>e";
        TextLayout layout = new TextLayout().Build(Text, Wrapping, new Rect(0, 0, 99, 20));
        Letter[] letters = layout.Letters.ToArray();

        Assert.Equal([Color.Red, Color.Blue.WithAlpha(8 / 15f), Color.Red, null, null], letters.Select(letter => letter.Color));
        Assert.Equal(new Vector2(29, 20), layout.Size);
        // One unit inward from a letter's position lies on the letter itself; only d is inside the
        // link.
        Assert.Equal(
            [null, null, null, "https://x.test/?a=b", null],
            letters.Select(letter => layout.LinkAt(letter.Position + Vector2.One)));
        // With y up, nine units down lies below the line, where the link no longer answers.
        Assert.Null(layout.LinkAt(letters[3].Position - new Vector2(0, 9)));
    }

    /// <summary>
    /// At the right the text starts at 21, so it takes 9 of the 30 units. Centred it would start at
    /// 10.5, and the expected 10 shows that positions stay whole.
    /// </summary>
    [Theory]
    [InlineData(Anchor.UpperLeft, false, 0, 22)]
    [InlineData(Anchor.MiddleCenter, false, 10, 12)]
    [InlineData(Anchor.LowerRight, false, 21, 2)]
    [InlineData(Anchor.UpperLeft, true, 0, 23)]
    [InlineData(Anchor.LowerRight, true, 21, 0)]
    public void TextKeepsToItsAnchorOnWholeUnits(Anchor anchor, bool byGeometry, float x, float y)
    {
        TextStyle style = Wrapping with { Alignment = anchor, AlignByGeometry = byGeometry };
        Assert.Equal(new Vector2(x, y), new TextLayout().Build("12", style, new Rect(0, 0, 30, 30)).Letters[0].Position);
    }

    [Fact]
    public void BestFitShrinksRatherThanSplitAWordAndTruncationDropsWholeLines()
    {
        var box = new Rect(0, 0, 22, 25);
        // The range is 4 to 8, and 6 is the size at which the six digits stay on one line.
        Assert.Equal(6, new TextLayout().Build("123456", Wrapping with { BestFit = (4, 8) }, box).FontSize);
        // A text this long pushes the size down to the lower end of the range.
        Assert.Equal(4, new TextLayout().Build(new string('0', 99), Wrapping with { BestFit = (4, 8) }, box).FontSize);
        Assert.Equal(2, new TextLayout().Build("1\n2\n3", Wrapping with { Truncate = true }, box).Lines.Length);
    }

    [Theory]
    [InlineData("Fonts/Pixel")]
    [InlineData("Fonts/Caption")]
    public void ThePixelFontsHaveTheLettersOfSixLanguages(string name)
    {
        const string Letters = "abcdefghijklmnopqrstuvwxyzáéíóúüñàâãçêôõąćęłńśźżäößæèëîïœùûÿ";
        PixelFont font = PixelFont.Load(name);
        Assert.All(Letters + Letters.ToUpperInvariant() + "0123456789¿¡«»„“”’…←↑→↓", c => Assert.True(font.HasGlyph(c)));
        // HasGlyph asks about the font's own letters, whereas CanShow is also true for a character
        // it lacks.
        Assert.Equal((false, true), (font.HasGlyph('心'), font.CanShow('心')));
    }

    [Theory]
    [InlineData("size 8\nglyphs 2\nA B\n## ##\n## #\n", "Broken, line 5")]
    [InlineData("\nabove áa\n#\n", "Broken, line 3")]
    [InlineData("sise 8", "Broken, line 1")]
    public void AMistakeInAFontNamesItsLine(string source, string place) =>
        Assert.StartsWith(place, Assert.Throws<FormatException>(() => PixelFont.Parse("Broken", source)).Message);
}
