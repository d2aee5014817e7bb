/*
 * Drives two position pickers on one strip, a plain one and one whose fields also take brace
 * expressions. The constructor builds both and steps the game once before any test clicks them.
 * Tests then type, switch units or pick with the crosshair, and compare the text shown with the
 * percent value behind it. Pixels are of a 352 by 198 screen, so 50 percent reads as 176 and 99.
 */
using Corvelle.Inspector;
using Corvelle.Levels;

namespace Corvelle.Tests.Inspector;

public class PositionPickerTests : PickerTest
{
    private readonly PositionPicker picker;
    private readonly ExpPositionPicker expressions;
    private readonly List<string> ends = [];

    public PositionPickerTests()
    {
        picker = PositionPicker.Create<PositionPicker>(strip, "Plain");
        expressions = PositionPicker.Create<ExpPositionPicker>(strip, "Expressions");
        ((RectNode)expressions.Node).AnchoredY = -20;
        // Records the text passed each time an edit of x ends, in order.
        picker.x.EditEnded += ends.Add;
        game.Step();
    }

    [Fact]
    public void SwitchingUnitsShowsPixelsOfTheScreenAndBackWhileValuesStayInPercent()
    {
        picker.percent = new Float2(50, 50);
        Click(picker.units.Node);
        Assert.Equal(("176", "99", "px"), (picker.x.Text, picker.y.Text, picker.units.Text));
        Assert.Equal(new Float2(50, 50), picker.percent);

        TypeInto(picker.x, "352");
        // The typed 352 is read in pixels, the full width, and so becomes 100 percent.
        Assert.Equal(100, picker.percent.x);
        Assert.Equal(["50", "352"], ends);

        Click(picker.units.Node);
        Assert.Equal(("100", "50", "%"), (picker.x.Text, picker.y.Text, picker.units.Text));
    }

    [Fact]
    public void AnEmptyFieldIsAPartLeftOutAndTextThatIsNoNumberIsRefused()
    {
        picker.percent = new Float2(20, 30);
        TypeInto(picker.y, "");
        // An empty field gives null and not zero, while x keeps its 20.
        Assert.Equal(new Float2(20, null), picker.percent);

        // The last text is a well-formed number but lies beyond float's range of about 3.4e38.
        foreach (string bad in (string[])["abc", "NaN", "Infinity", "1e40"])
        {
            picker.y.SetSilently(bad);
            Assert.False(picker.TryRead(out _), bad);
        }
    }

    [Fact]
    public void TheCrosshairWritesWhereTheClickFellInTheUnitShown()
    {
        picker.SelectUsingCrosshair();
        Assert.Same(picker, editor.pickerUsingCrosshair);
        Click(picker.crosshair);
        // Clicking the crosshair while it is already picking leaves this picker waiting for its
        // point.
        Assert.Same(picker, editor.pickerUsingCrosshair);

        Click(editor.gameView!.Node);
        Assert.Null(editor.pickerUsingCrosshair);
        Assert.Equal(50, picker.percent.x, 0.5f);
        Assert.Equal(50, picker.percent.y, 0.5f);

        Click(picker.units.Node);
        picker.SelectUsingCrosshair();
        Click(editor.gameView!.Node);
        // The same spot is now written in pixels, 176 by 99, with two pixels allowed for rounding.
        Assert.Equal(176, float.Parse(picker.x.Text, System.Globalization.CultureInfo.InvariantCulture), 2f);
        Assert.Equal(99, float.Parse(picker.y.Text, System.Globalization.CultureInfo.InvariantCulture), 2f);
    }

    [Fact]
    public void AnExpressionKeepsItsTextWhenTheUnitsChange()
    {
        expressions.percent = new FloatExpression2(new FloatExpression("{a}"), new FloatExpression(10));
        expressions.SwitchUnits();
        // 10 percent of 198 is 19.8, while {a} has no number to convert and stays as typed.
        Assert.Equal(("{a}", "19.8"), (expressions.x.Text, expressions.y.Text));
        expressions.SwitchUnits();
        Assert.Equal("{a}", expressions.percent.x.exp);
        Assert.Equal(10, expressions.percent.y.num, 0.001f);
    }

    /// <summary>
    /// ExpValidate returns '\0' to refuse a character. An operator is accepted inside an open
    /// brace, as in "{i0" followed by '*', but nothing may follow or precede a closed "{i0}".
    /// Outside braces a minus goes only at the start and a second point is refused.
    /// </summary>
    [Theory]
    [InlineData("", 0, 'a', false)]
    [InlineData("", 0, '-', true)]
    [InlineData("", 0, '{', true)]
    [InlineData("5", 1, '-', false)]
    [InlineData("1.5", 3, '.', false)]
    [InlineData("15", 2, '.', true)]
    [InlineData("{i0", 3, '*', true)]
    [InlineData("{i0}", 4, '2', false)]
    [InlineData("{i0}", 0, '3', false)]
    public void TheExpressionFieldsTakeANumberOrABraceExpression(string text, int index, char typed, bool accepted) =>
        Assert.Equal(accepted, ExpPositionPicker.ExpValidate(text, index, typed) != '\0');
}
