/*
 * Types into one focused text field and checks what it holds, shows and selects. The constructor
 * gives it the focus, so text and keys sent to the host reach it without a click. The tests cover
 * filtering by content, editing keys, passwords, composed input, scrolling and several lines. Text
 * is what the field holds, while Caption or VisibleTexts is what the user sees, and the two may
 * differ.
 */
namespace Corvelle.Engine.Tests.UI;

public class TextFieldTests : InterfaceTest
{
    private readonly TextField input;

    public TextFieldTests()
    {
        input = Root.AddTextField().Place(Anchor.MiddleCenter, 0, 0, 80, 14);
        input.TakeFocus();
    }

    /// <summary>
    /// Cut, copy and paste go with Command on macOS and with Control elsewhere, so the tests run on
    /// both.
    /// </summary>
    private static Key Shortcut => OperatingSystem.IsMacOS() ? Key.LeftCommand : Key.LeftControl;

    /// <summary>
    /// A minus counts only in front, a comma becomes the decimal point, and a second point is
    /// dropped. A line break becomes one space, and a tag stays as plain letters. The emoji takes
    /// two chars, so after "ab" it would make 4 of 3 and is refused whole, not split.
    /// </summary>
    [Theory]
    [InlineData(FieldContent.Integer, 0, "-1a2.-3", "-123")]
    [InlineData(FieldContent.Decimal, 0, "1,5.2x", "1.52")]
    [InlineData(FieldContent.Text, 0, "a\r\n<b>\u0007", "a <b>")]
    [InlineData(FieldContent.Text, 3, "abcd", "abc")]
    [InlineData(FieldContent.Text, 3, "ab😀", "ab")]
    public void OnlyWhatIsAllowedIsTyped(FieldContent content, int limit, string typed, string expected)
    {
        (input.Content, input.CharacterLimit) = (content, limit);
        Type(typed);
        Assert.Equal(expected, input.Text);
        Assert.Equal([expected], VisibleTexts.All());
    }

    [Fact]
    public void KeysSelectCutPasteAndEraseWholeCharacters()
    {
        Type("one two😀");
        Host.Press(Key.Backspace);
        // Backspace has taken the whole emoji, leaving "one two". This selects "two", which is cut
        // and pasted at the front as "twoone ", and Delete then takes the "o" after the caret.
        Host.Press(Key.LeftControl, Key.LeftShift, Key.LeftArrow);
        Host.Press(Shortcut, Key.X);
        Host.Press(Key.Home);
        Host.Press(Shortcut, Key.V);
        Host.Press(Key.Delete);
        Assert.Equal("twone ", input.Text);

        Host.Press(Key.Escape);
        // Escape ends the editing and leaves the field empty, as it was when it took the focus.
        Assert.Equal(("", true, false), (input.Text, input.WasCancelled, TextInput.IsActive));
    }

    [Fact]
    public void ARefusedCharacterLeavesTheSelectionAlone()
    {
        // Returning '\0' refuses a character, and other results replace what was typed. A refused
        // one must not erase the selection it would have replaced.
        input.Validator = (_, _, typed) => typed == 'x' ? '\0' : char.ToUpperInvariant(typed);
        Type("ab");
        input.SelectAll();
        Type("x");
        Assert.Equal("AB", input.SelectedText);
    }

    [Fact]
    public void APasswordIsNeitherShownNorCopied()
    {
        input.Content = FieldContent.Password;
        Type("abc");
        input.SelectAll();
        Host.Press(Shortcut, Key.C);
        Assert.Equal(["•••"], VisibleTexts.All());
        Assert.Equal("", Clipboard.Text);
    }

    [Fact]
    public void CompositionShowsAtTheCaretAndKeepsTheKeys()
    {
        Type("a");
        InputQueue.Push(new InputEvent.TextComposed("にほ"));
        // While text is being composed, Backspace belongs to the composition, so the "a" stays.
        // The composed letters show in the caption but are not yet part of the text.
        Host.Press(Key.Backspace);
        Assert.Equal(("a", "aにほ"), (input.Text, input.Caption!.Text));

        // The empty composition ends it, and the finished word then arrives as ordinary typing.
        InputQueue.Push(new InputEvent.TextComposed(""));
        Type("日本");
        Assert.Equal("a日本", input.Caption.Text);
    }

    [Fact]
    public void ALongTextScrollsWithTheCaretAndIsSelectedByDragging()
    {
        Type("a rather long name that cannot fit");
        // Typing has scrolled the field to the end of the text. The drag covers a fifth of its 80
        // units, enough for only the last few letters.
        Host.Drag(PixelOf(input, 0.78f), PixelOf(input, 0.98f));
        Assert.EndsWith("fit", input.SelectedText);
        Assert.InRange(input.SelectedText.Length, 3, 6);
    }

    [Fact]
    public void ArrowsMoveBetweenLines()
    {
        input.Lines = FieldLines.Many;
        Type("1234\n56\n");
        // The caret starts on the empty third line. Up goes to the start of "56", End to its
        // second column, and Up again to the same column of "1234", which is 2.
        Host.Press(Key.UpArrow);
        Host.Press(Key.End);
        Host.Press(Key.UpArrow);
        Assert.Equal(2, input.Caret);
    }
}
