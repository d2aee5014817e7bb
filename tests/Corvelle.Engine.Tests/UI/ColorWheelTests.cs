/*
 * Works a colour wheel through its square, its hue strip and its setters, and checks the colour it
 * holds, the image it paints and the changes it reports. The constructor builds the same small
 * screen for each test and steps one frame, so the areas are laid out before a click is aimed at
 * them. Positions on the areas are fractions counted from the lower left, with saturation running
 * right and value running up.
 */
namespace Corvelle.Engine.Tests.UI;

public class ColorWheelTests : InterfaceTest
{
    private readonly Image result;
    private readonly ColorWheel wheel;
    /// <summary>
    /// Holds the colours reported through Changed, so its count tells how many changes were raised.
    /// </summary>
    private readonly List<Color> heard = [];

    public ColorWheelTests()
    {
        Root.AddImage(Color.FromRgb(0x10162B));
        result = Root.AddImage(Color.Black).Place(Anchor.UpperLeft, 4, -4, 20, 20);
        wheel = Root.AddColorWheel(Color.FromRgb(0x3DAEFF), result).Place(Anchor.MiddleCenter, 0, 0, 120, 100);
        // Listening begins after the wheel has its start colour, so the list holds only what comes
        // later.
        wheel.Changed += heard.Add;
        Host.Step();
    }

    [Fact]
    public void StartsOnItsStartColourAndPaintsTheResult()
    {
        Assert.Equal("3DAEFF", wheel.Color.ToHex());
        Assert.Equal("3DAEFF", result.Color.ToHex());
        Assert.Empty(heard);
    }

    [Fact]
    public void TheSquareSetsSaturationAndValueAndTheStripTheHue()
    {
        // The top right of the square is the hue at its fullest and brightest.
        Click(wheel.ShadeArea!, 0.999f, 0.999f);
        (float hue, float saturation, float value) = wheel.Color.ToHsv();
        Assert.Equal(Color.FromRgb(0x3DAEFF).ToHsv().Hue, hue, 0.01f);
        Assert.True(saturation > 0.98f && value > 0.98f);

        // A third of the way up the strip is green; the shade chosen on the square stays.
        Click(wheel.HueArea!, 0.5f, 1 / 3f);
        // Hue runs from 0 to 1, so green, at 120 of 360 degrees, is 1/3. An error of 0.02 adds
        // about 0.12 to red or blue, which still passes the limit of 0.15 below.
        Assert.Equal(1 / 3f, wheel.Hue, 0.02f);
        Assert.True(wheel.Color.G > 0.95f && wheel.Color.R < 0.15f && wheel.Color.B < 0.15f);
        Assert.Equal(wheel.Color, result.Color);
        // One change for each of the two clicks.
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void DraggingOffTheSquareStopsAtItsEdgeAndTheStripIsLeftAlone()
    {
        float hue = wheel.Hue;
        // The drag ends far to the left and above. Saturation is held at 0 and value at 1, which
        // is white whatever the hue.
        Host.Drag(PixelOf(wheel.ShadeArea!, 0.5f, 0.5f), PixelOf(wheel.ShadeArea!, -3f, 4f));
        Assert.Equal(hue, wheel.Hue);
        Assert.Equal(0, wheel.Saturation, 0.001f);
        Assert.Equal(1, wheel.Value, 0.001f);
        Assert.Equal("FFFFFF", result.Color.ToHex());
    }

    [Fact]
    public void SettingSilentlyPaintsWithoutAChangeAndGreyKeepsTheHue()
    {
        wheel.SetSilently(Color.FromRgb(0xFF0000));
        // Red has moved the hue from about 0.57 to 0. Grey has no hue of its own, so the wheel
        // stays at 0.
        wheel.SetSilently(Color.FromRgb(0x808080));
        Assert.Equal(0, wheel.Hue);
        Assert.Equal("808080", result.Color.ToHex());
        Assert.Empty(heard);

        wheel.Color = new Color(0, 0, 1, 0.5f);
        // Half alpha is 127.5 of 255 and is written as 80, which is 128.
        Assert.Equal("0000FF80", result.Color.ToHex(withAlpha: true));
        Assert.Single(heard);
    }

    [Fact]
    public void AWheelThatCannotBeUsedIgnoresThePointer()
    {
        wheel.Interactable = false;
        Click(wheel.ShadeArea!, 0.1f, 0.1f);
        Click(wheel.HueArea!, 0.5f, 0.8f);
        Assert.Equal("3DAEFF", wheel.Color.ToHex());
        Assert.Empty(heard);
    }

    [Fact]
    public void TheSquareShowsTheShadesOfTheChosenHue()
    {
        // The colour is set from code here, so the square must be repainted without a click on the
        // strip.
        wheel.Color = Color.FromRgb(0x00FF00);
        Texture picture = Shoot("colour-wheel");
        // The square's top right corner is pure green, its bottom black.
        Vector2 topRight = ScreenPoint(wheel.ShadeArea!, 0.97f, 0.97f), bottom = ScreenPoint(wheel.ShadeArea!, 0.5f, 0.03f);
        Color corner = picture.GetPixel((int)topRight.X, (int)topRight.Y);
        Color foot = picture.GetPixel((int)bottom.X, (int)bottom.Y);
        Assert.True(corner.G > 0.9f && corner.R < 0.2f && corner.B < 0.2f, corner.ToHex());
        // At 0.03 of full value and half saturation, green gives about 0.03 + 0.015 + 0.015 =
        // 0.06, well under the limit.
        Assert.True(foot.R + foot.G + foot.B < 0.2f, foot.ToHex());
    }

    /// <summary>
    /// Counts y from the bottom, as GetPixel does. PixelOf turns y over for the mouse and would
    /// read the wrong row here.
    /// </summary>
    private static Vector2 ScreenPoint(IBoxed item, float x, float y)
    {
        Canvas.Settle();
        return item.Box.ToScreen(item.Box.Rect.Min + item.Box.Size * new Vector2(x, y));
    }
}
