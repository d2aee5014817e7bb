/*
 * Runs the game's localized text, links, option switch and clock on a started TestGame and reads
 * the results from the text objects. Settings and language are static game state, so a test sets
 * them before it adds the component that reads them. Adding a CVStringToUIText, or calling
 * SetCVString, takes effect at once, while the switch and the clock are first stepped by the game.
 */
using Corvelle.Core;
using Corvelle.Effects;

namespace Corvelle.Tests;

public class LocalizedTextTests
{
    /// <summary>
    /// The start time matters to the clock test: 14:05:08 has to read as 02:05 PM.
    /// </summary>
    private readonly TestGame game = TestGame.StartIn(
        () => new Node("Scene").Add<BareScene>(), new SteppingOptions { StartDate = new DateTime(2025, 3, 12, 14, 5, 8) });

    private readonly RectNode screen = Canvas.Overlay("Screen").Box;

    /// <summary>
    /// Only the first row uses the pixel font. Size 22 stays 22 there, while the same size and
    /// scale become 24 once the pixel font is reduced.
    /// </summary>
    [Theory]
    [InlineData(Language.English, false, 22, 0.5f, 22)]
    [InlineData(Language.English, true, 22, 0.5f, 24)]
    [InlineData(Language.Korean, false, 21, 0.375f, 22)]
    [InlineData(Language.ChineseSimplified, false, 21, 0.625f, 24)]
    public void OutlineFontsResizeAndRestyleATextAndThePixelFontDoesNot(
        Language language, bool reducePixelFont, float size, float scale, float expected)
    {
        Persistence.SetReducePixelFontUsage(reducePixelFont);
        CVString.ChangeLanguage(language);
        Label label = screen.AddLabel().Sized(size);
        label.BestFit = (4, 8);
        EightSidedOutline outline = label.Node.Add(new EightSidedOutline { Enabled = false });
        StageText onStage = new Node("Stage").AddText("");
        RichTextLabel rich = screen.AddRect().Add(new RichTextLabel { FontSize = size });

        foreach (IText text in new IText[] { label, onStage, rich })
            text.Node.Add(new CVStringToUIText { key = "error.quit", cjkScale = scale, isStatusText = true });

        bool pixel = language == Language.English && !reducePixelFont;
        Assert.All(new IText[] { label, onStage, rich }, text =>
            Assert.Equal((CVString.Get("error.quit"), pixel), (text.Text, text.Font is PixelFont)));
        // Only the label is resized: the rich text keeps the size it was given in every row. The
        // pixel font also clears BestFit, which the outline fonts leave set.
        Assert.Equal((expected, size, pixel), (label.FontSize, rich.FontSize, label.BestFit is null));
        // The outline distance follows the new font size, so 24 gives 2. With the pixel font the
        // outline stays disabled at distance 1.
        Assert.Equal((!pixel, pixel ? 1 : expected / 12), (outline.Enabled, outline.effectDistance));
        Assert.Equal(pixel ? "FFFFFF" : "CECECE", label.Color.ToHex());
        Assert.Equal(10, onStage.Size.Y, 0.001);
    }

    [Fact]
    public void AKeyWithoutATextIsAnError()
    {
        new Node("Bare").Add(new CVStringToUIText { key = "error.quit" });
        Assert.Contains("didn't found any uitext or textmesh", Assert.Single(game.Messages(LogLevel.Error)));
    }

