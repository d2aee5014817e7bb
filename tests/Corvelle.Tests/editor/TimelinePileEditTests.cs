using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Tests.Editor;

/// <summary>
/// Edits of a selection that holds a pile past the bound of blocks drawn at one place: the blocks left out of the picture
/// move with the rest, from their events, and are not built for it.
/// </summary>
public class TimelinePileEditTests
{
    private const int Bound = 12, Piled = 200;

    private readonly TestGame game = EditorScene.StartOnDesktop();

    private readonly List<LevelEventControl_Base> pile;

    /// <summary>200 comments at bar 1, beat 3 of the Actions tab, all selected; only 12 of them are drawn.</summary>
    public TimelinePileEditTests()
    {
        EditorScene.OpenAtLeastScale(game);
        Lanes.mostBlocksAtOnePlace = Bound;
        const string Comment = """{ "bar": 1, "beat": 3, "type": "Comment", "tab": "Actions", "text": "piled" }""";
        Editor.OpenFileWithPath(new TestLevel(string.Join("\n", Enumerable.Repeat(Comment, Piled))).Save());
        Editor.ShowTabSection(Tab.Actions, animateTab: false, playSound: false);
        game.Step(2);
        pile = [.. Editor.eventControls_actions.Where(block => block.levelEvent is LevelEvent_Comment)];
        Assert.Equal(Piled, pile.Count);
        Editor.SelectEventControls(pile);
        game.Step(2);
        Assert.Equal(Bound, Built);
    }

    private static scnEditor Editor => scnEditor.instance!;

    private static Timeline Lanes => CVEditorBase.timeline!;

    private int Built => pile.Count(block => block.hasObject);

    private static Vector2 OnScreen(float x, float y) => EditorScene.OnTimeline(x, y);

    /// <summary>Every comment of the level lies at that place, once each, and the whole pile is still selected.</summary>
    private void AssertAllAt(BarAndBeat place)
    {
        Assert.All(pile, block => Assert.Equal(place, block.levelEvent.barAndBeat));
        Assert.Equal(Piled, CountAt(Editor.EncodeData(), place));
        Assert.Equal(Piled, Editor.selectedControls.Count);
    }

    /// <summary>How many entries of the level text stand at that place.</summary>
    private static int CountAt(string level, BarAndBeat place) =>
        level.Split($"\"bar\": {place.bar}, \"beat\": {place.beat.ToString(System.Globalization.CultureInfo.InvariantCulture)}").Length - 1;

    /// <summary>The places the pile warnings of the log name, in order.</summary>
    private List<string> PileWarnings() =>
        [.. game.Messages(LogLevel.Warning)
            .Where(message => message.Contains("at one place", StringComparison.Ordinal))
            .Select(message => System.Text.RegularExpressions.Regex.Match(message, @"bar \d+, beat [\d.]+").Value)];

    [Fact]
    public void DraggingTheSelectedPileBuildsOnlyWhatItShowsAndMovesEveryEventAsOneUndoStep()
    {
        int steps = Editor.undoStates.Count;
        int cw = Lanes.cellWidth;
        Vector2 from = OnScreen(2 * cw + 3, 7), to = OnScreen(4 * cw + 3, 7);
        // Along the way too, only the block in hand is drawn past the bound.
        EditorScene.PressAndMove(game, from, to, steps: 8, () => Assert.InRange(Built, 1, Bound + 1));

        game.SetMouseButton(MouseButton.Left, down: false);
        game.Step(3);

        AssertAllAt(new BarAndBeat(1, 5));
        Assert.InRange(Built, 1, Bound + 1);
        Assert.Equal(steps + 1, Editor.undoStates.Count);

        // The places the pile passed over on its way are not warned of; the one it was let go at is, once.
        Assert.Equal(["bar 1, beat 3", "bar 1, beat 5"], PileWarnings());
        Editor.Undo();
        game.Step(2);
        Assert.Equal(Piled, Editor.eventControls_actions.Count(block => block.levelEvent is LevelEvent_Comment { beat: 3 }));
    }

