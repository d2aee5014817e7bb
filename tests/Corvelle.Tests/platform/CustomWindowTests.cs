/*
 * Checks the wrapper around extra windows at its three levels: CustomWindow, the
 * MultiWindow.Window it holds and the OsWindow beneath that. Key events are posted to the middle
 * level and take effect when CustomWindow.UpdateWindowInputs runs. Icons travel downward, from a
 * Texture through MultiWindow.Icon to the bytes of the OsWindow, changing their channel and row
 * order on the way. TestGame.Start comes before any window is made.
 */
using Corvelle.MultiWindow;
using Corvelle.Timing;
using Corvelle.WindowDance;

namespace Corvelle.Tests;

public class CustomWindowTests
{
    [Fact]
    public void AKeyHeldWhenTheFocusMovesAwayCountsAsReleased()
    {
        TestGame.Start();
        var window = new CustomWindow(1, null);
        MultiWindow.Window native = window.window!;

        native.Post(new MultiWindow.KeyDownEvent(Key.Space, IsRepeat: false));
        window.UpdateWindowInputs();

        // The extra window of a desktop without a screen never has the focus, so its key-up would go elsewhere.
        Assert.False(native.IsFocused);
        Assert.True(window.CheckInputState(Key.Space, CVButtonState.WentDown));
        // The press and the release are both reported within the same update, so a quick tap isn't
        // lost and the key doesn't stay held.
        Assert.True(window.CheckInputState(Key.Space, CVButtonState.WentUp));
        Assert.False(window.CheckInputState(Key.Space, CVButtonState.IsDown));

        // The next update clears what the last one reported.
        window.UpdateWindowInputs();
        Assert.False(window.CheckInputState(Key.Space, CVButtonState.WentUp));
        Assert.False(window.CheckInputState(Key.Space, CVButtonState.IsUp));
    }

    /// <summary>
    /// The byte count is width * height * 4, so 32 by 32 gives 4096 and 8 by 8 gives 256.
    /// </summary>
    [Theory]
    [InlineData(32, 32, "", 4096)]
    [InlineData(8, 8, "", 256)]
    [InlineData(20, 20, "Texture width must be a multiple of 8", 0)]
    [InlineData(32, 16, "Texture size must be 1:1 ratio", 0)]
    [InlineData(16, 32, "Texture size must be 1:1 ratio", 0)]
    public void AnIconIsASquareOfWholeBytes(int width, int height, string refusal, int bytes)
    {
        TestGame.Start();
        MultiWindow.Icon? icon = null;
        Exception? error = Record.Exception(() => icon = new MultiWindow.Icon(new Texture(width, height)));

        Assert.StartsWith(refusal, error?.Message ?? "");
        // The message alone doesn't settle it: an accepted size must raise nothing, and a refused
        // one must raise.
        Assert.Equal(refusal == "", error is null);
        Assert.Equal(bytes, icon?.Pixels.Length ?? 0);
    }

    // The library takes blue, green, red and alpha from the bottom row up; the window shows it the right way up.
    [Fact]
    public void AnIconKeepsItsColoursAndItsWayUpFromTextureToWindow()
    {
        TestGame.Start();
        var picture = new Texture(8, 8);
        picture.SetPixel(0, 0, new Pixel(10, 20, 30, 40));
        picture.SetPixel(7, 7, new Pixel(200, 150, 100, 255));
        using var icon = new MultiWindow.Icon(picture);
        var window = new CustomWindow(1, null);

        window.window!.SetIcon(icon);

        // Pixel (0, 0) is the bottom left and comes first in the icon, with red and blue swapped:
        // 10, 20, 30, 40 becomes 30, 20, 10, 40.
        Assert.Equal([30, 20, 10, 40], icon.Pixels[..4]);
        Assert.Equal([100, 150, 200, 255], icon.Pixels[^4..]);
        OsWindow native = window.window.WindowPtr!;
        Assert.Equal((8, 8), native.IconSize);
        // The window starts from the top row, so the texture's bottom row is its row 7, at byte 7
        // * 8 * 4 = 224. Pixel (7, 7) ends the top row, at bytes 28 to 31.
        Assert.Equal([10, 20, 30, 40], native.IconPixels[(7 * 8 * 4)..(7 * 8 * 4 + 4)]);
        Assert.Equal([200, 150, 100, 255], native.IconPixels[(7 * 4)..(8 * 4)]);
    }

    /// <summary>
    /// Two by two needs 2 * 2 * 4 = 16 bytes, so 15 and 20 are both refused. A size of zero is
    /// refused even with the zero bytes that would match it, and so is a negative one.
    /// </summary>
    [Theory]
    [InlineData(16, 2, 2, true)]
    [InlineData(15, 2, 2, false)]
    [InlineData(20, 2, 2, false)]
    [InlineData(0, 0, 0, false)]
    [InlineData(8, 2, -1, false)]
    public void AWindowTakesIconBytesOnlyWhenTheyFillTheSize(int bytes, int width, int height, bool taken)
    {
        TestGame.Start();
        OsWindow window = new CustomWindow(1, null).window!.WindowPtr!;
        (int, int) before = window.IconSize;

        Exception? error = Record.Exception(() => window.SetIcon(new byte[bytes], width, height));

        Assert.Equal(taken, error is null);
        // A refused icon must leave the earlier size as it was.
        Assert.Equal(taken ? (width, height) : before, window.IconSize);
    }

    [Fact]
    public void MakingAnOpenWindowTransparentOpensItAgainAsItWas()
    {
        TestGame.Start();
        var window = new CustomWindow(1, null);
        window.SetTitle("Second", append: false);
        MultiWindow.Window native = window.window!;
        native.Move(50, 60, 200, 150);
        native.Show();
        OsWindow before = native.WindowPtr!;

        // Changing the transparency replaces the OsWindow, so the title, place, size and
        // visibility all have to be carried over to the new one.
        window.SetTransparent(true);

        OsWindow after = window.window!.WindowPtr!;
        Assert.NotSame(before, after);
        Assert.False(before.IsOpen);
        Assert.True(after.Transparent);
        Assert.True(after.Visible);
        Assert.Equal("Second", after.Title);
        Assert.Equal((50, 60), window.window.GetPosition());
        Assert.Equal((200, 150), (window.window.GetSize().width, window.window.GetSize().height));
        // The closed window must also leave the screen's list, or two would be counted.
        Assert.Single(Screen.ExtraWindows);

        // Asking for the state it already has must not open the window again.
        window.SetTransparent(true);
        Assert.Same(after, window.window.WindowPtr);
    }
}
