/*
 * Checks the game preview inside the level editor and the autoplay button beside it, on a game
 * started with a desktop window. Each test opens the editor through EditorScene, acts by editor
 * calls or by simulated pointer and keys, steps frames and compares the layout boxes, sprites and
 * flags that result. Layout and sprites are read after a step because the editor updates them as
 * frames run. Some tests change static state, such as the two-player mode and the autoplay
 * setting, and put it back at their end.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Inspector;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Editor;

/// <summary>
/// The preview beside the timeline: how large it is drawn, picking a point from it, the settings' dimming, and Dode on
/// the autoplay button pressing along and being petted.
/// </summary>
public class EditorPreviewTests
{
    private readonly TestGame game = EditorScene.StartOnDesktop();

    private static scnEditor Editor => scnEditor.instance!;

    /// <summary>
    /// ToScreen gives a y that counts up from the bottom while the simulated pointer counts down
    /// from the top, hence the subtraction. The queued input is drained before the last step, so
    /// the editor has seen the whole click when the caller looks.
    /// </summary>
    private void ClickAt(Vector2 screen)
    {
        game.Click(screen.X, Screen.Height - screen.Y);
        game.DrainInput();
        game.Step();
    }

    [Fact]
    public void ThePreviewStepsUpToTheLargestThatFitsThenBackToOneAndAFullPreviewIsStoredAsFull()
    {
        EditorScene.OpenAtLeastScale(game);
        game.Step();
        // At scale 2 on this window the area is 524 by 275 units: its height allows 275 / 99.
        float largest = Editor.gameArea.Size.Y / scnEditor.PreviewBaseSize.Y;
        Assert.Equal(largest, Editor.maxGamePreviewScale, 3);
        Assert.Equal((1f, "1x", true), (Editor.gamePreviewScale, Editor.gamePreviewScaleText.Text, Editor.gamePreviewScaleButton.Active));
        Assert.Equal(scnEditor.PreviewBaseSize, Editor.gameView!.Box.Size);

        // With 275 / 99, about 2.78, as the largest scale, the cycle runs 1, 2, 2.78 and then 1
        // again; 3 would no longer fit.
        float[] steps = [2, largest, 1];
        // The largest step is stored as the fill marker and not as its number, so a full preview
        // stays full when the area has another size.
        float[] stored = [2, scnEditor.FillPreviewScale, 1];
        foreach ((int i, float step) in steps.Index())
        {
            Editor.CycleGamePreviewScale();
            game.Step();
            Assert.Equal(step, Editor.gamePreviewScale, 3);
            Assert.Equal(stored[i], Persistence.GetLevelEditorGamePreviewScale());
            Assert.Equal(scnEditor.PreviewBaseSize.X * step, Editor.gameView.Box.Size.X, 2);
        }

        Assert.Equal("1x", Editor.gamePreviewScaleText.Text);
    }

    [Fact]
    public void AStoredFullPreviewFillsItsAreaAndAtTheSmallestWindowThePreviewFitsWithoutAScaleButton()
    {
        // Stored before the scene opens, since the test expects the editor to take up the scale
        // while opening, with no call to cycle it.
        Persistence.SetLevelEditorGamePreviewScale(scnEditor.FillPreviewScale);
        EditorScene.OpenAtLeastScale(game);
        game.Step();
        Assert.Equal(Editor.maxGamePreviewScale, Editor.gamePreviewScale);
        Assert.Equal(Editor.gameArea.Size.Y, Editor.gameView!.Box.Size.Y, 2);

        // The window shrinks while the preview is still set to fill, so the scale has to come down
        // with the area for the preview to stay inside its panel.
        Screen.SetResolution(704, 396);
        game.Step();
        game.Step();
        Assert.False(Editor.gamePreviewScaleButton.Active, "the smallest window leaves no room to grow");
        Rect view = Editor.gameView.Box.WorldRect, panel = Editor.rightPanel.WorldRect;
        Assert.True(view.X >= panel.X && view.Right <= panel.Right && view.Y >= panel.Y && view.Top <= panel.Top,
            $"the preview {view} lies in its panel {panel}");
    }

    /// <summary>
    /// The middle of a game screen of 352 by 198 is 176, 99 in pixels and 50, 50 in percent. The
    /// same click must fill whichever unit the picker uses.
    /// </summary>
    [Theory]
    [InlineData(false, 176, 99)]
    [InlineData(true, 50, 50)]
    public void AClickOnThePreviewsMiddleGivesThePickerTheMiddleOfTheGameScreen(bool percent, float x, float y)
    {
        EditorScene.OpenAtLeastScale(game);
        PositionPicker picker = PositionPicker.Create<PositionPicker>(Editor.leftPanel, "Picker");
        picker.usingPercentUnits = percent;
        // From here the editor holds this picker as the one waiting for a point. The click hands
        // it the position and clears pickerUsingCrosshair, so a later click changes nothing in it.
        picker.SelectUsingCrosshair();
        game.Step();
        Assert.True(Editor.crosshairStatus.Node.Active);

        RectNode view = Editor.gameView!.Box;
        ClickAt(view.ToScreen(view.Rect.Center));
        // The click lands on a whole pixel of the window, so within a pixel of the middle.
        Float2 picked = percent ? picker.percent : picker.pixels;
        Assert.InRange(picked.x, x - 1, x + 1);
        Assert.InRange(picked.y, y - 1, y + 1);
        Assert.Null(Editor.pickerUsingCrosshair);
    }

    [Fact]
    public void TheSettingsDimTheEditorBehindThemUntilTheyClose()
    {
        EditorScene.Open(game);
        Editor.ShowSettings();
        game.Wait(0.5);
        // The settings borrow the dialog's overlay, so it can be active while the dialog itself is
        // not showing. Code that takes one for the other would misjudge this state.
        Assert.True(Editor.dialog.overlay.Node.IsActive, "the overlay shows without a message");
        Assert.False(Editor.dialog.Showing);
        Assert.True(Editor.dialog.overlay.Color.A > 0);

        Editor.pauseMenu!.Hide();
        game.Wait(0.5);
        Assert.False(Editor.dialog.overlay.Node.IsActive);
    }

    /// <summary>
    /// Alone, the player's Space presses for both sides of the picture. With two players Space
    /// presses only the first side and Q only the second.
    /// </summary>
    [Theory]
    [InlineData(false, Key.Space, EditorSprites.AutoplayP1P2Pressed)]
    [InlineData(true, Key.Space, EditorSprites.AutoplayP1Pressed)]
    [InlineData(true, Key.Q, EditorSprites.AutoplayP2Pressed)]
    public void WithAutoplayOnDodePressesAlongWithThePlayersButtons(bool twoPlayers, Key key, string picture)
    {
        EditorScene.Open(game);
        GC.twoPlayerMode = twoPlayers;
        Editor.ToggleAutoplay();
        game.Step();
        Assert.Equal(AssetStore.Sprite(EditorSprites.AutoplayOn), Editor.autoplay.Sprite);

        game.KeyDown(key);
        game.Step();
        Assert.Equal(AssetStore.Sprite(picture), Editor.autoplay.Sprite);
        game.KeyUp(key);
        game.Step();
        Assert.Equal(AssetStore.Sprite(EditorSprites.AutoplayOn), Editor.autoplay.Sprite);

        Editor.ToggleAutoplay();
        game.Step();
        Assert.Equal(AssetStore.Sprite(EditorSprites.AutoplayOff), Editor.autoplay.Sprite);
        // The mode is static and outlives this test's game, so it is put back for the tests that
        // follow.
        GC.twoPlayerMode = false;
    }

    [Fact]
    public void StrokingDodeForAMomentShowsItsHeartButAStillPointerNeverDoes()
    {
        EditorScene.Open(game);
        RectNode dode = Editor.autoplay.Box;
        Vector2 centre = dode.ToScreen(dode.Rect.Center);
        game.MoveMouse(centre.X, Screen.Height - centre.Y);
        game.Step();
        Assert.True(Editor.mouseIsOverDode);

        // With autoplay off Dode sleeps and cannot be petted.
        Stroke(centre, seconds: 2);
        Assert.Equal((false, AssetStore.Sprite(EditorSprites.AutoplayOff)), (Editor.dodeBeingPet, Editor.autoplay.Sprite));

        // Petting needs autoplay on. The two seconds that follow, with the pointer over Dode but
        // still, must add nothing to the petting time.
        DebugSettings.instance.Auto = true;
        game.Wait(2);
        Assert.False(Editor.dodeBeingPet, "a pointer held still is no petting");
        // One second of movement is too little, and 0.6 more makes 1.6, which is enough. The time
        // of the first stroke therefore has to be kept when the second begins.
        Stroke(centre, seconds: 1);
        Assert.False(Editor.dodeBeingPet);
        Stroke(centre, seconds: 0.6);
        Assert.True(Editor.dodeBeingPet, "the petting adds up over the moving frames");
        Assert.Equal(AssetStore.Sprite(EditorSprites.AutoplayHeart), Editor.autoplay.Sprite);

        // Leaving the button ends the petting and brings the plain autoplay picture back.
        game.MoveMouse(1, 1);
        game.Step();
        game.Step();
        Assert.Equal((false, AssetStore.Sprite(EditorSprites.AutoplayOn)), (Editor.dodeBeingPet, Editor.autoplay.Sprite));
        DebugSettings.instance.Auto = false;
    }

    /// <summary>Rocks the pointer by a pixel every frame over Dode's middle.</summary>
    private void Stroke(Vector2 centre, double seconds)
    {
        // The length is measured on the game's clock, not in frames. The offset alternates between
        // 0 and 1, so the pointer differs from one frame to the next and counts as moving.
        double end = Clock.Time + seconds;
        for (int frame = 0; Clock.Time < end; frame++)
        {
            game.MoveMouse(centre.X + frame % 2, Screen.Height - centre.Y);
            game.Step();
        }
    }
}
