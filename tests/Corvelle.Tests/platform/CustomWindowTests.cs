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
        Assert.True(window.CheckInputState(Key.Space, CVButtonState.WentUp));
        Assert.False(window.CheckInputState(Key.Space, CVButtonState.IsDown));

        window.UpdateWindowInputs();
        Assert.False(window.CheckInputState(Key.Space, CVButtonState.WentUp));
        Assert.False(window.CheckInputState(Key.Space, CVButtonState.IsUp));
    }

    [Theory]
    [InlineData(20, "Texture width must be a multiple of 8")]
    [InlineData(16, null)]
    public void AnIconIsASquareOfWholeBytes(int side, string? refusal)
    {
        TestGame.Start();
        Exception? error = Record.Exception(() => new MultiWindow.Icon(new Texture(side, side)));

        Assert.Equal(refusal, error?.Message);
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

        window.SetTransparent(true);

        OsWindow after = window.window!.WindowPtr!;
        Assert.NotSame(before, after);
        Assert.False(before.IsOpen);
        Assert.True(after.Transparent);
        Assert.True(after.Visible);
        Assert.Equal("Second", after.Title);
        Assert.Equal((50, 60), window.window.GetPosition());
        Assert.Equal((200, 150), (window.window.GetSize().width, window.window.GetSize().height));
        Assert.Single(Screen.ExtraWindows);

        window.SetTransparent(true);
        Assert.Same(after, window.window.WindowPtr);
    }
}