    [Fact]
    public void ADragBegunWhileTheLastDragIsStillRecordedDoesNotTakeHold_AndOneBegunAfterDoes()
    {
        const int PerFrame = 16;
        Editor.blocksNotedPerFrame = PerFrame;
        int cw = Lanes.cellWidth;
        EditorScene.PressAndMove(game, OnScreen(2 * cw + 3, 7), OnScreen(4 * cw + 3, 7), steps: 8);
        game.SetMouseButton(MouseButton.Left, down: false);
        game.Step();
        string moved = Editor.EncodeData();

        // The pile let go is recorded a part a frame: a drag begun meanwhile would take the rest of it in its first frame.
        long before = Editor.fingerprintsTaken;
        EditorScene.PressAndMove(game, OnScreen(4 * cw + 3, 7), OnScreen(6 * cw + 3, 7), steps: 4, () =>
        {
            Assert.InRange(Editor.fingerprintsTaken - before, 0, 2 * PerFrame);
            before = Editor.fingerprintsTaken;
        });
        game.SetMouseButton(MouseButton.Left, down: false);
        game.Step(Piled / PerFrame + 10);
        AssertAllAt(new BarAndBeat(1, 5));

        EditorScene.PressAndMove(game, OnScreen(4 * cw + 3, 7), OnScreen(6 * cw + 3, 7), steps: 8);
        game.SetMouseButton(MouseButton.Left, down: false);
        game.Step(Piled / PerFrame + 10);
        AssertAllAt(new BarAndBeat(1, 7));
        EditorScene.AssertEachStepGives(game, Piled / PerFrame + 10, (Editor.Undo, moved));
    }

    [Fact]
    public void EachStepOfADraggedPileWorksOutThePlaceOfItsBlocksOnceForThePile_AndRoomForItsMarksIsMadeAtOnce()
    {
        string opened = Editor.EncodeData();
        int cw = Lanes.cellWidth;
        long worked = Lanes.dragPlacesWorkedOut, grown = Editor.marksSetGrown;
        // The blocks drawn, each read from its drawing, start the run again: a few conversions each, whatever the pile holds.
        EditorScene.PressAndMove(game, OnScreen(2 * cw + 3, 7), OnScreen(4 * cw + 3, 7), steps: 8, () =>
        {
            Assert.InRange(Lanes.dragPlacesWorkedOut - worked, 0, 4 * (Bound + 2));
            worked = Lanes.dragPlacesWorkedOut;
        });

        // The pile is marked as the selection it is, not block by block: the set of marks never grows for it.
        Assert.Equal(grown, Editor.marksSetGrown);

        game.SetMouseButton(MouseButton.Left, down: false);
        game.Step(3);
        AssertAllAt(new BarAndBeat(1, 5));
        string moved = Editor.EncodeData();
        EditorScene.AssertEachStepGives(game, 3, (Editor.Undo, opened), (Editor.Redo, moved));
    }

    [Fact]
    public void APileDraggedIsRecordedForTheHistoryOnceLetGoNotAtEachStepOfTheWay_AndUndoAndRedoGiveEachLevelExactly()
    {
        // More blocks than a frame records: left alone, the frames after a move record them a part each.
        Editor.blocksNotedPerFrame = 20;
        string opened = Editor.EncodeData();
        int cw = Lanes.cellWidth;
        EditorScene.PressAndMove(game, OnScreen(2 * cw + 3, 7), OnScreen(4 * cw + 3, 7), steps: 8,
            () => Assert.Equal(0, Editor.undoStates[^1].recordCount));

        game.SetMouseButton(MouseButton.Left, down: false);
        game.Until(() => Editor.undoStates[^1].recordCount == Piled, within: 1);
        string moved = Editor.EncodeData();
        AssertAllAt(new BarAndBeat(1, 5));

        EditorScene.AssertEachStepGives(game, 20, (Editor.Undo, opened), (Editor.Redo, moved));
    }

