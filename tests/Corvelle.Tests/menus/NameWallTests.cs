using Corvelle.Core;
using Corvelle.Menus;

namespace Corvelle.Tests.Menus;

/// <summary>The walls of pre-order names that close the finale's credits: ten rows kept level by width.</summary>
public class NameWallTests
{
    private static readonly List<Color> ThreeColors = [Color.FromRgb(0x112233), Color.FromRgb(0x445566), Color.FromRgb(0x778899)];

    /// <summary>Every sample letter is 4 wide, but "w", which is 8; anything else counts as "a".</summary>
    private static readonly Dictionary<char, float> Widths =
        HorizontalCredits.Sample.ToDictionary(letter => letter, letter => letter == 'w' ? 8f : 4f);

    private static string[] Rows((string Top, string Bottom) wall)
    {
        string[] top = wall.Top.Split(HorizontalCredits.RowBreak);
        string[] bottom = wall.Bottom.Split(HorizontalCredits.RowBreak);
        // Five rows and a closing break above; an opening break and five rows below.
        Assert.Equal((6, 6), (top.Length, bottom.Length));
        Assert.Equal(("", ""), (top[^1], bottom[0]));
        return [.. top[..5], .. bottom[1..]];
    }

    private static string[] NamesIn(string row) =>
        [.. row.Split("</color>      ", StringSplitOptions.RemoveEmptyEntries).Select(name => name[(name.IndexOf('>') + 1)..])];

    /// <summary>
    /// 25 names of 1 to 5 letters: each goes to the first of the shortest rows, and the colours turn with the row's
    /// number plus the names it already holds.
    /// </summary>
    [Fact]
    public void TwentyFiveNamesFillTheTenRowsByWidthInRotatingColours()
    {
        string[] names = [.. Enumerable.Range(0, 25).Select(i => new string((char)('a' + (i % 26)), 1 + (i % 5)))];
        string[] rows = Rows(HorizontalCredits.Compose(CSVReader.Parse("Name\n" + string.Join("\n", names) + "\n"), ThreeColors, Widths));

        // The same rule worked by hand: widths of 4 a letter and 15 a name.
        float[] widths = new float[10];
        List<string>[] expected = [.. Enumerable.Range(0, 10).Select(_ => new List<string>())];
        foreach (string name in names)
        {
            int shortest = Array.IndexOf(widths, widths.Min());
            widths[shortest] += (4 * name.Length) + 15;
            expected[shortest].Add(name);
        }

        for (int row = 0; row < 10; row++)
        {
            Assert.Equal(expected[row], NamesIn(rows[row]));
            string[] tags = rows[row].Split("</color>      ", StringSplitOptions.RemoveEmptyEntries);
            for (int n = 0; n < tags.Length; n++)
                Assert.StartsWith($"<color=#{ThreeColors[(row + n) % 3].ToHex()}>", tags[n], StringComparison.Ordinal);
        }

        Assert.Equal(25, rows.Sum(row => NamesIn(row).Length));
        Assert.InRange(widths.Max() - widths.Min(), 0, (4 * 5) + 15);
    }

    [Theory]
    // Fewer names than rows: each opens a row of its own, in order.
    [InlineData("Name\nab\ncd\nef\n", "ab|cd|ef|||||||")]
    // Empty rows are all as wide, and the first of them takes the next name, whatever the widths of those before.
    [InlineData("Name\nw\naa\nb\n", "w|aa|b|||||||")]
    // A table without a final line feed keeps its last name; an empty last line adds nothing.
    [InlineData("Name\nab\ncd", "ab|cd||||||||")]
    [InlineData("Name\n", "|||||||||")]
    [InlineData("Name", "|||||||||")]
    public void NamesOpenRowsInOrderAndTheLastLineCountsOnlyWhenItHoldsAName(string table, string expected)
    {
        string[] rows = Rows(HorizontalCredits.Compose(CSVReader.Parse(table), ThreeColors, Widths));
        Assert.Equal(expected, string.Join("|", rows.Select(row => string.Join(",", NamesIn(row)))));
    }

    /// <summary>With every row taken once, the next names go to the narrowest; letters outside the sample count as "a".</summary>
    [Fact]
    public void TheNarrowestRowTakesTheNextNameAndUnmeasuredLettersCountAsA()
    {
        // Rows 0 to 9 take one name each; row 3's CJK name of two letters is as wide as "aa", row 1's "ww" is the widest.
        string table = "Name\naaa\nww\naaa\n林雨\naaa\naaa\naaa\naaa\naaa\naaa\nnext\nthen\n";
        string[] rows = Rows(HorizontalCredits.Compose(CSVReader.Parse(table), ThreeColors, Widths));
        Assert.Equal(["林雨", "next"], NamesIn(rows[3]));
        Assert.Equal(["aaa", "then"], NamesIn(rows[0]));
        Assert.Equal(["ww"], NamesIn(rows[1]));
    }
}
