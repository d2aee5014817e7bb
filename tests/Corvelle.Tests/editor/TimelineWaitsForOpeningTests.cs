using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Levels;

namespace Corvelle.Tests.Editor;

/// <summary>
/// A press on the timeline, or a key that selects, while a long level is still being opened: taking it would bring the rest
/// of the level in that one frame, so it is not taken until the level is there.
/// </summary>
public class TimelineWaitsForOpeningTests
{
    private readonly TestGame game = EditorScene.StartOnDesktop();

    private static scnEditor Editor => scnEditor.instance!;

    /// <summary>Opens the forty sounds again, with their records taken a few a frame, up to the frame after their blocks.</summary>
    private string OpenUntilOnlyTheRecordsAreLeft()
    {
        Persistence.SetLevelEditorScaleFactor(scnEditor.MinScaleFactor);
        string path = EditorScene.OpenFortySoundsMadeInParts(game);
        Editor.recordsReadPerFrame = 4;
        Editor.OpenFileWithPath(path);
        game.Until(() => !Editor.openingBlocksPending, within: 3);
        Assert.True(Editor.openingPending);
        return path;
    }

    /// <summary>Holds Alt and the left button over the lanes, so far across the view.</summary>
    private void PressWithAltOnTheTimeline(float across = 0.3f)
    {
        Rect view = Editor.timelineScript!.scrollview.WorldRect;
        game.KeyDown(Key.LeftAlt);
        game.MoveMouse(view.Min.X + across * view.Width, Screen.Height - view.Center.Y);
        game.SetMouseButton(MouseButton.Left, down: true);
    }

    private void LetGo()
    {
        game.SetMouseButton(MouseButton.Left, down: false);
        game.KeyUp(Key.LeftAlt);
        game.Step(2);
    }

    /// <summary>The middle of the second sound's block (bar 1, beat 2), in window pixels from the top left.</summary>
    private static Vector2 OnTheSecondSound()
    {
        RectNode block = Editor.eventControls.First(control => control.levelEvent.barAndBeat == new BarAndBeat(1, 2)).rt;
        Vector2 screen = block.ToScreen(block.Rect.Center);
        return new Vector2(screen.X, Screen.Height - screen.Y);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("click on a block")]
    [InlineData("drag a block")]
    [InlineData("select after")]
    [InlineData("select before")]
    public void APressWhileTheLevelIsStillComingTakesNoMoreOfItThanAFramesPart(string press)
    {
        OpenUntilOnlyTheRecordsAreLeft();
        long taken = Editor.fingerprintsTaken;
        switch (press)
        {
            case "box":
                PressWithAltOnTheTimeline();
                break;
            case "click on a block" or "drag a block":
                Vector2 on = OnTheSecondSound();
                game.MoveMouse(on.X, on.Y);
                game.SetMouseButton(MouseButton.Left, down: true);
                game.Step();
                if (press == "drag a block")
                {
                    game.MoveMouse(on.X + 40, on.Y);
                    game.Step();
                }

                game.SetMouseButton(MouseButton.Left, down: false);
                break;
            case "select after":
                game.Press(Key.LeftControl, Key.LeftShift, Key.End);
                break;
            default:
                game.Press(Key.LeftControl, Key.LeftShift, Key.Home);
                break;
        }

        game.Step();
        // Each of those frames takes its own part, of four records at most.
        Assert.InRange(Editor.fingerprintsTaken - taken, 0, 12);
        Assert.True(Editor.openingPending);
        Assert.False(Editor.timelineScript!.startedSelection);
        Assert.Empty(Editor.selectedControls);
        game.Until(() => !Editor.openingPending, within: 5);
        Assert.Equal(40, Editor.fingerprintsTaken - taken);
    }

    [Fact]
    public void ABoxPressedWhileTheLevelWasComingIsNotTaken_AndTheNextPressDrawsOne()
    {
        OpenUntilOnlyTheRecordsAreLeft();
        PressWithAltOnTheTimeline();
        game.Until(() => !Editor.openingPending, within: 5);
        game.Step(2);
        Assert.False(Editor.timelineScript!.startedSelection);
        LetGo();

        // Elsewhere: letting go of the first press was a click on the lanes, which puts an event where it was.
        PressWithAltOnTheTimeline(across: 0.6f);
        game.Step(2);
        Assert.True(Editor.timelineScript!.startedSelection);
        LetGo();
        Assert.False(Editor.timelineScript!.startedSelection);
    }
}
