/*
 * Exercises the message box on an overlay canvas made just for it, through showing, answering,
 * hiding and resizing. Show takes a message, its answers and a callback, and the callback puts the
 * index of the chosen answer into the shared answers list. Showing changes as soon as the box is
 * shown or hidden, while its node stays active until the slide out is over. That is why the tests
 * wait on the game clock before they look at positions or at the node.
 */
using Corvelle.Stages;

namespace Corvelle.Tests.Editor;

/// <summary>The game's one message box, on a screen of its own.</summary>
public class DialogTests
{
    private readonly TestGame game = TestGame.Start();
    private readonly List<int> answers = [];
    private readonly CVDialog dialog;

    public DialogTests()
    {
        RectNode screen = Canvas.Overlay("Dialog").Box;
        screen.KeepBetweenScenes();
        dialog = CVDialog.Create(screen);
    }

    [Fact]
    public void TwoAnswersShowTwoButtonsTheFirstFramedAndAClickReportsWithoutHiding()
    {
        dialog.Show("Keep the changes?", ["Keep", "Drop"], answers.Add);
        game.Wait(0.5);

        Assert.Equal(["Keep", "Drop"], dialog.Options);
        Assert.Equal([true, false, false], dialog.buttons.Select(button => button.border.Node.Active));
        dialog.buttons[1].button.Click();
        // The callback gets the index of the answer, not its text. The box stays up after a click,
        // so closing it is left to the caller.
        Assert.Equal([1], answers);
        Assert.True(dialog.Showing);

        dialog.Hide();
        Assert.False(dialog.Showing);
        // Hide ends Showing at once, but the node has to stay active for hideDuration or the slide
        // would not be seen.
        Assert.True(dialog.Node.Active);
        game.Wait(dialog.hideDuration + 0.1);
        Assert.False(dialog.Node.Active);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheAnswersStandCentredUnderTheMessageHoweverManyThereAre(int count)
    {
        dialog.Show("Saved.", [.. Enumerable.Range(1, count).Select(i => $"Answer {i}")], answers.Add);
        game.Wait(0.5);

        Rect box = ((RectNode)dialog.Node.Find("Box")!).WorldRect;
        Rect[] shown = [.. dialog.buttons.Where(button => button.Node.Active).Select(button => ((RectNode)button.Node).WorldRect)];
        Assert.Equal(count, shown.Length);
        // The outer edges of the visible buttons are taken as one group, whose middle has to lie
        // within half a pixel of the box's.
        float left = shown.Min(rect => rect.X), right = shown.Max(rect => rect.Right);
        Assert.Equal(box.Center.X, (left + right) / 2, 0.5f);
        Assert.True(left > box.X && right < box.Right);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Return)]
    public void ReturnOrEscapeHideItWithNoAnswer(Key key)
    {
        dialog.Show("Saved.", ["OK"], answers.Add);
        // The box gets a frame on screen before the key is tapped, and another one to act on it.
        game.Step();
        game.Tap(key);
        game.Step();

        Assert.False(dialog.Showing);
        Assert.Empty(answers);
    }

    [Fact]
    public void ASecondMessageWhileOneShowsIsIgnoredButOneAskedWhileItSlidesAwayIsShown()
    {
        dialog.Show("First", ["OK"], answers.Add);
        // If the second message replaced the first, its callback would put 99 into the list
        // instead of 0.
        dialog.Show("Second", ["A", "B"], _ => answers.Add(99));
        dialog.Answer(0);
        Assert.Equal("First", dialog.Message);
        Assert.Equal([0], answers);

        bool firstGone = false;
        dialog.Hide(() => firstGone = true);
        dialog.Show("Third", ["OK"], answers.Add);
        // Showing a message during the slide finishes the pending hide first, so the first box's
        // callback has run before Show returns.
        Assert.True(firstGone);
        Assert.True(dialog.Showing);
        // A second is waited out to see that the interrupted slide does not hide the new message
        // later on.
        game.Wait(1);
        Assert.Equal("Third", dialog.Message);
        Assert.True(dialog.Showing);
    }

    [Fact]
    public void MoreAnswersThanButtonsShowNothing()
    {
        // The box has three buttons, so a fourth answer refuses the whole message with a warning
        // and throws nothing.
        dialog.Show("Too many", ["1", "2", "3", "4"], answers.Add);

        Assert.False(dialog.Showing);
        Assert.Contains("too many options (4), please set less options than 3", game.Messages(LogLevel.Warning));
    }

    [Fact]
    public void TheBoxIsAsTallAsItsLinesAndFiftyMore()
    {
        dialog.Show("One", ["OK"], answers.Add);
        float oneLine = dialog.Height - CVDialog.MarginHeight;
        // The first message has to be hidden, since a Show while one is showing is ignored.
        dialog.Hide();
        dialog.Show("One\nTwo\nThree", ["OK"], answers.Add);

        Assert.True(oneLine > 0);
        // Only the text part grows: three lines take three times the height of one, while the
        // margin is added once.
        Assert.Equal(3 * oneLine + CVDialog.MarginHeight, dialog.Height);
        game.Wait(0.5);
        // Once the slide in is over, the box rests at its anchor.
        Assert.Equal(Vector2.Zero, ((RectNode)dialog.message.Box.Parent!).AnchoredPosition);
    }
}
