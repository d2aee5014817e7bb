using Corvelle.Testing;

namespace Corvelle.Engine.Tests.UI;

/// <summary>An empty screen, and ways to work it as a user would.</summary>
public abstract class InterfaceTest
{
    protected InterfaceTest()
    {
        Host = TestScope.Own(SteppedHost.Start());
        Root = Canvas.Overlay("Screen").Box;
        TestScope.OnExit(() => Assert.DoesNotContain(Host.Logged, entry => entry.Level >= LogLevel.Error));
    }

    protected SteppedHost Host { get; }

    protected RectNode Root { get; }

    /// <summary>The window pixel, from the top left, at fractions of a rectangle's width and height.</summary>
    protected static Vector2 PixelOf(IBoxed item, float x = 0.5f, float y = 0.5f)
    {
        Canvas.Settle();
        Vector2 point = item.Box.ToScreen(item.Box.Rect.Min + item.Box.Size * new Vector2(x, y));
        return new Vector2(point.X - 0.5f, Screen.Height - point.Y - 0.5f);
    }

    protected void Click(IBoxed item, float x = 0.5f, float y = 0.5f, MouseButton button = MouseButton.Left)
    {
        Vector2 pixel = PixelOf(item, x, y);
        Host.Click(pixel.X, pixel.Y, button);
        Host.DrainInput();
    }

    protected void Hover(IBoxed item)
    {
        Vector2 pixel = PixelOf(item);
        Host.MoveMouse(pixel.X, pixel.Y);
        Host.Step();
    }

    protected void Type(string text)
    {
        Host.Type(text);
        Host.Step();
    }

    /// <summary>Draws a frame, and leaves its picture in artifacts/screenshots when it is given a name.</summary>
    protected Texture Shoot(string? name = null)
    {
        Host.Step();
        Texture picture = Screen.Capture();
        if (name is not null)
            TestScope.KeepScreenshot(name, Pictures.EncodePng(picture));
        return picture;
    }
}
