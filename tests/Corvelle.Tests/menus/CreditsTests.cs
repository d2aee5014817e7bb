/*
 * Checks the credits from the raw table to the finished roll. CSVReader cuts a table into cells,
 * Credits.Compose turns its rows into one string with colour tags, and the tests on small tables
 * compare that string whole, so a changed blank line or tag fails them. The private Compose helper
 * does this without opening a scene. The tests of the outline font and of the scrolling start the
 * whole game instead and reach the page through OpenTheCredits, which asserts its own arrival
 * before a test goes on.
 */
using System.Text;
using Corvelle.Core;
using Corvelle.Menus;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Menus;

public class CreditsTests
{
    /// <summary>
    /// Two colours are enough to see which one a title takes: roles and sub-headers use them in
    /// turn, while section headers have a fixed colour and use up none.
    /// </summary>
    private static readonly List<Color> TwoColors = [Color.FromRgb(0x112233), Color.FromRgb(0x445566)];

    /// <summary>
    /// Doubled quotes stay doubled at this stage. A comma at the very end opens no further cell, so
    /// "a,b," gives two, but with a carriage return behind it the empty third cell does appear. A
    /// quote left open runs to the end of the line.
    /// </summary>
    [Theory]
    [InlineData("a,b,c", new[] { "a", "b", "c" })]
    [InlineData("\"a,b\",c", new[] { "a,b", "c" })]
    [InlineData("\"say \"\"hi\"\"\",x", new[] { "say \"\"hi\"\"", "x" })]
    [InlineData("a,,c", new[] { "a", "", "c" })]
    [InlineData(",b", new[] { "", "b" })]
    [InlineData("a,b,", new[] { "a", "b" })]
    [InlineData("a,b,\r", new[] { "a", "b", "" })]
    [InlineData("a,b\r", new[] { "a", "b" })]
    [InlineData("\"open,quote", new[] { "open,quote" })]
    [InlineData("", new string[0])]
    public void ALineIsCutIntoCells(string line, string[] cells) => Assert.Equal(cells, CSVReader.SplitCsvLine(line));

    [Fact]
    public void TheGridHasARowAndAColumnToSpareAndMakesDoubledQuotesOne()
    {
        // The grid is indexed by column, then row. The closing line feed leaves an empty third
        // line, so there are 3 + 1 rows, and the widest line has three cells, so there are 3 + 1
        // columns. Places that no cell fills stay null, such as the header's third column.
        string?[,] grid = CSVReader.SplitCsvGrid("h1,h2\n\"a \"\"b\"\"\",c,d\n");
        Assert.Equal((4, 4), (grid.GetLength(0), grid.GetLength(1)));
        Assert.Equal("a \"b\"", grid[0, 1]);
        Assert.Equal("d", grid[2, 1]);
        Assert.Null(grid[2, 0]);
        Assert.Null(grid[0, 3]);
    }

    [Fact]
    public void CarriageReturnsLayOutAsBareLineFeedsDo()
    {
        // "Section,," cuts to two cells but "Section,,\r" to three, so the two layouts agree only
        // if Compose treats a missing cell and an empty one alike.
        const string Table = "Role,Name,Note\nSection,,\nDrums,X,\nDrums,Y,late\n::Sub,,\nAnn,Bass\n";
        Assert.Equal(Compose(Table), Compose(Table.Replace("\n", "\r\n", StringComparison.Ordinal)));
    }

    [Fact]
    public void ARoleShowsItsTitleOnceAndItsLaterNamesWithTheirNotes()
    {
        string text = Compose("Role,Name,Note\nDrums,X,first\nDrums,Y,second\nDrums,Z,third\n");
        // X's note "first" is absent: the row that opens a role prints the bare name, and notes
        // begin with the second name.
        Assert.Equal("\n\n<color=#112233>Drums</color>\nX\nY <color=#aaa>second</color>\nZ <color=#aaa>third</color>", text);
    }

