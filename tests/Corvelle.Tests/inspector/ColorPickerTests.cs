/*
 * Drives the colour pop-up through clicks, typing and direct calls for two pickers, one that
 * stores alpha and one that does not. The constructor gives each picker a colour and adds what
 * both report through onEndEdit to one shared list, so a test can read the commits of both in
 * order. A test opens the pop-up for a picker, lets it settle, changes or leaves the colour,
 * closes it and compares the committed text. Click, Settle, Focus and the editor itself are
 * inherited from PickerTest.
 */
using Corvelle.Inspector;

namespace Corvelle.Tests.Inspector;

public class ColorPickerTests : PickerTest
{
    private readonly ColorPicker plain, withAlpha;
    private readonly List<string> ended = [];

    public ColorPickerTests()
    {
        plain = ColorPicker.Create(strip, "Plain");
        withAlpha = ColorPicker.Create(strip, "With alpha");
        withAlpha.storesAlpha = true;
        ((RectNode)withAlpha.Node).AnchoredX = 40;
        plain.color = "3DAEFF";
        withAlpha.color = "0066AF80";
        plain.onEndEdit += ended.Add;
        withAlpha.onEndEdit += ended.Add;
        game.Step();
    }

    private CVColorPickerPopup Popup => editor.colorPickerPopup;

    [Fact]
    public void ClickingTheSwatchOpensThePopUpOverTheDimmingAndAClickOnTheDimmingCommits()
    {
        Click(plain.Node);
        Settle();
        Assert.True(Popup.shown);
        Assert.True(editor.popupBackground.Node.Active);
        Assert.Equal("3DAEFF", Popup.hexColor.Text);
        // The hex pairs read as bytes: 3D is 61, AE is 174 and FF is 255. Alpha reads 255 although
        // this picker stores none.
        Assert.Equal(["61", "174", "255", "255"], new[] { Popup.rInput, Popup.gInput, Popup.bInput, Popup.aInput }.Select(f => f.Text));
        Assert.False(Popup.alphaSlider.Active);

        Click(editor.popupBackground.Node, 0.95f, 0.05f);
        Settle();
        Assert.False(Popup.shown);
        Assert.False(editor.popupBackground.Node.Active);
        // Closing reports the colour even though nothing was edited.
        Assert.Equal(["3DAEFF"], ended);
    }

    [Fact]
    public void APaletteReferenceOpensOnItsToggleWithTheWheelBlockedAndClosesUnchanged()
    {
        plain.color = "pal3";
        Popup.Show(plain);
        Settle();
        Assert.Equal(3, Popup.paletteIndex);
        // Toggle 0 stands for the picker's own colour, so palette entry n sits at toggle n + 1,
        // here 3 + 1.
        Assert.True(Popup.paletteToggles[4].IsOn);
        Assert.False(Popup.cuiColorPicker.Interactable);
        Assert.True(Popup.cuiBlock.Active);

        Popup.Hide();
        Assert.Equal(["pal3"], ended);
        Assert.Equal("pal3", plain.color);
        Assert.Equal(Color.White, plain.border.Color);
    }

    [Fact]
    public void ChoosingTheOwnColourToggleFreesTheWheelAndAPaletteEntryChoosesItsReference()
    {
        Popup.Show(plain);
        Settle();
        Click(Popup.paletteToggles[6].Node);
        Assert.Equal("pal5", Popup.color);
        Assert.Equal(Color.White, plain.border.Color);
        Click(Popup.paletteToggles[0].Node);
        Assert.Equal(-1, Popup.paletteIndex);
        Assert.True(Popup.cuiColorPicker.Interactable);
        Assert.Equal(Color.Black, plain.border.Color);
    }

    /// <summary>
    /// The first text is one digit short. The two with a space have six characters but only five
    /// hex digits, so checking the length alone would let them through.
    /// </summary>
    [Theory]
    [InlineData("12AB5")]
    [InlineData("12AB5 ")]
    [InlineData(" 12AB5")]
    public void BadDigitsCommitTheServedPickersOwnColourNotTheOneBefore(string typed)
    {
        // Serving the other picker first leaves 0066AF80 as the pop-up's earlier colour; a
        // fallback to that stale value would then show up in the list.
        Popup.Show(withAlpha);
        Settle();
        Popup.Hide();
        Settle();
        Popup.Show(plain);
        Settle();
        Focus(Popup.hexColor);
        game.Type(typed);
        game.Step();
        // The editor closes its pop-ups while the field still holds the typing, as deselecting everything does.
        editor.DeselectEverything(sound: false);
        Assert.Equal("3DAEFF", plain.color);
        Assert.Equal(["0066AF80", "3DAEFF"], ended);
    }

    [Fact]
    public void ChannelFieldsStayWithinAByteAndMoveTheColour()
    {
        Popup.Show(plain);
        Settle();
        Focus(Popup.rInput);
        game.Type("300");
        game.Step();
        Assert.Equal("255", Popup.rInput.Text);
        Focus(Popup.gInput);
        // One Backspace clears the whole field, not just the last digit of 174, and the emptied
        // channel reads 0.
        game.Press(Key.Backspace);
        game.Step();
        Assert.Equal("0", Popup.gInput.Text);
        game.Press(Key.Return);
        game.Step();
        Assert.Equal("FF00FF", Popup.hexColor.Text);
        Popup.Hide();
        Assert.Equal(["FF00FF"], ended);
    }

    [Fact]
    public void WithAlphaTheFieldTakesEightDigitsAndTheAlphaControlsShow()
    {
        Popup.Show(withAlpha);
        Settle();
        Assert.Equal(8, Popup.hexColor.CharacterLimit);
        Assert.Equal("0066AF80", Popup.hexColor.Text);
        Assert.True(Popup.alphaSlider.Active && Popup.alphaInputField.Active);
        // Hex 80 is 128.
        Assert.Equal("128", Popup.aInput.Text);
        Assert.Equal(117, Popup.panel.Size.Y);

        // The pop-up is handed over without a Hide between, so the digit limit and the panel's
        // height must change while it is open.
        Popup.Show(plain);
        Assert.Equal(6, Popup.hexColor.CharacterLimit);
        Assert.Equal(106, Popup.panel.Size.Y);
    }

    [Theory]
    [InlineData(true, "0066AFFF")]
    [InlineData(false, "0066AF")]
    public void TheEyedropperWritesTheSixDigitsAndFullAlphaWhereThePickerKeepsIt(bool alpha, string expected)
    {
        ColorPicker picker = alpha ? withAlpha : plain;
        Popup.Show(picker);
        Settle();
        Popup.SelectUsingCrosshair();
        Assert.Same(picker, editor.pickerUsingCrosshair);
        Popup.color = "0066AF" + (alpha ? "FF" : "");
        Assert.Equal(expected, Popup.color);

        // A click on the preview gives the pixel under it to the pop-up, which still serves the picker.
        Popup.SelectUsingCrosshair();
        Click(editor.gameView!.Node);
        Assert.Null(editor.pickerUsingCrosshair);
        Assert.True(Popup.shown);
        Assert.Equal(alpha ? 8 : 6, Popup.color.Length);
        Assert.True(!alpha || Popup.color.EndsWith("FF", StringComparison.Ordinal), Popup.color);
        // The pixel's colour depends on what the preview draws, so only its length and the FF
        // ending are checked, and the value read here becomes the one the picker must receive.
        expected = Popup.color;
        Popup.Hide();
        Assert.Equal(expected, picker.color);
    }
}
