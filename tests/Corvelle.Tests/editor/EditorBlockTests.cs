/*
 * Exercises editing in the level editor: making, retyping, copying, pasting and deleting blocks,
 * moving rows and sprites, selecting, and switching tabs. Each test calls OpenEditor first, since
 * Editor is a static instance that belongs to the scene, then sets the level up, mostly with
 * Block. The edit under test goes in as key presses or as a direct call on the editor. What
 * follows is read from the block lists, the events' own fields, the undo states or the encoded
 * level text. Rows are named by index in several places at once, so many tests check that those
 * places still agree after an edit.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Editor;

/// <summary>
/// A newly opened level already holds one row, row 0, with a beat on bar 1, beat 1. Expected
/// positions and row counts below include them, and the first row a test adds is row 1.
/// </summary>
public class EditorBlockTests
{
    private readonly TestGame game = TestGame.Start();

    private static scnEditor Editor => scnEditor.instance!;

    /// <summary>
    /// The stored settings have to be in place before the scene is entered, and the wait outlasts
    /// the opening fade.
    /// </summary>
    private void OpenEditor()
    {
        Persistence.SetAcceptedAgreement(true);
        Persistence.SetPlayTutorial(false);
        game.GoTo(GC.SceneLevelEditor);
        game.Wait(scnEditor.FadeTransitionDuration + 0.1);
    }

    /// <summary>
    /// Presses the keys together, in the order given, then runs a frame so the editor can act on
    /// them.
    /// </summary>
    private void Shortcut(params Key[] keys)
    {
        game.Press(keys);
        game.Step();
    }

    /// <summary>Adds a block for an event, as opening a level would.</summary>
    private static LevelEventControl_Base Block(LevelEvent_Base levelEvent, int bar, float beat = 1, int row = 0, Tab? tab = null)
    {
        // Bar, beat and row on the event are overwritten by the arguments, so a test has to pass
        // them here; other fields, such as y, keep what the event was made with.
        levelEvent.bar = bar;
        levelEvent.beat = beat;
        levelEvent.row = row;
        // Setup asks for no undo state. A test that needs one to return to saves it itself.
        return Editor.CreateEventControl(levelEvent, tab ?? levelEvent.defaultTab, skipSaveState: true);
    }

    /// <summary>
    /// Gives the positions on one row sorted by bar, then beat, so a comparison does not depend on
    /// the order in which blocks were made.
    /// </summary>
    private static IEnumerable<(int Bar, float Beat)> BeatsOn(int row) => Editor.eventControls_rows[row]
        .Select(block => (block.levelEvent.bar, block.levelEvent.beat)).Order();

    [Fact]
    public void BlocksAreOfTheirKindAndFiledInTheListOfTheirTabAndRow()
    {
        OpenEditor();
        // Row 1 is made a oneshot row to hold the oneshot beat. The comment event stands in the
        // cases twice, under two tabs, to show that the tab and not the kind of event chooses the
        // list.
        Editor.AddRow(new LevelEvent_MakeRow { rowType = RowType.Oneshot });
        (LevelEvent_Base Event, Tab Tab, Type Kind, List<LevelEventControl_Base> List)[] cases =
        [
            (new LevelEvent_AddOneshotBeat(), Tab.Rows, typeof(LevelEventControl_AddClassicBeat), Editor.eventControls_rows[1]),
            (new LevelEvent_SetRowXs(), Tab.Rows, typeof(LevelEventControl_SetRowXs), Editor.eventControls_rows[1]),
            (new LevelEvent_Comment(), Tab.Actions, typeof(LevelEventControl_Action), Editor.eventControls_actions),
            (new LevelEvent_Comment(), Tab.Windows, typeof(LevelEventControl_Action), Editor.eventControls_windows),
            (new LevelEvent_MoveRoom(), Tab.Rooms, typeof(LevelEventControl_Room), Editor.eventControls_rooms),
            (new LevelEvent_SetBeatsPerMinute(), Tab.Song, typeof(LevelEventControl_Song), Editor.eventControls_sounds),
        ];
        foreach ((LevelEvent_Base levelEvent, Tab tab, Type kind, List<LevelEventControl_Base> list) in cases)
        {
            // Row 1 is passed in all the cases, but it picks the list only for the Rows tab, which
            // has one list per row; the other tabs here have a single list.
            LevelEventControl_Base block = Block(levelEvent, 2, row: 1, tab: tab);
            Assert.IsType(kind, block);
            Assert.Equal(LevelEventControl_Base.TemplatePrefix, block.go.Name[..LevelEventControl_Base.TemplatePrefix.Length]);
            Assert.Same(list, block.container);
            Assert.Contains(block, list);
        }
    }

    [Fact]
    public void RetypingABlankBlockMakesANewEventInItsPlaceAndSelectsIt()
    {
        OpenEditor();
        // An event of the base class is a blank one, with no type chosen yet.
        var blank = new LevelEvent_Base { bar = 3, beat = 2, y = 1 };
        LevelEventControl_Base blankBlock = Editor.CreateEventControl(blank, Tab.Actions);
        Editor.SelectEventControl(blankBlock, sound: false);

        Editor.SetLevelEventControlType(LevelEventType.Comment, copyRow: false);
        LevelEventControl_Base typed = Assert.Single(Editor.selectedControls);
        Assert.IsType<LevelEvent_Comment>(typed.levelEvent);
        // Bar, beat and y carry over from the blank event, while the uid does not: the typed event
        // is a new one.
        Assert.Equal((3, 2f, 1), (typed.levelEvent.bar, typed.levelEvent.beat, typed.levelEvent.y));
        Assert.DoesNotContain(blankBlock, Editor.eventControls);
        Assert.NotEqual(blank.uid, typed.levelEvent.uid);

        // A blank block that loses the selection goes.
        LevelEventControl_Base other = Editor.CreateEventControl(new LevelEvent_Base(), Tab.Actions);
        // The blank block has to be selected before it can lose the selection to another.
        Editor.SelectEventControl(other, sound: false);
        Editor.SelectEventControl(typed, sound: false);
        Assert.DoesNotContain(other, Editor.eventControls);
    }

    [Fact]
    public void PastingOnTheNextBarTwiceLaysTwoCopiesAfterTheBlocksAndUndoTakesOnlyTheSecond()
    {
        OpenEditor();
        List<LevelEventControl_Base> copied =
        [
            Block(new LevelEvent_AddClassicBeat(), 5, 1), Block(new LevelEvent_AddClassicBeat(), 5, 3), Block(new LevelEvent_AddClassicBeat(), 6, 2),
        ];
        Editor.SelectEventControls(copied);
        Shortcut(Key.LeftControl, Key.C);
        Shortcut(Key.LeftControl, Key.B);
        // The copied blocks fill bars 5 and 6, so the copies start on bar 7, each moved by two
        // bars with its beat kept.
        Assert.Equal([(7, 1f), (7, 3f), (8, 2f)], Editor.selectedControls.Select(block => (block.levelEvent.bar, block.levelEvent.beat)));
        Shortcut(Key.LeftControl, Key.B);
        // The second paste starts after the first one's last bar, 8, not again after the
        // originals.
        Assert.Equal([(9, 1f), (9, 3f), (10, 2f)], Editor.selectedControls.Select(block => (block.levelEvent.bar, block.levelEvent.beat)));
        (int, float)[] both = [(1, 1), (5, 1), (5, 3), (6, 2), (7, 1), (7, 3), (8, 2), (9, 1), (9, 3), (10, 2)];
        Assert.Equal(both, BeatsOn(0));

        Shortcut(Key.LeftControl, Key.Z);
        // The first seven positions are the opening beat, the three originals and the first three
        // copies, so one undo removes a whole paste and no more.
        Assert.Equal(both[..7], BeatsOn(0));
        Shortcut(Key.LeftControl, Key.LeftShift, Key.Z);
        Assert.Equal(both, BeatsOn(0));

        // Each paste gave the clipboard's events new ids, so no two blocks share one.
        Assert.Equal(Editor.eventControls.Count, Editor.eventControls.Select(block => block.levelEvent.uid).Distinct().Count());
    }

    [Fact]
    public void CopyingFlashesTheBlocksAndTheCopiedLabelRisesAndFadesAsTheConstantsSay()
    {
        OpenEditor();
        LevelEventControl_Base block = Block(new LevelEvent_AddClassicBeat(), 3);
        Editor.SelectEventControl(block, sound: false);
        Shortcut(Key.LeftControl, Key.C);
        game.Step();
        RectNode label = Editor.copiedLabel!.Box;
        Assert.True(label.Active);
        // The height is read after the label may have begun to rise, which the tolerance of 1 at
        // the end of the animation allows for.
        float start = label.AnchoredY;

        // It starts just over the copied block, inside the timeline.
        Rect over = block.rt.WorldRect, shown = label.WorldRect, lanes = CVEditorBase.timeline!.rectTransform.WorldRect;
        // The lane height is multiplied by the canvas scale to compare it with world rectangles.
        float lane = CVEditorBase.timeline.cellHeight * Editor.canvas.Scale;
        // The label's lower edge may lie from 1 below the block's top to one lane above it.
        Assert.InRange(shown.Y, over.Top - 1, over.Top + lane);
        Assert.True(shown.Top <= lanes.Top, $"the label at {shown} rises out of the timeline at {lanes}");

        game.Wait(CVConstants.data.copiedLabel_animDuration + 0.1);
        Assert.Equal(start + CVConstants.data.copiedLabel_animDistance, label.AnchoredY, 1f);
        Assert.Equal(0, Editor.copiedLabel.Alpha, 0.01f);
    }

    /// <summary>
    /// Beats on rows 0 and 0 both land on row 1 when that was used last. If row 1 is a oneshot row
    /// nothing is pasted, and if one of the beats already lies there they keep their own rows. A
    /// negative last row names no row, so the beats keep theirs as well.
    /// </summary>
    [Theory]
    [InlineData(1, RowType.Classic, 0, new[] { 1, 1 })]
    [InlineData(1, RowType.Oneshot, 0, new int[0])]
    [InlineData(1, RowType.Classic, 1, new[] { 0, 1 })]
    [InlineData(-1, RowType.Classic, 0, new[] { 0, 0 })]
    [InlineData(-10, RowType.Classic, 1, new[] { 0, 1 })]
    public void PastedBeatsGoToTheRowUsedLastUnlessItIsOfTheOtherKindOrOneOfThemLiesThere(int lastRow, RowType secondRow,
        int secondBeatRow, int[] pastedRows)
    {
        OpenEditor();
        Editor.AddRow(new LevelEvent_MakeRow { rowType = secondRow });
        Editor.SelectEventControls([Block(new LevelEvent_AddClassicBeat(), 4, row: 0), Block(new LevelEvent_AddClassicBeat(), 4, 2, row: secondBeatRow)]);
        Editor.Copy(isCut: false, sound: false);
        // The last used row is set after the blocks are made, selected and copied, so nothing in
        // the setup can change it before the paste.
        Editor.lastUsedRow = lastRow;
        int before = Editor.eventControls.Count;

        Editor.Paste(onNextBar: true);
        // New blocks are added at the end of the editor's list, so skipping the earlier count
        // leaves just the pasted ones.
        Assert.Equal(pastedRows, Editor.eventControls.Skip(before).Select(block => block.levelEvent.row));
    }

    [Fact]
    public void APastedFloatingTextTakesANewIdAndItsStepsFollowIt()
    {
        OpenEditor();
        var text = new LevelEvent_FloatingText { id = 0 };
        List<LevelEventControl_Base> trio =
        [
            Block(text, 2), Block(new LevelEvent_AdvanceText { id = 0 }, 2, 3), Block(new LevelEvent_AdvanceText { id = 0 }, 3),
        ];
        Editor.SelectEventControls(trio);
        Editor.Copy(isCut: false, sound: false);
        Editor.Paste(onNextBar: true);

        var pastedText = Assert.IsType<LevelEvent_FloatingText>(Assert.Single(Editor.selectedControls, block => block.levelEvent is LevelEvent_FloatingText).levelEvent);
        // A copy that kept id 0 would share its steps with the original text, since steps find
        // their text by id.
        Assert.NotEqual(0, pastedText.id);
        // The pasted steps have to change to the same new id, or they would advance the original
        // text.
        Assert.All(Editor.selectedControls.Select(block => block.levelEvent).OfType<LevelEvent_AdvanceText>(), step => Assert.Equal(pastedText.id, step.id));
        // The renumbering must not reach back to the event that was copied.
        Assert.Equal(0, text.id);
        Assert.True(game.HasLogged($"FloatingText oldId 0 newId {pastedText.id}"));
    }

    [Fact]
    public void DeletingASelectionTakesAFloatingTextsStepsWithItAndOneUndoAndRedoStepOverIt()
    {
        OpenEditor();
        LevelEventControl_Base text = Block(new LevelEvent_FloatingText { id = 0 }, 2);
        // Listed before its text, a step is deleted on its own; one listed after it is gone with the text by its turn.
        LevelEventControl_Base stepBefore = Block(new LevelEvent_AdvanceText { id = 0 }, 2, 2);
        LevelEventControl_Base stepAfter = Block(new LevelEvent_AdvanceText { id = 0 }, 2, 3);
        // This step is never selected, yet it has to go, because its text does.
        LevelEventControl_Base stepLeft = Block(new LevelEvent_AdvanceText { id = 0 }, 3);
        // A second text and its step, with id 1, show that only steps of the deleted text's id are
        // taken along.
        Block(new LevelEvent_FloatingText { id = 1 }, 4);
        Block(new LevelEvent_AdvanceText { id = 1 }, 4, 2);
        List<LevelEventControl_Base> comments = [.. Enumerable.Range(0, 6).Select(y => Block(new LevelEvent_Comment { y = y }, 5))];
        // Block records no undo state, so one is saved here for the undo to return to, with all
        // the blocks in it.
        Editor.SaveState(clearRedo: true, skipTimelinePos: false);
        string before = Editor.EncodeData();
        List<LevelEventControl_Base> picked = [stepBefore, text, stepAfter, comments[5], comments[0]];
        List<LevelEventControl_Base> gone = [.. picked, stepLeft];
        // What should remain is worked out before the deletion, in the editor's own order, which
        // the deletion has to keep.
        List<LevelEventControl_Base> kept = [.. Editor.eventControls.Except(gone)];
        Editor.SelectEventControls(picked);
        // The selection keeps the order of the list it was given, so the step really does come
        // before its text when they are deleted.
        Assert.Equal(picked, Editor.selectedControls);

        Editor.DeleteAllSelectedEventControls(sound: false);

        Assert.Equal(kept, Editor.eventControls);
        Assert.Empty(Editor.selectedControls);
        Assert.All(gone, block => Assert.True(block.discarded));
        // A block is filed twice, in the editor's full list and in its tab's or row's container,
        // and has to leave both.
        Assert.All(gone, block => Assert.DoesNotContain(block, block.container!));
        string deleted = Editor.EncodeData();

        // Brought-back events are written after those that stayed, as they always were: the same events, line for line.
        Editor.Undo();
        Assert.Equal(EditorScene.LinesOf(before), EditorScene.LinesOf(Editor.EncodeData()));
        // The undo also restores the selection in its old order; it is matched by uid, not by
        // block object.
        Assert.Equal(picked.Select(block => block.levelEvent.uid), Editor.selectedControls.Select(block => block.levelEvent.uid));
        Editor.Redo();
        Assert.Equal(deleted, Editor.EncodeData());
        Assert.Empty(Editor.selectedControls);
    }

    [Fact]
    public void DeletingARowTakesItsEventsRenumbersTheRestAndOneUndoBringsItAllBack()
    {
        OpenEditor();
        Editor.AddRow(new LevelEvent_MakeRow());
        Editor.AddRow(new LevelEvent_MakeRow());
        Block(new LevelEvent_AddClassicBeat(), 2, row: 1);
        Block(new LevelEvent_AddClassicBeat(), 3, row: 2);
        // An event placed on the deleted row goes with it, even though it is not a beat.
        var naming = new LevelEvent_MoveRow();
        Block(naming, 2, row: 1);
        // This event lies on row 0 and only points at row 1, so it has to stay and be pointed
        // elsewhere.
        var spin = new LevelEvent_SpinningRows { toRow = 1 };
        Block(spin, 4, row: 0);
        // The players array is indexed by row, so its entries have to shift along with the rows.
        var players = new LevelEvent_ChangePlayersRows();
        players.players[1] = CVPlayer.P2;
        players.players[2] = CVPlayer.CPU;
        Block(players, 5, row: -1);
        string before = Editor.EncodeData();

        // DeleteRowClick acts on the last used row.
        Editor.lastUsedRow = 1;
        Editor.DeleteRowClick();
        Assert.Equal(2, Editor.rowsData.Count);
        // The opening beat stays on row 0, and the beat of bar 3 comes down from row 2 to row 1.
        // The beat of bar 2 is gone with its row.
        Assert.Equal([(1, 1f), (3, 1f)], BeatsOn(0).Concat(BeatsOn(1)));
        Assert.Equal(1, Assert.Single(Editor.eventControls_rows[1]).levelEvent.row);
        Assert.DoesNotContain(Editor.eventControls, block => block.levelEvent == naming);
        Assert.True(game.HasLogged("deleting: "));
        Assert.Equal(0, spin.toRow);
        // Row 2's CPU entry moves down to index 1, and index 2, which now has no row, goes back to
        // NoChange.
        Assert.Equal([CVPlayer.CPU, CVPlayer.NoChange], players.players[1..3]);

        Shortcut(Key.LeftControl, Key.Z);
        // Row, events, spin target and players all return with one undo, down to the same encoded
        // text.
        Assert.Equal(before, Editor.EncodeData());
        Assert.Equal(3, Editor.eventControls_rows.Count);
    }

    /// <summary>
    /// With row 0 deleted, a target of 1 becomes 0 because that row moved up, and a target of 0
    /// stays 0 rather than falling to -1. With row 1 deleted, a target of 2 becomes 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(1, 2, 1)]
    public void ASpinAimedAtTheDeletedRowTurnsToTheOneBeforeItAndRowZeroKeepsZero(int deleted, int aimedAt, int aimedAfter)
    {
        OpenEditor();
        Editor.AddRow(new LevelEvent_MakeRow());
        Editor.AddRow(new LevelEvent_MakeRow());
        var spin = new LevelEvent_SpinningRows { toRow = aimedAt };
        // The spin lies on row 2, which none of the cases delete, so it survives to be checked.
        Block(spin, 4, row: 2);
        Editor.lastUsedRow = deleted;
        Editor.DeleteRowClick();
        Assert.Equal(aimedAfter, spin.toRow);
    }

    [Fact]
    public void ARowAddedToAMiddleRoomGoesAfterItsRoomAndWhatNamedLaterRowsFollows()
    {
        OpenEditor();
        // The rows now stand in rooms 0, 0 and 2, which leaves room 1 empty between them.
        Editor.rowsData[0].room = 0;
        Editor.AddRow(new LevelEvent_MakeRow { room = 0 });
        Editor.AddRow(new LevelEvent_MakeRow { room = 2 });
        LevelEventControl_Base beat = Block(new LevelEvent_AddClassicBeat(), 2, row: 2);
        var naming = new LevelEvent_MoveRow();
        Block(naming, 2, row: 2);
        var spin = new LevelEvent_SpinningRows { toRow = 2 };
        Block(spin, 2, row: 0);
        var players = new LevelEvent_ChangePlayersRows();
        players.players[2] = CVPlayer.P2;
        Block(players, 2, row: -1);

        var added = new LevelEvent_MakeRow { room = 1 };
        Editor.AddNewRow(added);
        // Rows stay sorted by room, so the row for room 1 goes in at index 2, before the row of
        // room 2.
        Assert.Equal(2, Editor.rowsData.IndexOf(added));
        // Whatever named row 2 now has to say 3: the beat's row, the move's row and the spin's
        // target.
        Assert.Equal((3, 3, 3), (beat.levelEvent.row, naming.row, spin.toRow));
        // The new row starts with NoChange, and P2 follows its own row from index 2 to 3.
        Assert.Equal([CVPlayer.NoChange, CVPlayer.P2], players.players[2..4]);
        // Making room for the new entry shifts the others without lengthening the array.
        Assert.Equal(16, players.players.Length);
        Assert.Same(beat, Assert.Single(Editor.eventControls_rows[3]));

        // A room with no row and no later room takes the new row at the end.
        var last = new LevelEvent_MakeRow { room = 3 };
        Editor.AddNewRow(last);
        Assert.Equal(Editor.rowsData.Count - 1, Editor.rowsData.IndexOf(last));
    }

    [Fact]
    public void MovingARowSwapsItWithTheNextOfItsRoomAndTheirEventsAndStopsAtTheRoomsEdge()
    {
        OpenEditor();
        Editor.AddRow(new LevelEvent_MakeRow());
        // Row 2 is in another room, so row 1 is the last of its room although a row follows it.
        Editor.AddRow(new LevelEvent_MakeRow { room = 1 });
        LevelEventControl_Base first = Block(new LevelEvent_AddClassicBeat(), 2, row: 0);
        LevelEventControl_Base second = Block(new LevelEvent_AddClassicBeat(), 3, row: 1);
        var players = new LevelEvent_ChangePlayersRows();
        players.players[0] = CVPlayer.P2;
        Block(players, 2, row: -1);

        Editor.lastUsedRow = 1;
        Editor.MoveRowDown_Engine();
        // The refused move writes a log line and leaves the events where they were.
        Assert.True(game.HasLogged("Can't move further in the Down direction."));
        Assert.Equal(1, second.levelEvent.row);

        Editor.MoveRowUp_Engine();
        Assert.Equal((1, 0), (first.levelEvent.row, second.levelEvent.row));
        // The entry that row 1 gave up may read NoChange or P1; both count as P1 here, so the
        // check is that P2 moved to index 1.
        Assert.Equal([CVPlayer.P1, CVPlayer.P2], players.players[..2].Select(player => player == CVPlayer.NoChange ? CVPlayer.P1 : player));
        // The last used row follows the moved row, so a further move would act on the same one.
        Assert.Equal(0, Editor.lastUsedRow);
    }

    [Fact]
    public void ASpriteChosenByItsHeaderMovesOneUndoStepPerSwapAndDeletesWithItsEvents()
    {
        OpenEditor();
        LevelEvent_MakeSprite[] sprites = [.. Enumerable.Range(0, 4).Select(_ => new LevelEvent_MakeSprite())];
        foreach (LevelEvent_MakeSprite sprite in sprites)
        {
            Editor.AddSprite(sprite);
        }

        // One event is on the sprite that will travel and one on the sprite it will pass last, so
        // both kinds of row change are seen.
        LevelEventControl_Base ofFirst = Block(new LevelEvent_PlayAnimation { target = sprites[0].spriteId }, 2, row: 0, tab: Tab.Sprites);
        LevelEventControl_Base ofLast = Block(new LevelEvent_PlayAnimation { target = sprites[3].spriteId }, 2, row: 3, tab: Tab.Sprites);
        // Showing a sprite's panel from its header chooses it for the move and the delete that
        // follow.
        SpriteHeader.ShowPanel(sprites[0].spriteId);

        int stepsBefore = Editor.undoStates.Count;
        Editor.MoveSpriteBottom_Engine();
        Assert.Equal(3, Editor.spritesData.IndexOf(sprites[0]));
        // The first sprite goes from 0 to 3, and the last one, passed by the third swap, goes from
        // 3 to 2; their events take the new rows.
        Assert.Equal((3, 2), (ofFirst.levelEvent.row, ofLast.levelEvent.row));
        // Three swaps are three steps; the try past the room's last sprite records none.
        Assert.Equal(stepsBefore + 3, Editor.undoStates.Count);

        // The sprite is still the chosen one after its move, so the delete takes it from its new
        // place.
        Editor.DeleteSpriteClick();
        Assert.DoesNotContain(sprites[0], Editor.spritesData);
        Assert.DoesNotContain(ofFirst, Editor.eventControls);
        Assert.Contains(ofLast, Editor.eventControls);
        Assert.Equal("", Editor.lastUsedSprite);
    }

    [Fact]
    public void SelectingEverythingLaterTakesOnlyTheRowOfTheFirstBlockOrEveryTab()
    {
        OpenEditor();
        Editor.AddRow(new LevelEvent_MakeRow());
        LevelEventControl_Base reference = Block(new LevelEvent_AddClassicBeat(), 3, 2);
        LevelEventControl_Base later = Block(new LevelEvent_AddClassicBeat(), 4);
        Block(new LevelEvent_AddClassicBeat(), 3, 1);
        Block(new LevelEvent_AddClassicBeat(), 5, row: 1);
        LevelEventControl_Base comment = Block(new LevelEvent_Comment(), 6, tab: Tab.Actions);

        Editor.SelectEventControl(reference, sound: false);
        Shortcut(Key.LeftShift, Key.End);
        // The reference is included. The beat on bar 3, beat 1 comes before it and the beat of bar
        // 5 is on another row, so neither is taken.
        Assert.Equal([reference, later], Editor.selectedControls);

        Editor.SelectEventControl(reference, sound: false);
        Shortcut(Key.LeftControl, Key.LeftShift, Key.End);
        // With control held the four are the reference, the later beat, the beat on row 1 and the
        // comment; the beats before the reference are still left out.
        Assert.Equal(4, Editor.selectedControls.Count);
        Assert.Contains(comment, Editor.selectedControls);
    }

    [Fact]
    public void TheWheelWithControlStepsABeatsSpacingByTheSnapAsOneEdit()
    {
        OpenEditor();
        var beat = new LevelEvent_AddClassicBeat { tick = 0.5f };
        Editor.SelectEventControl(Block(beat, 2), sound: false);
        int steps = Editor.undoStates.Count;

        game.KeyDown(Key.LeftControl);
        game.Wheel(1);
        game.Step();
        // One notch up adds a quarter of a beat: 0.5 becomes 0.75.
        Assert.Equal(0.75f, beat.tick);
        game.Wheel(-1);
        game.Step();
        game.Wheel(-1);
        game.Step();
        game.Wheel(-1);
        game.Step();
        game.Wheel(-1);
        game.Step();
        game.KeyUp(Key.LeftControl);
        game.Step();
        // Four notches down go 0.5, 0.25, 0 and 0 again, as the spacing stops at zero.
        Assert.Equal(0, beat.tick);
        // Each of the five notches records an undo step, even the last, which leaves the spacing
        // at zero.
        Assert.Equal(steps + 5, Editor.undoStates.Count);
    }

    [Fact]
    public void ClickingTheShownTabFoldsTheTabPanelsAndAgainUnfoldsThem()
    {
        OpenEditor();
        // Makes Rows the shown tab whatever the editor opened on, so that the next call names a
        // tab already shown.
        Editor.ShowTabSection(Tab.Rows, animateTab: false, playSound: false);
        Editor.ShowTabSection(Tab.Rows, animateTab: true, playSound: true);
        Assert.True(Editor.tabPanelsHidden);
        // No time passes before the check, so the width and the timeline's left edge have to take
        // their folded values within the call.
        Assert.Equal((scnEditor.TabPanelsHiddenWidth, scnEditor.TimelineHiddenLeft), (Editor.tabPanels.Width, Editor.timelineArea.OffsetMin.X));
        // The folded panels must take no input while they are out of use.
        Assert.False(Editor.tabPanelsCanvasGroup.Interactable);

        Editor.ShowTabSection(Tab.Rows, animateTab: true, playSound: true);
        Assert.Equal((scnEditor.TabPanelsShownWidth, scnEditor.TimelineShownLeft), (Editor.tabPanels.Width, Editor.timelineArea.OffsetMin.X));
        Assert.Equal(1, Editor.tabPanelsCanvasGroup.Alpha);
    }

    [Fact]
    public void TheWindowsTabHidesUnlessItIsShownUsedOrAskedFor()
    {
        OpenEditor();
        Persistence.SetWindowTabEnabled(false);
        Editor.ShowTabSection(Tab.Windows, animateTab: false, playSound: false);
        // Showing the tab brings its button out even with the setting off; leaving the tab for
        // another hides it again.
        Assert.True(Editor.windowTabButton.Active);
        Editor.ShowTabSection(Tab.Song, animateTab: false, playSound: false);
        Assert.False(Editor.windowTabButton.Active);

        // Six does nothing while the button is hidden.
        Shortcut(Key.Alpha6);
        Assert.Equal(Tab.Song, Editor.currentTab);
    }

    [Fact]
    public void AttachingTheEditedConditionalChangesOnlyActionAndRoomBlocksAndOnlyOnce()
    {
        OpenEditor();
        Editor.conditionals.Add(new Conditional_LastHit(7));
        // The conditional to attach is the one the panel is editing, found by its id.
        Editor.conditionalsPanel!.editingId = 7;
        LevelEventControl_Base beat = Block(new LevelEvent_AddClassicBeat(), 2);
        LevelEventControl_Base comment = Block(new LevelEvent_Comment(), 2, tab: Tab.Actions);
        LevelEventControl_Base room = Block(new LevelEvent_MoveRoom(), 2);
        Editor.SelectEventControls([beat, comment, room]);
        int steps = Editor.undoStates.Count;

        Editor.SetLastConditionalToSelectedEvents();
        // The second call must not list the id twice, and the checks below expect a single 7.
        Editor.SetLastConditionalToSelectedEvents();
        Assert.Empty(beat.levelEvent.conditionals);
        Assert.Equal([7], comment.levelEvent.conditionals);
        Assert.Equal([7], room.levelEvent.conditionals);
        // Attaching records no undo step, yet it still has to count as an unsaved change.
        Assert.Equal(steps, Editor.undoStates.Count);
        // A frame runs before the unsaved mark in the menu is read.
        game.Step();
        Assert.True(Editor.HasUnsavedChanges);
        Assert.True(Editor.menuAsterisk.Node.Active);
    }
}
