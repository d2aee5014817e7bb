using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Editor;

public class EditorUndoTests
{
    private readonly TestGame game = TestGame.Start();

    private static scnEditor Editor => scnEditor.instance!;

    private void OpenEditor()
    {
        Persistence.SetAcceptedAgreement(true);
        game.GoTo(GC.SceneLevelEditor);
        game.Wait(scnEditor.FadeTransitionDuration + 0.1);
    }

    private void Shortcut(params Key[] keys)
    {
        game.Press(keys);
        game.Step();
    }

    private static LevelEvent_AddClassicBeat Beat => Editor.eventControls.Select(block => block.levelEvent).OfType<LevelEvent_AddClassicBeat>().Single();

    /// <summary>One edit as the editor makes them: inside a scope, which records the level before it.</summary>
    private static void MoveBeatTo(int bar)
    {
        using var edit = new SaveStateScope(clearRedo: true);
        Beat.bar = bar;
    }

    [Fact]
    public void UndoGoesBackOneEditRedoBringsItBackAndANewEditDropsTheRedoHistory()
    {
        OpenEditor();
        LevelEventControl_Base block = Editor.eventControls.Single(control => control.levelEvent is LevelEvent_AddClassicBeat);
        MoveBeatTo(2);
        MoveBeatTo(3);

        Shortcut(Key.LeftControl, Key.Z);
        Assert.Equal(2, Beat.bar);
        // The block of an event that only changed is kept, so what points at it still does.
        Assert.Same(block, Editor.eventControls.Single(control => control.levelEvent is LevelEvent_AddClassicBeat));

        Shortcut(Key.LeftControl, Key.LeftShift, Key.Z);
        Assert.Equal(3, Beat.bar);
        Shortcut(Key.LeftControl, Key.Z);
        Shortcut(Key.LeftControl, Key.Z);
        Assert.Equal(1, Beat.bar);
        Assert.Equal(2, Editor.redoStates.Count);

        MoveBeatTo(4);
        Assert.Empty(Editor.redoStates);
        Assert.Equal(0, Editor.navigationalStateIndex);
    }

    [Fact]
    public void UndoWithNothingBeforeThePresentLogsAndChangesNothing()
    {
        OpenEditor();
        string before = Editor.EncodeData();
        Shortcut(Key.LeftControl, Key.Z);
        Assert.True(game.HasLogged("nothing to undo"));

        // A snapshot of the present level alone is nothing to go back to either.
        Editor.SaveState(clearRedo: true, skipTimelinePos: false);
        Shortcut(Key.LeftControl, Key.Z);
        Assert.Equal(before, Editor.EncodeData());
        Assert.Single(Editor.undoStates);
        Assert.Empty(Editor.redoStates);
    }

    [Fact]
    public void ControlZIsAnExactMatchAndDoesNothingWithShiftOrAltOrInsideAnEdit()
    {
        OpenEditor();
        MoveBeatTo(2);
        Shortcut(Key.LeftControl, Key.LeftAlt, Key.Z);
        Assert.Equal(2, Beat.bar);

        using (new SaveStateScope(clearRedo: true))
        {
            Editor.UndoOrRedo(redo: false, navigationalOnly: false);
            Assert.Equal(2, Beat.bar);
        }

        Editor.changingFile = true;
        Editor.UndoOrRedo(redo: false, navigationalOnly: false);
        Editor.changingFile = false;
        Assert.Equal(2, Beat.bar);
        Assert.Equal(0, Editor.changingState);
    }

    [Fact]
    public void TwoSnapshotsOfOneLevelKeepOneEntryWithTheNewerSelection()
    {
        OpenEditor();
        LevelEventControl_Base beat = Editor.eventControls.Single(control => control.levelEvent is LevelEvent_AddClassicBeat);
        Editor.SaveState(clearRedo: true, skipTimelinePos: false);
        Editor.SelectEventControl(beat, sound: false);
        Editor.SaveState(clearRedo: true, skipTimelinePos: false);
        scnEditor.LevelState state = Assert.Single(Editor.undoStates);
        Assert.Equal([beat.levelEvent.uid], state.selectedIds);

        MoveBeatTo(5);
        Editor.DeselectAllEventControls(updateInspectorUI: true, sound: false);
        Shortcut(Key.LeftControl, Key.Z);
        Assert.Equal(1, Beat.bar);
        Assert.Equal([beat], Editor.selectedControls);
    }

    [Fact]
    public void TheHistoryKeepsAHundredStepsAndNoneWhileUndoIsOff()
    {
        OpenEditor();
        for (int bar = 2; bar <= 102; bar++)
        {
            MoveBeatTo(bar);
        }

        Assert.Equal(scnEditor.MaxUndoSteps, Editor.undoStates.Count);
        Assert.Contains("\"bar\": 2,", Editor.undoStates[0].data);

        Editor.undoEnabled = false;
        MoveBeatTo(200);
        Assert.Equal(scnEditor.MaxUndoSteps, Editor.undoStates.Count);
        Shortcut(Key.LeftControl, Key.Z);
        Assert.Equal(200, Beat.bar);
    }

    [Fact]
    public void NavigationWalksThePlacesOfTheHistoryWithoutTouchingTheLevel()
    {
        OpenEditor();
        MoveBeatTo(2);
        Editor.ShowTabSection(Tab.Actions, animateTab: false, playSound: false);
        MoveBeatTo(3);
        string level = Editor.EncodeData();

        // At the start of the combined list there is nothing to redo.
        Shortcut(Key.LeftControl, Key.K);
        Assert.True(game.HasLogged("nothing to redo"));

        Shortcut(Key.LeftControl, Key.J);
        Assert.Equal(1, Editor.navigationalStateIndex);
        Assert.Equal(Tab.Song, Editor.currentTab);
        Assert.Equal(level, Editor.EncodeData());

        game.Click(10, 10, MouseButton.Forward);
        game.DrainInput();
        game.Step();
        Assert.Equal(0, Editor.navigationalStateIndex);
        Assert.Equal(Tab.Actions, Editor.currentTab);
        Assert.Equal(level, Editor.EncodeData());
    }
}