    [Fact]
    public void ASectionIsAnUpperCaseHeaderAndASubHeaderTakesTheNextColourAboveNamesWithTheirRolesInGrey()
    {
        // A row with nothing behind its first cell is a section. Below a "::" row the cells change
        // places: the first is the name and the second the role, shown in grey.
        string text = Compose("Role,Name,Note\nMakers,,\nDrums,X,\n::Band,,\nAnn,Bass\nBo,Keys\n");
        Assert.Equal(
            "\n\n\n<color=#FB3C68>MAKERS</color>\n\n<color=#112233>Drums</color>\nX"
            + "\n\n<color=#445566>Band</color>\nAnn <color=#aaa>Bass</color>\nBo <color=#aaa>Keys</color>",
            text);
    }

    [Fact]
    public void TheToolsSectionListsEachToolWithItsLicenceInGreyAndRowsWithoutARoleAreSkipped()
    {
        // The first cell is a text key. It is looked up and put in capitals, and it turns the rows
        // below into pairs of tool and licence.
        string text = Compose("Role,Name,Note\ncredits.tools,,\nLib,MIT\n,ignored\n");
        Assert.Equal($"\n\n\n<color=#FB3C68>{CVString.Get("credits.tools").ToUpperInvariant()}</color>\n\nLib <color=#aaa>MIT</color>", text);
    }

