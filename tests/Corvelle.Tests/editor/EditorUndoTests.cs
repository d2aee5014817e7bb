/*
 * Exercises the editor's undo, redo and navigation history against real levels in a simulated
 * game. A test opens the editor first, because the helpers reach it through its static instance.
 * Edits then run inside a SaveStateScope, which records the level as it was before the change, so
 * the present level is in no entry until an undo or an explicit SaveState puts it there. Results
 * are read from the beat's bar, from the encoded level, or from the undo and redo lists
 * themselves.
 */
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

    /// <summary>
    /// Both settings are stored before the scene is entered, so that no tour plays over the test,
    /// and the wait outlasts the fade so that shortcuts reach a ready editor.
    /// </summary>
    private void OpenEditor()
    {
        Persistence.SetAcceptedAgreement(true);
        Persistence.SetPlayTutorial(false);
        game.GoTo(GC.SceneLevelEditor);
        game.Wait(scnEditor.FadeTransitionDuration + 0.1);
    }

    /// <summary>
    /// The keys go down together as one chord, and the frame after it lets the editor act before
    /// the caller asserts.
    /// </summary>
    private void Shortcut(params Key[] keys)
    {
        game.Press(keys);
        game.Step();
    }

    /// <summary>
    /// Looked up anew on each read, so it gives the event that the block holds now, even after an
    /// undo. Single throws when the level has no classic beat or more than one, so tests with
    /// longer levels use BlockOf instead.
    /// </summary>
    private static LevelEvent_AddClassicBeat Beat => Editor.eventControls.Select(block => block.levelEvent).OfType<LevelEvent_AddClassicBeat>().Single();

    /// <summary>One edit as the editor makes them: inside a scope, which records the level before it, marking its block.</summary>
    private static void MoveBeatTo(int bar)
    {
        using var edit = new SaveStateScope(clearRedo: true);
        Beat.bar = bar;
        Editor.eventControls.Single(control => control.levelEvent == Beat).UpdateUI();
        // As a drag does, the inspector shows the event's new place, which deselecting saves.
        Beat.inspectorPanel?.UpdateUI(Beat);
    }

    [Fact]
    public void UndoGoesBackOneEditRedoBringsItBackAndANewEditDropsTheRedoHistory()
    {
        OpenEditor();
        LevelEventControl_Base block = Editor.eventControls.Single(control => control.levelEvent is LevelEvent_AddClassicBeat);
        // The beat starts at bar 1, so these two edits record bar 1 and then bar 2, while bar 3 is
        // only the present level.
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
        // Two steps back from bar 3 leave bars 2 and 3 ahead, which are the two entries counted
        // here.
        Assert.Equal(2, Editor.redoStates.Count);

        // An edit made after stepping back starts a new branch: the scope clears the redo list,
        // and the navigation index returns to 0, the newest place.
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
        // The undo must neither use up the lone snapshot nor move it to the redo list.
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
            // Calls the method directly, since the refusal has to come from the open scope and not
            // from the shortcut's key matching. Undoing here would swap the level under an edit
            // that is half made.
            Editor.UndoOrRedo(redo: false, navigationalOnly: false);
            Assert.Equal(2, Beat.bar);
        }

        // A file change in progress blocks undo in the same way. The flag is set by hand and
        // lowered again before the assertions.
        Editor.changingFile = true;
        Editor.UndoOrRedo(redo: false, navigationalOnly: false);
        Editor.changingFile = false;
        Assert.Equal(2, Beat.bar);
        // Zero shows that the scope and the refused undos left no state change counted as still
        // open, which would block later undos.
        Assert.Equal(0, Editor.changingState);
    }

    [Fact]
    public void TwoSnapshotsOfOneLevelKeepOneEntryWithTheNewerSelection()
    {
        OpenEditor();
        LevelEventControl_Base beat = Editor.eventControls.Single(control => control.levelEvent is LevelEvent_AddClassicBeat);
        Editor.SaveState(clearRedo: true, skipTimelinePos: false);
        Editor.SelectEventControl(beat, sound: false);
        // The level is the same as in the snapshot before and only the selection differs, so this
        // save updates that entry instead of adding a second.
        Editor.SaveState(clearRedo: true, skipTimelinePos: false);
        scnEditor.LevelState state = Assert.Single(Editor.undoStates);
        Assert.Equal([beat.levelEvent.uid], state.selectedIds);

        // The scope records bar 1 with the beat selected, just before the move. Deselecting
        // afterwards means that the selection found after the undo can only have come from the
        // entry.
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
        // These 101 edits record bars 1 to 101, one more than the cap of 100, so bar 1 has already
        // been dropped when the loop ends.
        for (int bar = 2; bar <= 102; bar++)
        {
            MoveBeatTo(bar);
        }

        Assert.Equal(scnEditor.MaxUndoSteps, Editor.undoStates.Count);

        // The first undo records the present level too, and the cap then drops one more: bar 3 is the oldest left.
        int undos = 0;
        // The count is tested first, so undos rises only when a step is really taken. The second
        // condition stops the loop if undo ever fails to shorten the list.
        while (Editor.undoStates.Count > 0 && undos++ < 2 * scnEditor.MaxUndoSteps)
        {
            Editor.Undo();
        }

        Assert.Equal(3, Beat.bar);
        // From bar 102 back to bar 3 is 99 steps, one less than the cap, because the present level
        // takes up one of the hundred entries.
        Assert.Equal(scnEditor.MaxUndoSteps - 1, undos);
        while (Editor.redoStates.Count > 0)
        {
            Editor.Redo();
        }

        Assert.Equal(102, Beat.bar);

        // With undo off the scope records nothing and the shortcut has no effect, so the beat
        // stays at bar 200 despite the older steps.
        Editor.undoEnabled = false;
        MoveBeatTo(200);
        Shortcut(Key.LeftControl, Key.Z);
        Assert.Equal(200, Beat.bar);
    }

    [Fact]
    public void NavigationWalksThePlacesOfTheHistoryWithoutTouchingTheLevel()
    {
        OpenEditor();
        MoveBeatTo(2);
        // The tab is part of the place stored with each entry. Changing it between the edits gives
        // the two entries different tabs, which is how the walk below can be followed.
        Editor.ShowTabSection(Tab.Actions, animateTab: false, playSound: false);
        MoveBeatTo(3);
        string level = Editor.EncodeData();

        // At the start of the combined list there is nothing to redo.
        Shortcut(Key.LeftControl, Key.K);
        Assert.True(game.HasLogged("nothing to redo"));

        Shortcut(Key.LeftControl, Key.J);
        // Index 0 is the newest place and higher numbers are older, so one step back gives 1 and
        // the tab that was open at the first edit.
        Assert.Equal(1, Editor.navigationalStateIndex);
        Assert.Equal(Tab.Song, Editor.currentTab);
        Assert.Equal(level, Editor.EncodeData());

        // The mouse's forward button steps towards the newest place, and from index 1 that is 0.
        game.Click(10, 10, MouseButton.Forward);
        game.DrainInput();
        game.Step();
        Assert.Equal(0, Editor.navigationalStateIndex);
        Assert.Equal(Tab.Actions, Editor.currentTab);
        Assert.Equal(level, Editor.EncodeData());
    }
    /// <summary>A change of one value of an event that is neither selected nor marked, made inside an edit.</summary>
    public static TheoryData<string> UnmarkedChanges => ["bar", "tick", "rooms", "conditional", "translation", "game sound"];

    /// <summary>
    /// None of these changes calls UpdateUI, so no block is marked and the history has to notice
    /// the change by itself. The cases reach different depths: plain values, an array element, a
    /// list, a dictionary and an object held by the event.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnmarkedChanges))]
    public void AChangeThatMarksNoBlockStillUndoesAndRedoes(string change)
    {
        string path = new TestLevel("""
            { "bar": 1, "beat": 1, "type": "AddClassicBeat", "row": 0 },
            { "bar": 2, "beat": 1, "type": "ShowDialogue", "text": "Hello", "localized": true, "textFrench": "Bonjour" },
            { "bar": 3, "beat": 1, "type": "SetGameSound", "soundType": "SmallMistake", "filename": "sndA", "volume": 100 }
            """).Save();
        OpenEditor();
        Editor.OpenFileWithPath(path);
        game.Step();
        string before = Editor.EncodeData();
        using (new SaveStateScope(clearRedo: true))
        {
            LevelEvent_Base beat = BlockOf<LevelEvent_AddClassicBeat>().levelEvent;
            switch (change)
            {
                case "bar":
                    beat.bar = 7;
                    break;
                case "tick":
                    ((LevelEvent_AddClassicBeat)beat).tick = 0.25f;
                    break;
                case "rooms":
                    BlockOf<LevelEvent_ShowDialogue>().levelEvent.rooms[0] = 2;
                    break;
                case "conditional":
                    // Takes a conditional that the level already has in use, so the event gains a
                    // reference to it and no new conditional is defined.
                    beat.globalConditionals.Add(Conditionals.usedGlobalConditionals.First());
                    break;
                case "translation":
                    ((LevelEvent_ShowDialogue)BlockOf<LevelEvent_ShowDialogue>().levelEvent).localizedText["French"] = "Salut";
                    break;
                case "game sound":
                    ((LevelEvent_SetGameSound)BlockOf<LevelEvent_SetGameSound>().levelEvent).sounds[0].volume = 40;
                    break;
            }
        }

        game.Step();
        string after = Editor.EncodeData();
        // Proves that the change reaches the encoded level; without it, the undo and redo checks
        // could pass on two equal texts.
        Assert.NotEqual(before, after);
        EditorScene.AssertUndoAndRedoGive(game, before, after);
    }

    private static LevelEventControl_Base BlockOf<T>() where T : LevelEvent_Base =>
        Editor.eventControls.First(control => control.levelEvent is T);

    /// <summary>An edit of the kinds the editor makes, each in one scope that marks what it changes.</summary>
    private static void MakeEdit(string kind)
    {
        // The using declaration holds the scope open to the end of the method, so whichever case
        // runs becomes one step. An unknown kind would make an empty edit, which the caller's
        // comparison of levels catches.
        using var edit = new SaveStateScope(clearRedo: true);
        switch (kind)
        {
            case "move":
                BlockOf<LevelEvent_Flash>().levelEvent.bar = 9;
                BlockOf<LevelEvent_Flash>().UpdateUI();
                break;
            case "property":
                ((LevelEvent_AddClassicBeat)BlockOf<LevelEvent_AddClassicBeat>().levelEvent).tick = 0.5f;
                BlockOf<LevelEvent_AddClassicBeat>().UpdateUI();
                break;
            case "delete":
                Editor.DeleteEventControl(BlockOf<LevelEvent_Flash>(), sound: false);
                break;
            case "create":
                Editor.CreateEventControl(new LevelEvent_Flash { bar = 5, beat = 3 }, Tab.Actions);
                break;
            case "settings":
                // The settings are replaced by a changed copy, so the earlier settings object
                // keeps its old song.
                Editor.levelSettings = Editor.levelSettings with { song = "Another song" };
                break;
            case "row":
                Editor.AddRow(new LevelEvent_MakeRow { row = 1 });
                break;
        }
    }

    [Fact]
    public void EveryKindOfEditUndoesToTheLevelBeforeItAndRedoesToTheLevelAfterWhileAStepKeepsOnlyWhatChanged()
    {
        string beats = string.Join(",\n", Enumerable.Range(1, 200).Select(bar =>
            $$"""{ "bar": {{bar}}, "beat": 1, "type": "AddClassicBeat", "row": 0 }"""));
        string path = new TestLevel(beats + """, { "bar": 2, "beat": 1, "type": "Flash" }""").Save();
        OpenEditor();
        Editor.OpenFileWithPath(path);
        game.Step();

        // The order matters. The create comes before the delete so that a Flash is left for the
        // last move, and that one must not already be at bar 9 or the move would change nothing.
        string[] kinds = ["move", "property", "create", "settings", "delete", "row", "move"];
        // Holds one more text than there are kinds: levels[i] is the level before edit i and
        // levels[i + 1] the level after it.
        List<string> levels = [Editor.EncodeData()];
        foreach (string kind in kinds)
        {
            MakeEdit(kind);
            game.Step();
            levels.Add(Editor.EncodeData());
            Assert.NotEqual(levels[^2], levels[^1]);
        }

        // A step of a 200-event level holds the few records that its edit changed, whatever the length of the level.
        Assert.All(Editor.undoStates.Skip(1), state => Assert.InRange(state.recordCount, 0, 3));
        // Records the present level by hand and keeps the redo list. The first undo must still
        // pass over this entry and land on the level before the last edit.
        Editor.SaveState(clearRedo: false, skipTimelinePos: false);
        for (int i = kinds.Length - 1; i >= 0; i--)
        {
            Editor.Undo();
            game.Step();
            Assert.Equal(EditorScene.LinesOf(levels[i]), EditorScene.LinesOf(Editor.EncodeData()));
        }

        for (int i = 1; i <= kinds.Length; i++)
        {
            Editor.Redo();
            game.Step();
            Assert.Equal(EditorScene.LinesOf(levels[i]), EditorScene.LinesOf(Editor.EncodeData()));
        }
    }

    /// <summary>
    /// The mark has to compare the level with the saved one and not merely remember that an edit
    /// took place, since undoing the only edit must clear it.
    /// </summary>
    [Fact]
    public void TheUnsavedMarkFollowsEditsAndUndoBackToTheSavedLevel()
    {
        string path = new TestLevel("""{ "bar": 1, "beat": 1, "type": "AddClassicBeat", "row": 0 }, { "bar": 2, "beat": 1, "type": "Flash" }""").Save();
        OpenEditor();
        Editor.OpenFileWithPath(path);
        game.Step();
        MakeEdit("move");
        game.Step();
        Assert.True(Editor.menuAsterisk.Node.Active);
        Editor.Undo();
        game.Step();
        Assert.False(Editor.menuAsterisk.Node.Active);
        Editor.Redo();
        game.Step();
        Assert.True(Editor.menuAsterisk.Node.Active);
    }
}
