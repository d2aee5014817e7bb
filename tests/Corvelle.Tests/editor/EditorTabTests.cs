/*
 * Checks that one quick click has one effect, that switching tabs leaves the undo history alone,
 * and that a folded tab column can be opened again. Each test enters the editor through
 * OpenEditor, sends its input through TapOn or key presses, and compares the editor's state before
 * and after. The checks are chosen so that a click counted twice, or one reaching what lies
 * beneath, gives a different result.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Editor;

/// <summary>The editor under quick clicks as a desktop reports them, and the tab column's switching and folding.</summary>
public class EditorTabTests
{
    private readonly TestGame game = TestGame.Start();

    private static scnEditor Editor => scnEditor.instance!;

    private void OpenEditor(bool agreed = true)
    {
        Persistence.SetAcceptedAgreement(agreed);
        Persistence.SetPlayTutorial(false);
        game.GoTo(GC.SceneLevelEditor);
        game.Wait(scnEditor.FadeTransitionDuration + 0.1);
    }

    private void TapOn(Node node)
    {
        // The node must be a RectNode, or the cast throws; only those have a box whose centre can
        // be clicked.
        RectNode box = (RectNode)node;
        Vector2 centre = box.ToScreen(box.Rect.Center);
        game.QuickClick(centre.X, Screen.Height - centre.Y);
        game.DrainInput();
        game.Step(2);
    }

    /// <summary>
    /// Throws with the missing name, so that a renamed node is reported as such and not as a null
    /// reference later on.
    /// </summary>
    private static Node Named(string name) => SceneLoader.Find(name) ?? throw new InvalidOperationException(name);

    [Fact]
    public void AQuickClickActsOnceOnTheZoomTheTabsAndTheAgreement()
    {
        OpenEditor(agreed: false);
        int blocks = Editor.eventControls.Count;
        string agree = CVString.Get("editor.agreementAgree");
        // The button is found by its caption in the current language, so the test does not depend
        // on the node's name.
        TapOn(Editor.agreementPopup.Subtree().First(node => node.Get<Button>()?.Caption?.Text == agree));
        Assert.False(Editor.agreementPopup.Active);
        // A click that went through the pop-up to the timeline could change the number of blocks.
        Assert.Equal(blocks, Editor.eventControls.Count);

        int zoom = Editor.timelineScript!.zoomIndex;
        TapOn(Named("ZoomOut"));
        Assert.Equal(zoom - 1, Editor.timelineScript.zoomIndex);

        // A tap on the current tab's button folds the column, so a click counted twice would
        // select Actions and then hide its panels.
        TapOn(Editor.tabButtons[(int)Tab.Actions].Node);
        Assert.Equal(Tab.Actions, Editor.currentTab);
        Assert.False(Editor.tabPanelsHidden);
    }

    [Fact]
    public void SwitchingTabsTakesNoUndoStepAndKeepsWhatCanBeRedone()
    {
        OpenEditor();
        LevelEvent_AddClassicBeat beat = Editor.eventControls.Select(block => block.levelEvent).OfType<LevelEvent_AddClassicBeat>().Single();
        // The scope records the edit as a step; undoing it next leaves exactly one redo step for
        // the tab switch to preserve.
        using (new SaveStateScope(clearRedo: true))
            beat.bar = 2;
        game.Press(Key.LeftControl, Key.Z);
        game.Step();
        int undoSteps = Editor.undoStates.Count;

        game.Press(Key.Alpha3);
        game.Step();
        Assert.Equal(Tab.Actions, Editor.currentTab);
        Assert.Equal(undoSteps, Editor.undoStates.Count);
        Assert.Single(Editor.redoStates);

        game.Press(Key.LeftControl, Key.Y);
        game.Step();
        // The beat is looked up again among the editor's blocks, so the check reads the event the
        // editor holds after the redo, whether or not it is the same object.
        Assert.Equal(2, Editor.eventControls.Select(block => block.levelEvent).OfType<LevelEvent_AddClassicBeat>().Single().bar);
        Assert.False(game.HasLogged("nothing to redo"));
    }

    [Fact]
    public void TheFoldedTabColumnLeavesAHandleThatUnfoldsIt()
    {
        OpenEditor();
        Node handle = Editor.bottomPanel.Find("Unfold tabs") ?? throw new InvalidOperationException("no handle");
        Assert.False(handle.Active);
        // Tapping the tab that is already current folds the column instead of switching.
        TapOn(Editor.tabButtons[(int)Editor.currentTab].Node);
        Assert.True(Editor.tabPanelsHidden);
        Assert.True(handle.Active);

        TapOn(handle);
        Assert.False(Editor.tabPanelsHidden);
        Assert.False(handle.Active);
        Assert.Equal(scnEditor.TabPanelsShownWidth, Editor.tabPanels.Width);
    }
}