    [Fact]
    public void TheBuiltInTableNamesNoOneButTheTeamAndEveryLibraryWithItsLicence()
    {
        var game = new TestGame();
        game.LoadSavesOnly();
        string text = Credits.Compose(new CSVReader("credits"), TwoColors, new StringBuilder());
        Assert.Contains("The Corvelle team", text, StringComparison.Ordinal);
        Assert.Contains("SkiaSharp", text, StringComparison.Ordinal);
        // A key that found no text would leave its "credits." prefix in the result.
        Assert.DoesNotContain("credits.", text, StringComparison.Ordinal);
        var preorders = new CSVReader("preorders");
        string columns = string.Concat(Preorders.Columns(preorders, 3, TwoColors));
        Assert.All(Enumerable.Range(1, preorders.lastLine).Select(line => preorders.Cell(0, line)).Where(name => name != ""),
            name => Assert.Contains(name, columns, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Name\n", 0)]
    [InlineData("Name\nAnn\n", 1)]
    [InlineData("Name\nAnn\nBo\nCy\nDee\n", 4)]
    [InlineData("Name\nAnn\n\nBo", 2)]
    public void PreordersSpreadTheNamesOverTheColumnsAndAnEmptyTableLeavesThemEmpty(string table, int names)
    {
        string[] columns = Preorders.Columns(CSVReader.Parse(table), 3, TwoColors);
        Assert.Equal(3, columns.Length);
        // Splitting on the closing tag gives one piece more than there are tags, so the count less
        // one is the number of names. The blank line in the last table adds none.
        Assert.Equal(names, columns.Sum(column => column.Split("</color>").Length - 1));
        if (names == 4)
        {
            Assert.Equal("<color=#445566>Ann</color>\n\n<color=#112233>Dee</color>\n\n", columns[0]);
        }

        // With no colours to pick from, the columns come back empty even when the table has names.
        Assert.All(Preorders.Columns(CSVReader.Parse(table), 3, []), column => Assert.Equal("", column));
    }

    [Fact]
    public void TheLogoStandsAtItsOwnersLineOrBelowTheLastLine()
    {
        // Each line takes 8 here. Two lines stand above the owner's line, giving 3 - 16. Without
        // that line all three count, giving 3 - 24.
        Assert.Equal(3 - (8 * 2), Credits.LogoY("a\nb\nby Quorvane\nc", 1, 8));
        Assert.Equal(3 - (8 * 3), Credits.LogoY("a\nb\nc", 1, 8));
    }

    [Theory]
    [InlineData(Language.English, false, false)]
    [InlineData(Language.English, true, true)]
    [InlineData(Language.Japanese, false, true)]
    [InlineData(Language.Korean, false, true)]
    public void TheOutlineFacesPageIsDrawnSmallerWithWiderLinesAndRaisedWithItsLogoUnderTheText_InTheLevelItKeepsItsSize(
        Language language, bool fewerPixelLetters, bool outline)
    {
        TestGame game = TestGame.Start();
        // Font preference and language are set before the page opens, so its first layout already
        // follows them.
        Persistence.SetReducePixelFontUsage(fewerPixelLetters);
        CVString.ChangeLanguage(language);
        CreditsScrollingTests.OpenTheCredits(game);
        Credits page = CreditsScroller.pages[0].Node.GetInChildren<Credits>()!;
        Label text = page.text!;

        Assert.Equal(outline, text.Font is OutlineFont);
        var (scale, spacing, rise) = outline ? (0.83f, 1.27f, 1.8f) : (1f, page.initialLineSpacing, 0f);
        Assert.Equal(new Vector3(scale, scale, 0), page.rect!.LocalScale);
        Assert.Equal(spacing, text.Style.LineSpacing);
        Assert.Equal(page.initialPosition.Y + rise, page.rect.LocalY, 0.001f);
        // The preferred height already contains the wider line spacing, so the logo follows the
        // text in both fonts.
        Assert.Equal(3 - text.PreferredHeight, page.quorvaneLogo!.LocalY, 0.01f);

        // UpdateFont has to run after the flag is set. In the level the outline font keeps full
        // scale and gets a smaller spacing and rise than on the menu page.
        page.isAllTogether = true;
        page.UpdateFont();
        (spacing, rise) = outline ? (1.04f, 1.5f) : (page.initialLineSpacing, 0f);
        Assert.Equal(new Vector3(1, 1, 0), page.rect.LocalScale);
        Assert.Equal((spacing, rise), (text.Style.LineSpacing, page.extraY));
        Assert.Equal(page.initialPosition.Y + rise, page.rect.LocalY, 0.001f);
    }

    private static string Compose(string table)
    {
        var game = new TestGame();
        game.LoadSavesOnly();
        return Credits.Compose(CSVReader.Parse(table), TwoColors, new StringBuilder());
    }
}

public class CreditsScrollingTests
{
    /// <summary>From the title to the credits by the keys: the main menu's last entry.</summary>
    internal static void OpenTheCredits(TestGame game)
    {
        game.GoTo(GC.SceneMainMenu);
        game.PressPastTheTitle();
        for (int i = 0; i < 4; i++)
        {
            // Four steps up lead from the entry selected on arrival to the credits. The assert
            // below catches a menu whose order or starting entry has changed.
            game.Press(Key.UpArrow);
        }

        game.Press(Key.Space);
        Assert.Equal(scnMenu.MenuSection.Credits, scnMenu.instance!.section);
    }

    [Fact]
    public void ThePagesRunThroughOneAfterAnotherAndThenTheMainMenuReturns()
    {
        TestGame game = TestGame.Start();
        OpenTheCredits(game);
        CreditsScroller first = CreditsScroller.pages[0], last = CreditsScroller.pages[^1];
        Credits page = first.Node.GetInChildren<Credits>()!;
        string built = page.text!.Text;
        Assert.Contains("The Corvelle team", built, StringComparison.Ordinal);
        Assert.False(last.Node.Active);

        // The key stays down over both waits and is released once the menu is back, so a single
        // hold carries through the change of page.
        game.KeyDown(Key.UpArrow);
        game.Until(() => last.Node.Active, within: 20);
        Assert.True(first.finished);
        game.Until(() => scnMenu.instance!.section == scnMenu.MenuSection.MainMenu, within: 20);
        game.KeyUp(Key.UpArrow);
        // The finished marks are read after the slide back has had its full time, and by then both
        // pages must be ready for another run.
        game.Wait(scnMenu.CreditsSlideSeconds);
        Assert.False(first.finished);
        Assert.False(last.finished);

        // The marker text would be overwritten if a second visit composed the page again, so
        // finding it unchanged proves that the built text is kept.
        page.text.Text = "left alone";
        game.Press(Key.Space);
        Assert.Equal(scnMenu.MenuSection.Credits, scnMenu.instance!.section);
        Assert.Equal("left alone", page.text.Text);
    }
}
