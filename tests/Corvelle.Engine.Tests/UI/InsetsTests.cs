/*
 * Checks which sides an inset applies to, first by its numbers alone and then by the box it leaves
 * inside another.
 */
namespace Corvelle.Engine.Tests.UI;

public class InsetsTests : InterfaceTest
{
    /// <summary>
    /// Sides are listed as left, top, right, bottom. A lone 8 gives 8 on all four, while the same 8
    /// named Left gives 8, 0, 0, 0. Two numbers are left and top only.
    /// </summary>
    public static TheoryData<string, Insets, float[]> Forms => new()
    {
        { "one number", new Insets(8), [8, 8, 8, 8] },
        { "converted number", 8, [8, 8, 8, 8] },
        { "named left", new Insets(Left: 8), [8, 0, 0, 0] },
        { "named top", new Insets(Top: 8), [0, 8, 0, 0] },
        { "named left and bottom", new Insets(Left: 2, Bottom: 5), [2, 0, 0, 5] },
        { "two numbers", new Insets(2, 3), [2, 3, 0, 0] },
        { "four numbers", new Insets(1, 2, 3, 4), [1, 2, 3, 4] },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void AOneNumberInsetTakesAllFourSidesAndNamedSidesOnlyTheirOwn(string form, Insets insets, float[] sides)
    {
        // The form is passed as the message, so a failure tells which way of writing the inset
        // went wrong.
        Assert.True(sides.SequenceEqual([insets.Left, insets.Top, insets.Right, insets.Bottom]), form);
    }

    [Fact]
    public void AOneNumberInsetShrinksTheFilledBoxOnEverySide()
    {
        RectNode outer = Root.AddRect().Place(Anchor.LowerLeft, 0, 0, 40, 30);
        RectNode inner = outer.AddRect().Fill(new Insets(3));
        Host.Step();

        Rect around = outer.WorldRect;
        // World rectangles are in pixels, so the scale is taken from the outer box itself. Three
        // units off each side of 40 by 30 leave 34 by 24; at a scale of 2 that is 68 by 48 pixels,
        // set in by 6.
        float scale = around.Width / outer.Width;
        Assert.Equal(new Rect(around.X + 3 * scale, around.Y + 3 * scale, 34 * scale, 24 * scale), inner.WorldRect);
    }
}
