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
}