    [Fact]
    public void ADraggedPileIsMarkedForTheHistoryOnceAStepAsTheSelection_NotBlockByBlock_AndTwoDragsInARowUndoAndRedoExactly()
    {
        Editor.blocksNotedPerFrame = 20;
        string opened = Editor.EncodeData();
        int cw = Lanes.cellWidth;
        long marked = Editor.blocksMarkedOneByOne;
        EditorScene.PressAndMove(game, OnScreen(2 * cw + 3, 7), OnScreen(4 * cw + 3, 7), steps: 8);
        game.SetMouseButton(MouseButton.Left, down: false);
        game.Step(3);

        // The blocks that come into view may be marked as they are built; the pile itself is not, at any step or at the let-go.
        Assert.InRange(Editor.blocksMarkedOneByOne - marked, 0, Bound + 2);
        AssertAllAt(new BarAndBeat(1, 5));
        string first = Editor.EncodeData();

        // Dragged back once the frames after the first let-go have recorded it all (a drag begun before that does not
        // take hold: see the test below).
        game.Until(() => Editor.undoStates[^1].recordCount == Piled, within: 1);
        EditorScene.PressAndMove(game, OnScreen(4 * cw + 3, 7), OnScreen(3 * cw + 3, 7), steps: 4);
        long fingerprints = Editor.fingerprintsTaken;
        game.SetMouseButton(MouseButton.Left, down: false);
        game.Until(() => Editor.undoStates[^1].recordCount == Piled, within: 1);
        // Each moved event is fingerprinted as it is recorded; the selection, recorded whole, is not gone through again.
        Assert.InRange(Editor.fingerprintsTaken - fingerprints, Piled, Piled + Bound + 2);
        AssertAllAt(new BarAndBeat(1, 4));
        string second = Editor.EncodeData();

        EditorScene.AssertEachStepGives(game, 20, (Editor.Undo, first), (Editor.Undo, opened), (Editor.Redo, first), (Editor.Redo, second));
    }

    [Fact]
    public void APileOfSoundsMovedOnTheSongTabIsNotGoneThroughForItsBarLengthsEachFrame_WhileALengthChangedOrDeletedStillCounts()
    {
        const string Sound = """{ "bar": 2, "beat": 1, "type": "PlaySound" }""";
        const string Length = """{ "bar": 3, "beat": 1, "type": "SetCrotchetsPerBar", "crotchetsPerBar": 8 }""";
        Editor.OpenFileWithPath(new TestLevel(string.Join("\n", Enumerable.Repeat(Sound, Piled).Append(Length))).Save());
        Editor.ShowTabSection(Tab.Song, animateTab: false, playSound: false);
        game.Step(2);
        List<LevelEventControl_Base> sounds = [.. Editor.eventControls_sounds.Where(block => block.levelEvent is LevelEvent_PlaySound)];
        LevelEventControl_Base length = Editor.eventControls_sounds.Single(block => block.levelEvent is LevelEvent_SetCrotchetsPerBar);
        Editor.SelectEventControls(sounds);
        game.Step(2);

        long looked = Lanes.songTabBlocksLookedAt;
        for (int move = 0; move < 4; move++)
        {
            Editor.OffsetSelectedEventsByBar(1);
            game.Step(2);
        }

        Assert.InRange(Lanes.songTabBlocksLookedAt - looked, 0, Piled);

        // A length changed in place moves what follows it; one deleted is gone from the lengths.
        float bar5 = Lanes.GetPosXFromBarAndBeat(new BarAndBeat(5, 1));
        ((LevelEvent_SetCrotchetsPerBar)length.levelEvent).crotchetsPerBar = 4;
        length.UpdateUI();
        game.Step();
        Assert.Equal(bar5 - 2 * 4 * Lanes.cellWidth, Lanes.GetPosXFromBarAndBeat(new BarAndBeat(5, 1)));
        Editor.DeleteEventControl(length, sound: false);
        game.Step();
        Assert.Equal(bar5, Lanes.GetPosXFromBarAndBeat(new BarAndBeat(5, 1)));
        Assert.DoesNotContain(Lanes.setCrotchetsPerBarEvents, entry => entry == length.levelEvent);
    }

