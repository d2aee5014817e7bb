/*
 * Drives the level editor through a simulated game to check the guided tour and the language
 * switch. Each test opens the editor into a shared field that the helpers read, so it must be set
 * before any helper is called. The tour alternates between a spoken scene, heard out by pressing
 * Space, and a click on the one place the mask leaves open.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Levels;

namespace Corvelle.Tests.Editor;

/// <summary>Dode's tour of the editor on a first visit, and the language switch that opens the editor again.</summary>
public class EditorTutorialTests
{
    private readonly TestGame game = EditorScene.StartOnDesktop();
    private scnEditor editor = null!;

    /// <summary>Presses on through Dode's lines until the scene has been told.</summary>
    private void ListenToTheScene()
    {
        game.Until(() => editor.inkEditor is { isPlaying: true }, 5);
        // Forty presses bound the loop, so a scene that never ends fails the assertion below
        // instead of hanging the run.
        for (int press = 0; press < 40 && editor.inkEditor!.isPlaying; press++)
        {
            game.Tap(Key.Space);
            game.Wait(0.9);
        }

        Assert.False(editor.inkEditor!.isPlaying);
    }

    private void ClickMiddleOf(RectNode node)
    {
        // ToScreen measures y from the bottom and the mouse calls from the top, hence the flip: at
        // height 800, a centre at y 700 is clicked at 100.
        Vector2 centre = node.ToScreen(node.Rect.Center);
        game.Click(centre.X, Screen.Height - centre.Y);
        game.Step(2);
    }

    private bool HoleIsOver(RectNode node)
    {
        Vector2 centre = node.ToScreen(node.Rect.Center);
        game.MoveMouse(centre.X, Screen.Height - centre.Y);
        game.Step();
        return editor.mask.MaskCast();
    }

    [Fact]
    public void TheFirstVisitToursTheRowsTabThenTheGridAndThenNeverAgain()
    {
        editor = EditorScene.Open(game, firstVisit: true);
        game.Until(() => editor.inkEditor is { isPlaying: true }, 5);
        game.Step(2);
        // The editor keeps its layout while Dode speaks; only its keys wait.
        Assert.Equal(scnEditor.PreviewBaseSize.X * editor.gamePreviewScale, editor.gameView!.Box.Size.X, 1);
        ListenToTheScene();
        Assert.Equal("Scene0", editor.inkEditor!.currentKnot);
        RectNode rowsTab = editor.tabButtons[(int)Tab.Rows].Box, grid = editor.timelineScript!.lanesView;
        Assert.True(editor.mask.Node.Active);
        Assert.True(HoleIsOver(rowsTab));
        Assert.False(HoleIsOver(grid));

        ClickMiddleOf(rowsTab);
        Assert.Equal(Tab.Rows, editor.currentTab);
        ListenToTheScene();
        Assert.Equal("Scene1", editor.inkEditor!.currentKnot);
        Assert.True(HoleIsOver(grid));
        Assert.False(HoleIsOver(rowsTab));
        Assert.True(Persistence.GetPlayTutorial());

        ClickMiddleOf(grid);
        ListenToTheScene();
        Assert.Equal("Scene2", editor.inkEditor!.currentKnot);
        Assert.False(editor.mask.Node.Active);
        Assert.False(Persistence.GetPlayTutorial());

        game.GoTo(Corvelle.Core.GC.SceneLevelEditor);
        // Waits past the fade and the tutorial's own delay; any sooner, the check would pass only
        // because no scene could have begun yet.
        game.Wait(scnEditor.FadeTransitionDuration + scnEditor.TutorialSceneDelay + 0.5);
        Assert.False(scnEditor.instance!.inkEditor is { isPlaying: true });
    }

    [Fact]
    public void TheLanguageSwitchAsksAboutUnsavedChangesAndCancelKeepsTheLanguage()
    {
        editor = EditorScene.Open(game);
        Language before = CVString.language;
        using (new SaveStateScope(clearRedo: true))
        {
            editor.eventControls[0].levelEvent.bar = 2;
            editor.eventControls[0].UpdateUI();
        }

        game.Step();
        editor.SwitchLanguageAndRestart(Language.Japanese);
        Assert.True(editor.dialog.Showing);
        Assert.Equal(before, CVString.language);
        // The last active button is the cancelling one, so its index is the number of active
        // buttons less one: with three showing, 2.
        editor.dialog.Answer(editor.dialog.buttons.Count(button => button.Node.Active) - 1);
        game.Wait(scnEditor.FadeTransitionDuration + 0.5);
        Assert.Same(editor, scnEditor.instance);
        Assert.Equal(before, CVString.language);
    }
}