    /// <summary>
    /// The address is normalized before it opens: a space becomes %20 and a bare host gains a
    /// slash. A click at 50 misses the link, and file addresses, paths and options open nothing.
    /// </summary>
    [Theory]
    [InlineData("<a href=\"https://example.org/a b\">link</a> text", 4, "https://example.org/a%20b")]
    [InlineData("<a href=\"https://example.org/\">link</a> text", 50, null)]
    [InlineData("<link=http://example.org>link</link>", 4, "http://example.org/")]
    [InlineData("<a href=\"file:///bin/sh\">link</a>", 4, null)]
    [InlineData("<a href=\"/bin/sh\">link</a>", 4, null)]
    [InlineData("<link=--help>link</link>", 4, null)]
    public void OnlyWebLinksUnderThePointerOpen(string text, float x, string? expected)
    {
        List<string> opened = [];
        // Replacing the delegate records the address, so no real browser starts during the test.
        CVUtils.browser = address =>
        {
            opened.Add(address);
            return true;
        };
        Label label = screen.AddLabel(text, Anchor.UpperLeft);
        label.Node.Add<TextHyperlinks>();
        label.Node.Add(new RichTextHyperlinks { text = label });

        game.Click(x, 10);
        game.DrainInput();

        // The node carries two link components and each opens the address, so one click gives two
        // entries.
        Assert.Equal(expected is null ? [] : [expected, expected], opened);
    }

    [Fact]
    public void ASwitchWrapsLooksUpTokensAndKeepsItsSizeAcrossScripts()
    {
        StageText text = new Node("Stage").AddText("");
        TextSwitch options = text.Node.Add(new TextSwitch { options = ["Play", "error.quit", "한국어"] });
        game.Step();
        Vector2 latinSize = text.Size;

        // The first option is showing, so a step left wraps to the third, Korean one, and the step
        // right wraps back.
        options.LeftAction();
        Assert.Equal(("<\u3000한국어\u3000>", CVBase.gc.chineseTradFontPack.font), (Markup.Strip(text.Text), text.Font));
        options.RightAction();
        Assert.Equal(("< Play >", latinSize), (Markup.Strip(text.Text), text.Size));

        List<int> chosen = [];
        options.optionSelected = chosen.Add;
        game.Press(Key.RightArrow);
        game.Press(Key.Space);
        // From "Play" the arrow key moves to index 1, whose token is looked up and shown as
        // "Quit". Space then reports that index, not the text.
        Assert.Equal("< Quit >", Markup.Strip(text.Text));
        Assert.Equal([1], chosen);
    }

    [Fact]
    public void TheClockBlinksItsColon()
    {
        Label label = screen.AddLabel();
        label.Node.Add(new TimeDisplay { text = label });
        game.Step();
        // The colon is made transparent and not removed, so the text keeps its characters while it
        // blinks. One second later it is plain again.
        Assert.Equal("02<color=#00000000>:</color>05 PM", label.Text);
        game.Wait(1);
        Assert.Equal("02:05 PM", label.Text);
    }

    [Fact]
    public void TheSameTextShowsInTenLanguagesWithoutAMissingGlyph()
    {
        screen.AddImage(Theme.Panel);
        RectNode column = screen.AddColumn(spacing: 2, padding: 5);
        Assert.Equal(10, CVString.AvailableLanguages.Length);
        foreach (Language language in CVString.AvailableLanguages)
        {
            CVString.ChangeLanguage(language);
            RectNode row = column.AddRow();
            Label name = row.AddLabel("", Anchor.UpperLeft, Theme.Accent).Prefer(width: 50);
            Label sentence = row.AddLabel("", Anchor.UpperLeft, Theme.Text).Prefer(width: 0, stretch: 1);
            name.SetCVString("pauseMenu.myLanguage");
            sentence.SetCVString("error.explanation");
            // Both texts are checked against the sentence's font, read after the language change
            // has chosen it.
            Assert.All(name.Text + sentence.Text, letter => Assert.True(sentence.Font.HasGlyph(letter), $"{language}: {letter}"));
        }

        game.Step();
        // Ten languages with a name and a sentence each make 20 different entries.
        Assert.Equal(20, VisibleTexts.All().Distinct().Count());
        TestScope.KeepScreenshot("ten-languages", Pictures.EncodePng(Screen.Capture()));
    }

    private sealed class BareScene : scnBase;
}