    [Fact]
    public void APileOfBeatsDraggedDownALaneMovesOntoTheNextRowOnceEachWithoutBeingBuilt()
    {
        const string Beat = """{ "bar": 1, "beat": 1, "type": "AddClassicBeat", "row": 0, "tick": 1 }""";
        var level = new TestLevel(string.Join("\n", Enumerable.Repeat(Beat, Piled))) { Rows = TestLevel.Row(0) + TestLevel.Row(1) };
        Editor.OpenFileWithPath(level.Save());
        Editor.ShowTabSection(Tab.Rows, animateTab: false, playSound: false);
        game.Step(2);
        List<LevelEventControl_Base> beats = [.. Editor.eventControls_rows[0]];
        Assert.Equal(Piled, beats.Count);
        Editor.SelectEventControls(beats);
        game.Step(2);
        int steps = Editor.undoStates.Count;

        int cw = Lanes.cellWidth, ch = Lanes.cellHeight;
        Vector2 from = OnScreen(3 * cw, ch / 2), to = OnScreen(3 * cw, ch * 3 / 2);
        EditorScene.PressAndMove(game, from, to, steps: 4);

        game.SetMouseButton(MouseButton.Left, down: false);
        game.Step(2);

        Assert.All(beats, block => Assert.Equal((1, 1), (block.levelEvent.row, block.levelEvent.y)));
        Assert.Empty(Editor.eventControls_rows[0]);
        Assert.Equal(beats, Editor.eventControls_rows[1]);
        Assert.InRange(beats.Count(block => block.hasObject), 1, Bound + 1);
        Assert.Equal(steps + 1, Editor.undoStates.Count);
    }

    [Fact]
    public void TheWheelWithAltAndTheBarButtonsMoveTheSelectedPileAsOneEditEachWithoutBuildingIt()
    {
        int steps = Editor.undoStates.Count;
        game.KeyDown(Key.LeftAlt);
        game.Wheel(1);
        game.Step();

        // Not even for a frame: blocks built and let go again would cost the whole pile's objects at once.
        Assert.Equal(Bound, Built);
        game.KeyUp(Key.LeftAlt);
        game.Step(2);

        AssertAllAt(new BarAndBeat(1, 3.25f));
        Assert.Equal(Bound, Built);
        Assert.Equal(steps + 1, Editor.undoStates.Count);

        Editor.OffsetSelectedEventsByBar(2);
        game.Step();
        Assert.Equal(Bound, Built);
        game.Step();
        AssertAllAt(new BarAndBeat(3, 3.25f));
        Assert.Equal(Bound, Built);
        Assert.Equal(steps + 2, Editor.undoStates.Count);

        Editor.Undo();
        game.Step(2);
        Assert.Equal(Piled, Editor.eventControls_actions.Count(block => block.levelEvent is LevelEvent_Comment { bar: 1, beat: 3.25f }));
    }

    [Fact]
    public void TheWheelWithAltAndTheBarButtonsMarkTheWholePileOnceAsTheSelection_NotBlockByBlock()
    {
        long grown = Editor.marksSetGrown, marked = Editor.blocksMarkedOneByOne;
        game.KeyDown(Key.LeftAlt);
        game.Wheel(1);
        game.Step();
        game.KeyUp(Key.LeftAlt);
        Assert.Equal(grown, Editor.marksSetGrown);
        Assert.Equal(marked, Editor.blocksMarkedOneByOne);
        game.Step(2);

        Editor.OffsetSelectedEventsByBar(1);
        Assert.Equal(grown, Editor.marksSetGrown);
        Assert.Equal(marked, Editor.blocksMarkedOneByOne);
        game.Step(2);
        AssertAllAt(new BarAndBeat(2, 3.25f));
    }

    [Fact]
    public void APileLetGoIsFingerprintedAsItIsRecorded_SoTheNextMoveDoesNotGoThroughTheSelectionAgain()
    {
        Editor.blocksNotedPerFrame = 20;
        int cw = Lanes.cellWidth;
        EditorScene.PressAndMove(game, OnScreen(2 * cw + 3, 7), OnScreen(4 * cw + 3, 7), steps: 4, () => { });
        game.SetMouseButton(MouseButton.Left, down: false);
        game.Until(() => Editor.undoStates[^1].recordCount == Piled, within: 1);
        game.Step(4);
        string dragged = Editor.EncodeData();

        long before = Editor.fingerprintsTaken;
        Editor.OffsetSelectedEventsByBar(1);
        Assert.Equal(0, Editor.fingerprintsTaken - before);
        game.Step(20);
        AssertAllAt(new BarAndBeat(2, 5));
        EditorScene.AssertEachStepGives(game, 20, (Editor.Undo, dragged));
    }

