/*
 * Checks where layout puts things, in units and in pixels, along with cloning, clipping and memory
 * use. Most tests build a few boxes under Root, bring the layout up to date and compare exact
 * numbers. The numbers rest on a canvas of 352 by 198 units, which is two pixels to the unit in a
 * 704 by 396 window.
 */
namespace Corvelle.Engine.Tests.UI;

public class LayoutTests : InterfaceTest
{
    [Theory]
    [InlineData(704, 396, 2, 352)]
    [InlineData(1920, 1080, 5, 384)]
    [InlineData(176, 99, 0.5f, 352)]
    public void ACanvasScalesByWholeNumbersAndAnchorsFollow(int width, int height, float scale, float units)
    {
        // The bar is made before the window is resized, so it has to follow. At 1920 by 1080 the
        // scale is 5, the width 1920 / 5 = 384 units, and the bar's lower edge 1080 - 12 * 5 =
        // 1020.
        RectNode bar = Root.AddRect().DockTop(10, gap: 2);
        Screen.SetResolution(width, height);
        Host.Step();

        Assert.Equal(units, bar.Width);
        Assert.Equal(new Rect(0, height - 12 * scale, width, 10 * scale), bar.WorldRect);
    }

    [Fact]
    public void PositionOffsetsAndAnchorsAgree()
    {
        RectNode box = Root.AddRect().Place(Anchor.LowerRight, -5, 5, 20, 10);
        // Local positions count from the centre of the parent: 176 - 5 = 171 and -99 + 5 = -94.
        // The offset counts from the anchor to the box's lower left corner: -5 - 20 = -25.
        Assert.Equal((new Vector2(171, -94), new Vector2(-25, 5)), (box.LocalXY, box.OffsetMin));

        box.LocalX = 0;
        // The anchor is the right edge, 176 from the centre, so a local 0 is -176 from it.
        Assert.Equal(-176, box.AnchoredX);

        Rect before = box.WorldRect;
        box.SetParent(Root.AddRect().Place(Anchor.UpperLeft, 0, 0, 50, 50), keepWorldPose: true);
        Assert.Equal(before, box.WorldRect);
    }

    [Fact]
    public void NestedLayoutsFollowTheirTextAndSkipInactiveChildren()
    {
        // The width of 46 less the padding on both sides leaves 40, which holds three cells: 3 *
        // 12 + 2 * 2. Four cells therefore need two rows, 26 high.
        RectNode column = Root.AddColumn(spacing: 2, padding: 3).Place(Anchor.UpperLeft, 0, 0, 46, 0).FitContent(width: false);
        Label label = column.AddColumn().AddLabel("one");
        RectNode grid = column.AddGrid(new Vector2(12), spacing: 2);
        RectNode[] cells = [.. Enumerable.Range(0, 4).Select(_ => grid.AddRect())];
        Layout.Rebuild(column);
        Assert.Equal(3 + 10 + 2 + 26 + 3, column.Height);

        label.Text = "three short lines";
        // With one cell inactive, three fit in one row. The last becomes the third, at 3 + 2 * 14
        // = 31 across and 3 + 30 + 2 + 12 = 47 down to its lower edge.
        cells[0].Active = false;
        Host.Step();
        Assert.Equal(3 + 30 + 2 + 12 + 3, column.Height);
        Assert.Equal(new Rect(31, -47, 12, 12), cells[3].RectIn(column));
    }

    [Fact]
    public void AClonedControlWorksOnItsOwn()
    {
        Toggle model = Root.AddToggle("Model").Place(Anchor.UpperLeft, 0, 0, 60, 14);
        Toggle copy = model.Node.Clone(Root).Get<Toggle>()!.Place(Anchor.LowerLeft);
        Click(copy);
        // The clone must use its own mark and caption. If it still pointed at the model's, this
        // click would tick the model.
        Assert.Equal((false, true, "Model"), (model.Mark!.Active, copy.Mark!.Active, copy.Caption!.Text));
    }

    [Fact]
    public void GroupsFadeAndClipsCut()
    {
        RectNode faded = Root.AddRect().Add(new CanvasGroup { Alpha = 0.5f }).Node.AddClip(new Insets(Left: 176));
        // The inner clip reaches back to the left, but the outer one still cuts at the middle, x =
        // 352. The inner one cuts away the upper half, from row 198 up. White at half alpha comes
        // out as 127 or 128.
        faded.AddClip(new Insets(Left: -176, Top: 99)).AddImage(Color.White).Fill(-500);
        Texture picture = Shoot();

        Assert.InRange(picture.GetPixel(352, 197).R, 127, 128);
        Assert.Equal([0, 0], new int[] { picture.GetPixel(351, 197).R, picture.GetPixel(352, 198).R });
    }

    [Fact]
    public void ASteadyScreenAllocatesNothing()
    {
        RectNode column = Root.AddColumn();
        column.AddLabel("<b>Steady</b> 心").Outlined(Color.Black);
        column.AddTextField().TakeFocus();
        column.AddScrollView().Content.AddSlider();
        Hover(column.AddButton("Go"));
        Shoot();
        // Each step has to draw, or a still screen could pass by doing no work. The five steps
        // before the measurement let first-time allocations happen outside it.
        Rendering.DrawsEveryFrame = true;
        Host.Step(5);

        Assert.Equal(0, Garbage.Of(() => Host.Step(20)));
    }
}
