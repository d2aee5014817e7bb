/*
 * Checks the quads of a partly filled image, whose area and texture part must shrink together so
 * that the picture is cut and not squeezed.
 */
namespace Corvelle.Engine.Tests.UI;

public class ImageFillTests : InterfaceTest
{
    [Theory]
    [InlineData(Axis.Horizontal, 0.25f, 10, 20, 0.25f, 1)]
    [InlineData(Axis.Vertical, 0.5f, 40, 10, 1, 0.5f)]
    public void AnImageShowsTheShareOfItselfThatItsFillAsksFor(Axis axis, float fill, float width, float height, float uvWidth, float uvHeight)
    {
        // Of a 40 by 20 image, a quarter across is 10 by 20 and half upwards is 40 by 10.
        Image image = Root.AddImage(null).Place(Anchor.MiddleCenter, 0, 0, 40, 20);
        image.FillAxis = axis;
        image.FillAmount = fill;
        Canvas.Settle();
        List<Quad> quads = [];
        image.BuildQuads(quads, PixelGrid.Unit);

        Quad quad = Assert.Single(quads);
        Assert.Equal((width, height), (quad.Area.Width, quad.Area.Height));
        // The quad keeps the box's lower left corner, so a fill grows rightwards or upwards from
        // there.
        Assert.Equal(image.Box.Rect.X, quad.Area.X);
        Assert.Equal(image.Box.Rect.Y, quad.Area.Y);
        Assert.Equal((uvWidth, uvHeight), (quad.Uv.Width, quad.Uv.Height));
    }

    [Fact]
    public void AnEmptyFillDrawsNothingAndTheFillStaysBetweenNoneAndAll()
    {
        Image image = Root.AddImage(null).Place(Anchor.MiddleCenter, 0, 0, 40, 20);
        image.FillAmount = -1;
        List<Quad> quads = [];
        // A fill of -1 counts as none, and no quad is built at all, not even one of zero width.
        image.BuildQuads(quads, PixelGrid.Unit);
        Assert.Empty(quads);
        image.FillAmount = 3;
        Assert.Equal(1, image.FillAmount);
    }
}