    [Fact]
    public void TheWheelWithAltMovesEachKindOfPlaceInAPileAsItsOwnKind()
    {
        // Songs keep to the start of their bar; sounds at the same place move by the snap step. Both lie left out of the
        // picture among the pile, and are moved from their events.
        const string Sound = """{ "bar": 2, "beat": 1, "type": "PlaySound" }""", Song = """{ "bar": 2, "beat": 1, "type": "PlaySong" }""";
        Editor.OpenFileWithPath(new TestLevel(string.Join("\n", [.. Enumerable.Repeat(Sound, 30), .. Enumerable.Repeat(Song, 30),
            .. Enumerable.Repeat(Sound, 30)])).Save());
        Editor.ShowTabSection(Tab.Song, animateTab: false, playSound: false);
        game.Step(2);
        List<LevelEventControl_Base> moved = [.. Editor.eventControls.Where(block => block.levelEvent is LevelEvent_PlaySound or LevelEvent_PlaySong)];
        Assert.Equal(90, moved.Count);
        Editor.SelectEventControls(moved);
        game.Step(2);

        game.KeyDown(Key.LeftAlt);
        game.Wheel(1);
        game.Step();
        game.KeyUp(Key.LeftAlt);
        game.Step(2);

        Assert.All(moved, block => Assert.Equal(block.levelEvent is LevelEvent_PlaySong ? new BarAndBeat(2, 1) : new BarAndBeat(2, 1.25f),
            block.levelEvent.barAndBeat));
    }

    [Fact]
    public void MovingThePileByBarsRecordsItAPartAFrameYetAnUndoStraightAfterTakesItWhole()
    {
        Editor.blocksNotedPerFrame = 16;
        string opened = Editor.EncodeData();
        int steps = Editor.undoStates.Count;

        // The frame of the move records none of it; those after, so many each.
        Editor.OffsetSelectedEventsByBar(2);
        string moved = Editor.EncodeData();
        Assert.Equal([0, 16, 32], EditorScene.RecordsAfterEachFrame(game, 3));
        Assert.Equal(steps + 1, Editor.undoStates.Count);

        EditorScene.AssertUndoAndRedoGive(game, opened, moved);
        AssertAllAt(new BarAndBeat(3, 3));
    }

    [Fact]
    public void CloningTheSelectedPileBuildsOnlyABoundsWorthOfTheCopiesAndSelectsThem()
    {
        string opened = Editor.EncodeData();
        int steps = Editor.undoStates.Count;

        Editor.Clone(null, skipSaveState: false);
        List<LevelEventControl_Base> copies = [.. Editor.selectedControls];
        Assert.InRange(copies.Count(block => block.hasObject), 0, Bound);
        game.Step(3);

        Assert.Equal(Piled, copies.Count);
        Assert.All(copies, copy => Assert.DoesNotContain(copy, pile));
        Assert.All(copies, copy => Assert.Equal(new BarAndBeat(1, 3), copy.levelEvent.barAndBeat));
        Assert.InRange(copies.Count(block => block.hasObject), 0, Bound);
        Assert.Equal(2 * Piled, CountAt(Editor.EncodeData(), new BarAndBeat(1, 3)));
        Assert.Equal(steps + 1, Editor.undoStates.Count);

        Editor.Undo();
        game.Step(2);
        Assert.Equal(EditorScene.LinesOf(opened), EditorScene.LinesOf(Editor.EncodeData()));
    }

