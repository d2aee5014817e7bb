/*
 * Opens a level in the editor, toggles full screen with F and compares the preview's rectangle on
 * screen with the window's before, during and after. OpenLevel must run first, as it sets editor
 * and waits for the preview. The animation is waited out before positions are measured, since the
 * rectangles move while it runs.
 */
using Corvelle.Editor;
using Corvelle.Levels;

namespace Corvelle.Tests.Editor;

/// <summary>Full screen zooms the whole editor onto its preview, and a question zooms it back out first.</summary>
public class EditorFullscreenTests
{
    private readonly TestGame game = EditorScene.StartOnDesktop();
    private scnEditor editor = null!;

    private void OpenLevel()
    {
        string path = new TestLevel("""{ "bar": 1, "beat": 1, "type": "AddClassicBeat", "row": 0 }""").Save();
        editor = EditorScene.OpenAtLeastScale(game);
        editor.OpenFileWithPath(path);
        game.Step(2);
        // The preview loads over several frames; measuring or zooming it earlier would work on a
        // view that is not ready.
        game.Until(() => scnEditor.gameInstance is { levelFinishedLoading: true } && editor.scnGameLoad is null, 20);
    }

    private Rect PreviewOnScreen => editor.gameView!.Box.WorldRect;

    [Fact]
    public void FullScreenCentresThePreviewAtTheLargestSizeThatFitsAndFZoomsBack()
    {
        OpenLevel();
        Rect before = PreviewOnScreen;
        game.Tap(Key.F);
        game.Wait(scnEditor.fullscreenAnimationDuration + 0.1);

        Rect zoomed = PreviewOnScreen, window = editor.canvas.Box.WorldRect;
        Assert.True(editor.fullscreen);
        Assert.Equal(window.Center.X, zoomed.Center.X, 0.5f);
        Assert.Equal(window.Center.Y, zoomed.Center.Y, 0.5f);
        // The largest size that fits touches the window in width or in height, so one match is
        // enough, within a pixel.
        Assert.True(Math.Abs(zoomed.Width - window.Width) < 1 || Math.Abs(zoomed.Height - window.Height) < 1, $"{zoomed} in {window}");
        Assert.False(Mouse.CursorVisible);
        Timeline lanes = CVEditorBase.timeline!;
        Assert.False(lanes.scrollRect.enabled || lanes.verticalScrollRect.enabled);
        // The lanes must ignore the wheel too while they are zoomed out of view.
        Assert.Equal(0, WheelSideways(lanes));

        game.Tap(Key.F);
        game.Wait(scnEditor.fullscreenAnimationDuration + 0.1);
        Assert.False(editor.fullscreen);
        Assert.Equal(before.Min.X, PreviewOnScreen.Min.X, 0.5f);
        Assert.Equal(before.Size.X, PreviewOnScreen.Size.X, 0.5f);
        Assert.True(Mouse.CursorVisible);
        Assert.True(lanes.scrollRect.enabled && lanes.verticalScrollRect.enabled);
        Assert.True(WheelSideways(lanes) > 0);
    }

    /// <summary>How far three notches of the wheel over the lanes move them.</summary>
    private static float WheelSideways(Timeline lanes)
    {
        float before = lanes.scrollX;
        lanes.eventTrigger.OnScroll(new PointerEvent(Vector2.Zero) { Scroll = new Vector2(0, -3) });
        return lanes.scrollX - before;
    }

    [Fact]
    public void AltQOnAnEditedLevelLeavesFullScreenBeforeItAsks()
    {
        OpenLevel();
        game.Tap(Key.F);
        game.Wait(scnEditor.fullscreenAnimationDuration + 0.1);
        // A proper history step, so that the level counts as edited and Alt+Q has something to ask
        // about.
        using (new SaveStateScope(clearRedo: true))
        {
            editor.eventControls[0].levelEvent.beat = 3;
            editor.eventControls[0].UpdateUI();
        }

        game.Step();
        game.KeyDown(Key.LeftAlt);
        game.Tap(Key.Q);
        game.KeyUp(Key.LeftAlt);
        game.Step();
        Assert.True(editor.dialog.Showing);
        Assert.False(editor.fullscreen);
        game.Wait(scnEditor.fullscreenAnimationDuration + 0.1);
        // Full screen is already off when the dialog shows, but the panel's scale returns to 1
        // only once the animation has run.
        Assert.Equal(1, editor.panel.LocalScale.X, 3);
    }
}
