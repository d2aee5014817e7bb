using Corvelle.Editor;
using Corvelle.Levels;

namespace Corvelle.Tests.Editor;

/// <summary>
/// What the records and the history hold of a pile moved: the new texts of its blocks are packed once, where the records
/// take them, and the steps of the history point into that packing instead of each keeping a text of every block.
/// </summary>
public class EditorPileMoveRecordsTests : SelectedPileTests
{
    /// <summary>At most what a look takes on its own: the last part of a pile, of fewer than a packing's least.</summary>
    private const int FewUnpacked = 255;

    private void MoveAndRecord(int bars)
    {
        editor.OffsetSelectedEventsByBar(bars);
        game.Step(60);
    }

    private static IEnumerable<object?> Holders(scnEditor.LevelState step) => step.changes.Values.Select(text => text.holder);

    [Fact]
    public void AMovedPileIsRecordedPackedAndItsStepPointsIntoThatPackingUnsortedWithoutPackingAgain()
    {
        MoveAndRecord(1);
        Assert.InRange(editor.recordsUnpacked, 0, FewUnpacked);

        MoveAndRecord(1);
        Assert.InRange(editor.recordsUnpacked, 0, FewUnpacked);

        // The second move's step holds the texts the first gave, as the records packed them: no array of each, and no
        // packing sorted for a search that nothing makes.
        scnEditor.LevelState second = editor.undoStates[^1];
        Assert.Equal(Piled, second.changes.Count);
        Assert.InRange(Holders(second).Count(holder => holder is byte[]), 0, FewUnpacked);
        Assert.DoesNotContain(Holders(second).OfType<RecordTexts.PackedTexts>(), packed => packed.keysSorted);
    }

    [Fact]
    public void TheStepsOfEarlierMovesHoldTheirRecordsAsAFewStretchesAndShareTheSelection_AndEveryLevelComesBackExactly()
    {
        List<string> levels = [editor.EncodeData()];
        for (int move = 0; move < 3; move++)
        {
            MoveAndRecord(move == 1 ? -1 : 2);
            levels.Add(editor.EncodeData());
        }

        // The steps of the second and third moves are below the newest: each holds the texts of every block, a stretch
        // for each packing they lie in (a frame's part, and the look's last part), not an entry of its own for each.
        foreach (scnEditor.LevelState below in editor.undoStates.TakeLast(3).SkipLast(1))
        {
            Assert.True(below.isSealed);
            Assert.Equal(Piled, below.recordCount);
            Assert.InRange(below.sealedStretches, 1, Piled / 1024 + 2 + FewUnpacked);
        }

        Assert.Same(editor.undoStates[^2].selectedIds, editor.undoStates[^1].selectedIds);

        for (int back = levels.Count - 2; back >= 0; back--)
        {
            editor.Undo();
            game.Step(60);
            Assert.Equal(levels[back], editor.EncodeData());
        }

        for (int forth = 1; forth < levels.Count; forth++)
        {
            editor.Redo();
            game.Step(60);
            Assert.Equal(levels[forth], editor.EncodeData());
        }
    }

    [Fact]
    public void AnAltWheelTurnOverThePileFindsTheSoundsPanelOnceNotOnceForEachBlock()
    {
        game.KeyDown(Key.LeftAlt);
        game.Step();
        long before = System.GC.GetAllocatedBytesForCurrentThread();
        game.Wheel(1);
        game.Step();
        long bytes = System.GC.GetAllocatedBytesForCurrentThread() - before;
        game.KeyUp(Key.LeftAlt);
        game.Step(60);

        // The turn's look, moves and marks take some 150 bytes a block; the panel's name made for each block took 70 more.
        Assert.True(bytes < Piled * 180L, $"{bytes / Piled} bytes a block in the turn's frame");
        Assert.All(editor.selectedControls, block => Assert.Equal(new Levels.BarAndBeat(2, 1.75f), block.levelEvent.barAndBeat));
    }

    /// <summary>A turn of the wheel with Alt held, in a frame of its own.</summary>
    private void TurnWheelWithAlt()
    {
        game.KeyDown(Key.LeftAlt);
        game.Step();
        game.Wheel(1);
        game.Step();
        game.KeyUp(Key.LeftAlt);
    }

    [Fact]
    public void AMovedPileIsFingerprintedOnceAsItIsRecorded_NotAgainByTheLooksAfterNorByTheNextMove_AndEveryStepIsExact()
    {
        List<string> levels = [editor.EncodeData()];
        MoveAndRecord(1);
        levels.Add(editor.EncodeData());

        foreach (Action move in (List<Action>)[TurnWheelWithAlt, () => editor.OffsetSelectedEventsByBar(-1), TurnWheelWithAlt])
        {
            // The move's own look finds the selection as the last move left it: every block was marked and fingerprinted
            // as it was recorded, and nothing was edited since.
            long before = editor.fingerprintsTaken;
            move();
            Assert.InRange(editor.fingerprintsTaken - before, 0, FewUnpacked);

            // The frames after record each block once; their last look and the unsaved mark's go through none again.
            before = editor.fingerprintsTaken;
            game.Step(60);
            Assert.InRange(editor.fingerprintsTaken - before, Piled, Piled + FewUnpacked);
            levels.Add(editor.EncodeData());
        }

        Assert.Equal(levels.Count, levels.Distinct().Count());
        for (int back = levels.Count - 2; back >= 0; back--)
        {
            EditorScene.AssertEachStepGives(game, 60, (editor.Undo, levels[back]));
        }

        for (int forth = 1; forth < levels.Count; forth++)
        {
            EditorScene.AssertEachStepGives(game, 60, (editor.Redo, levels[forth]));
        }
    }

    [Fact]
    public void AnInspectorChangeToASelectedEventAfterAMoveIsStillFoundByTheNextMoveAndUndoneApart()
    {
        MoveAndRecord(1);
        string moved = editor.EncodeData();

        // The inspector changes a selected event inside an edit without marking its block.
        using (new SaveStateScope(clearRedo: true))
        {
            editor.selectedControls[Piled / 2].levelEvent.tag = "inspected";
        }

        string inspected = editor.EncodeData();
        Assert.Contains("\"tag\": \"inspected\"", inspected, StringComparison.Ordinal);
        TurnWheelWithAlt();
        game.Step(60);
        string turned = editor.EncodeData();

        EditorScene.AssertEachStepGives(game, 60, (editor.Undo, inspected), (editor.Undo, moved), (editor.Redo, inspected),
            (editor.Redo, turned));
    }

    [Fact]
    public void AnUndoneMoveLeavesNoTextOfEachBlockInTheRecordsNorInTheRedo_AndUndoAndRedoStayExact()
    {
        string opened = editor.EncodeData();
        MoveAndRecord(1);
        string moved = editor.EncodeData();
        MoveAndRecord(-1);
        string back = editor.EncodeData();

        editor.Undo();
        game.Step(60);
        Assert.Equal(moved, editor.EncodeData());
        Assert.InRange(editor.recordsUnpacked, 0, FewUnpacked);
        Assert.InRange(Holders(editor.redoStates[^1]).Count(holder => holder is byte[]), 0, FewUnpacked);

        foreach ((Action step, string level) in (List<(Action, string)>)
            [(editor.Undo, opened), (editor.Redo, moved), (editor.Redo, back), (editor.Undo, moved)])
        {
            step();
            game.Step(60);
            Assert.Equal(level, editor.EncodeData());
        }

        Assert.InRange(editor.recordsUnpacked, 0, FewUnpacked);
    }
}