    [Fact]
    public void AnAltDragOfTheSelectedPileLeavesItWhereItWasAndCarriesCopiesBuildingOnlyTheOneInHand()
    {
        int steps = Editor.undoStates.Count;
        int cw = Lanes.cellWidth;
        Vector2 from = OnScreen(2 * cw + 3, 7), to = OnScreen(4 * cw + 3, 7);
        game.KeyDown(Key.LeftAlt);
        int mostBuilt = 0;
        EditorScene.PressAndMove(game, from, to, steps: 4,
            () => mostBuilt = Math.Max(mostBuilt, Editor.selectedControls.Count(block => block.hasObject)));

        game.SetMouseButton(MouseButton.Left, down: false);
        game.KeyUp(Key.LeftAlt);
        game.Step(3);

        // Not even for a frame of the drag are the copies built past the one in hand and a bound's worth.
        Assert.InRange(mostBuilt, 1, Bound + 1);
        List<LevelEventControl_Base> copies = [.. Editor.selectedControls];
        Assert.Equal(Piled, copies.Count);
        Assert.All(copies, copy => Assert.DoesNotContain(copy, pile));
        Assert.All(copies, copy => Assert.Equal(new BarAndBeat(1, 5), copy.levelEvent.barAndBeat));
        Assert.InRange(copies.Count(block => block.hasObject), 1, Bound + 1);
        string level = Editor.EncodeData();
        Assert.Equal(Piled, CountAt(level, new BarAndBeat(1, 3)));
        Assert.Equal(Piled, CountAt(level, new BarAndBeat(1, 5)));
        Assert.Equal(steps + 1, Editor.undoStates.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACloneLargerThanAFrameRecordsBuildsItsBlocksInTheNextFrameOrWhenAnUndoComesFirst(bool undoAtOnce)
    {
        Editor.blocksNotedPerFrame = 16;
        string opened = Editor.EncodeData();
        int steps = Editor.undoStates.Count, blocks = Editor.eventControls.Count;

        // The frame of the clone copies the events and records the step; it builds no block and keeps the pile selected.
        Editor.Clone(null, skipSaveState: false);
        Assert.Equal(blocks, Editor.eventControls.Count);
        Assert.All(Editor.selectedControls, block => Assert.Contains(block, pile));
        Assert.Equal(steps + 1, Editor.undoStates.Count);

        if (undoAtOnce)
        {
            // The undo builds the copies first, then takes the whole clone back.
            Editor.Undo();
            game.Step(2);
            Assert.Equal(EditorScene.LinesOf(opened), EditorScene.LinesOf(Editor.EncodeData()));
            // The copies come back a part a frame.
            Editor.Redo();
            game.Step(24);
        }
        else
        {
            game.Step();
        }

        List<LevelEventControl_Base> copies = [.. Editor.selectedControls];
        Assert.Equal(Piled, copies.Count);
        Assert.All(copies, copy => Assert.DoesNotContain(copy, pile));
        Assert.Equal(blocks + Piled, Editor.eventControls.Count);
        Assert.InRange(copies.Count(block => block.hasObject), 0, Bound);
        game.Step(3);

        string cloned = Editor.EncodeData();
        Assert.Equal(2 * Piled, CountAt(cloned, new BarAndBeat(1, 3)));
        Assert.Equal(steps + 1, Editor.undoStates.Count);
        EditorScene.AssertUndoAndRedoGive(game, opened, cloned);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(1, true)]
    public void AnAltDragOfAPileLargerThanAFrameRecordsBuildsAndMovesTheCopiesFromTheFrameAfterItsClone(int moves, bool letGoAtOnce)
    {
        Editor.blocksNotedPerFrame = 16;
        string opened = Editor.EncodeData();
        int steps = Editor.undoStates.Count, blocks = Editor.eventControls.Count;
        int cw = Lanes.cellWidth;
        Vector2 from = OnScreen(2 * cw + 3, 7), to = OnScreen(4 * cw + 3, 7);
        game.KeyDown(Key.LeftAlt);
        List<int> madeAfterEachMove = [];
        if (letGoAtOnce)
        {
            // Pressed, carried and let go in the frame of the clone: the copies still arrive where the pointer left them.
            game.MoveMouse(from.X, from.Y);
            game.SetMouseButton(MouseButton.Left, down: true);
            game.Step();
            game.MoveMouse(to.X, to.Y);
            game.SetMouseButton(MouseButton.Left, down: false);
            game.Step();
        }
        else
        {
            EditorScene.PressAndMove(game, from, to, moves, () => madeAfterEachMove.Add(Editor.eventControls.Count - blocks));
            game.SetMouseButton(MouseButton.Left, down: false);
        }

        game.KeyUp(Key.LeftAlt);
        game.Step(3);

        // The frame that began the drag cloned the pile without building a block; the next built all of the copies.
        if (!letGoAtOnce)
            Assert.Equal([0, Piled, Piled, Piled], madeAfterEachMove);
        List<LevelEventControl_Base> copies = [.. Editor.selectedControls];
        Assert.Equal(Piled, copies.Count);
        Assert.All(copies, copy => Assert.DoesNotContain(copy, pile));
        Assert.All(copies, copy => Assert.Equal(new BarAndBeat(1, 5), copy.levelEvent.barAndBeat));
        Assert.All(pile, block => Assert.Equal(new BarAndBeat(1, 3), block.levelEvent.barAndBeat));
        Assert.All(copies, copy => Assert.False(copy.levelEvent.isDragging));
        string dragged = Editor.EncodeData();
        Assert.Equal(Piled, CountAt(dragged, new BarAndBeat(1, 5)));
        Assert.Equal(steps + 1, Editor.undoStates.Count);
        EditorScene.AssertUndoAndRedoGive(game, opened, dragged);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADragBegunBeforeALargeClonesBlocksAreBuiltTakesTheSelectionAsItIsOnceTheyAre(bool large)
    {
        Editor.blocksNotedPerFrame = large ? 16 : Piled;
        int cw = Lanes.cellWidth;
        Vector2 from = OnScreen(2 * cw + 3, 7), to = OnScreen(4 * cw + 3, 7);
        game.MoveMouse(from.X, from.Y);
        game.SetMouseButton(MouseButton.Left, down: true);
        game.Step();

        // Cloned while the button is held: the copies are selected, so the block in hand, which is not, is taken alone.
        Editor.Clone(null, skipSaveState: false);
        game.MoveMouse(to.X, to.Y);
        game.Step();
        game.SetMouseButton(MouseButton.Left, down: false);
        game.Step(3);

        string level = Editor.EncodeData();
        Assert.Equal((2 * Piled - 1, 1), (CountAt(level, new BarAndBeat(1, 3)), CountAt(level, new BarAndBeat(1, 5))));
        Assert.Single(Editor.selectedControls);
        Assert.Contains(Editor.selectedControls[0], pile);
    }

    [Fact]
    public void AttachingTheEditedConditionalToTheSelectedPileBuildsNoneOfThoseLeftOut()
    {
        Editor.conditionals.Add(new Conditional_LastHit(7));
        Editor.conditionalsPanel!.editingId = 7;

        Editor.SetLastConditionalToSelectedEvents();
        Assert.Equal(Bound, Built);
        game.Step(2);

        Assert.All(pile, block => Assert.Equal([7], block.levelEvent.conditionals));
        Assert.Equal(Piled, Editor.EncodeData().Split("\"if\"").Length - 1);
        Assert.Equal(Bound, Built);
    }

    [Fact]
    public void BuiltBlocksOfAPileScrolledJustOutOfViewGiveBackAllButABoundsWorth()
    {
        // Drawn once, as a level that held fewer at this place would have drawn them.
        foreach (LevelEventControl_Base block in pile)
        {
            block.UpdateUIInternal();
        }

        Editor.DeselectAllEventControls(updateInspectorUI: false, sound: false);
        Assert.Equal(Piled, Built);

        // Scrolled at once to just past the pile: not far enough for blocks passed by to be let go.
        Lanes.ScrollTo(Lanes.GetPosXFromBarAndBeat(2, 1), 0);
        game.Step(30);

        Assert.DoesNotContain(pile, Timeline.Shows);
        Assert.InRange(Built, 0, Bound);

        // Scrolled back, the pile shows as before.
        Lanes.ScrollTo(0, 0);
        game.Step(3);
        Assert.Equal(Bound, pile.Count(Timeline.Shows));
    }
}
