using Corvelle.Editor;
using Corvelle.Gameplay;
using Corvelle.Levels;

namespace Corvelle.Tests.Editor;

/// <summary>The history of a long level's pile of identical events: what its deletion costs, and that it comes back exactly.</summary>
public class EditorPileHistoryTests
{
    private const int Piled = 20_000;

    private readonly TestGame game = EditorScene.StartOnDesktop();
    private readonly scnEditor editor;

    /// <summary>20,000 sounds at one place of the Song tab, all selected.</summary>
    public EditorPileHistoryTests()
    {
        editor = EditorScene.OpenSelectedPile(game, Piled);
        Assert.Equal(Piled, editor.selectedControls.Count);
    }

    [Fact]
    public void DeletingThePileRecordsItsUndoStepFromTheTextsAlreadyHeld_AndUndoAndRedoGiveTheLevelExactly()
    {
        string opened = editor.EncodeData();
        Assert.False(editor.menuAsterisk.Node.Active);

        // A text of its own for each event deleted would take twice this.
        long before = System.GC.GetAllocatedBytesForCurrentThread();
        editor.DeleteAllSelectedEventControls(sound: false);
        long deleting = System.GC.GetAllocatedBytesForCurrentThread() - before;
        game.Step(8);
        long allocated = System.GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated < Piled * 600L, $"{allocated / Piled} bytes an event deleted");

        // The blocks leave their lists together; what holds them while they do is made once, at its full size. Each event
        // deleted is kept by its id for an undo to put back, which takes a table entry of about 40 bytes.
        Assert.True(deleting < Piled * 200L, $"{deleting / Piled} bytes an event deleted before the records");

        string deleted = editor.EncodeData();
        Assert.Empty(editor.eventControls);
        Assert.True(editor.menuAsterisk.Node.Active);
        // The undo brings the pile back from one text of it, made at its length; one grown as it is written takes far more.
        before = System.GC.GetAllocatedBytesForCurrentThread();
        editor.Undo();
        long undoing = System.GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(undoing < Piled * 800L, $"{undoing / Piled} bytes an event brought back");
        game.Step(10);
        Assert.Equal(opened, editor.EncodeData());
        editor.Redo();
        game.Step(10);

        foreach ((Action step, string level, bool unsaved) in (List<(Action, string, bool)>)
            [(editor.Undo, opened, false), (editor.Redo, deleted, true), (editor.Undo, opened, false)])
        {
            step();
            game.Step(10);
            Assert.Equal(level, editor.EncodeData());
            Assert.Equal(unsaved, editor.menuAsterisk.Node.Active);
        }
    }

    [Fact]
    public void ThePileDeletedIsRecordedAPartAFrame_YetAnUndoStraightAfterTakesItWhole()
    {
        editor.blocksNotedPerFrame = 4096;
        string opened = editor.EncodeData();
        editor.DeleteAllSelectedEventControls(sound: false);
        string deleted = editor.EncodeData();

        // The frame of the deletion records none of it; those after, so many each: an id gone writes no text, and a frame
        // takes four of them for each block it would write.
        Assert.Equal([0, 16384, 20000], EditorScene.RecordsAfterEachFrame(game, 3));
        EditorScene.AssertUndoAndRedoGive(game, opened, deleted);
    }

    [Fact]
    public void UndoingTheDeletionPutsTheVeryEventsBack_WithoutReadingThemFromAText()
    {
        string opened = editor.EncodeData();
        List<LevelEvent_Base> events = [.. editor.eventControls.Select(block => block.levelEvent)];
        editor.DeleteAllSelectedEventControls(sound: false);
        game.Step(8);

        long before = System.GC.GetAllocatedBytesForCurrentThread();
        editor.Undo();
        long undoing = System.GC.GetAllocatedBytesForCurrentThread() - before;
        game.Step(12);
        long allocated = System.GC.GetAllocatedBytesForCurrentThread() - before;

        // A text of the pile, read in a frame after, and the events read from it take several times this; the blocks and the
        // records brought back are what is left.
        Assert.True(undoing < Piled * 150L, $"{undoing / Piled} bytes an event in the undo's own frame");
        Assert.True(allocated < Piled * 1200L, $"{allocated / Piled} bytes an event brought back");
        Assert.Equal(Piled, editor.eventControls.Count);
        Assert.True(editor.eventControls.Select(block => block.levelEvent).ToHashSet(ReferenceEqualityComparer.Instance)
            .SetEquals(events), "the events brought back are not those deleted");
        Assert.Equal(opened, editor.EncodeData());
        Assert.False(editor.menuAsterisk.Node.Active);

        // Taken off again, the records go in the frames after the redo's own, and no text of the level is read.
        before = System.GC.GetAllocatedBytesForCurrentThread();
        editor.Redo();
        long redoing = System.GC.GetAllocatedBytesForCurrentThread() - before;
        game.Step(12);
        Assert.True(redoing < Piled * 60L, $"{redoing / Piled} bytes an event in the redo's own frame");
        Assert.Empty(editor.eventControls);
    }

    [Fact]
    public void TheDeletionAndItsUndoAndRedoGoThroughTheSelectedPileAtMostOnceInTheirOwnFrame()
    {
        // The edit's look, and the resting preview's, each see the selection; one of them is enough.
        long before = editor.fingerprintsTaken;
        editor.DeleteAllSelectedEventControls(sound: false);
        Assert.InRange(editor.fingerprintsTaken - before, 0, Piled);
        game.Step(8);

        // The ids come back in the order they were deleted in, which is the order of the pile: they are not sorted again.
        long allocated = System.GC.GetAllocatedBytesForCurrentThread();
        editor.Undo();
        allocated = System.GC.GetAllocatedBytesForCurrentThread() - allocated;
        Assert.True(allocated < Piled * 10L, $"{allocated / Piled} bytes an event in the undo's own frame");
        game.Step(16);
        Assert.Equal(Piled, editor.selectedControls.Count);

        before = editor.fingerprintsTaken;
        editor.Redo();
        Assert.InRange(editor.fingerprintsTaken - before, 0, Piled);
    }

    [Fact]
    public void TheUndoAndRedoOfThePileGoThroughItsIdsAPartAFrameAfterTheirOwn_AndNoLookAfterFingerprintsTheSelectionAgain()
    {
        (string opened, string deleted) = DeleteThePileRecordingAPartAFrame();

        foreach ((Action step, string level, int selected) in (List<(Action, string, int)>)
            [(editor.Undo, opened, Piled), (editor.Redo, deleted, 0), (editor.Undo, opened, Piled)])
        {
            // The step's own frame neither goes through the pile's ids nor fingerprints the pile selected before it.
            long ids = editor.putBackIdsChecked, fingerprints = editor.fingerprintsTaken;
            step();
            Assert.Equal(0, editor.putBackIdsChecked - ids);
            Assert.Equal(0, editor.fingerprintsTaken - fingerprints);

            List<long> idsEachFrame = [];
            for (int frame = 0; frame < 200 && editor.selectedControls.Count != selected; frame++)
            {
                ids = editor.putBackIdsChecked;
                game.Step();
                idsEachFrame.Add(editor.putBackIdsChecked - ids);
            }

            Assert.All(idsEachFrame, count => Assert.InRange(count, 0, 256 * 16));
            Assert.Equal(Piled, idsEachFrame.Sum());

            // The events brought back were fingerprinted as they were checked: the looks after take none of them again.
            fingerprints = editor.fingerprintsTaken;
            game.Step(4);
            Assert.Equal(0, editor.fingerprintsTaken - fingerprints);
            Assert.Equal(level, editor.EncodeData());
        }

        // An edit since may have changed a selected event: the next look goes through the selection again.
        editor.SaveState(clearRedo: true, skipTimelinePos: true);
        long before = editor.fingerprintsTaken;
        editor.RequestUnsavedIndicatorCheck();
        game.Step(2);
        Assert.True(editor.fingerprintsTaken - before >= Piled, $"{editor.fingerprintsTaken - before} fingerprints after an edit");
    }

    [Fact]
    public void ThePileIsDeletedAndTakenOffAgainWithoutASetOfEveryBlock()
    {
        // Which blocks are still to go is told by the blocks gone: no set of every live block is made for it.
        long before = System.GC.GetAllocatedBytesForCurrentThread();
        editor.DeleteAllSelectedEventControls(sound: false);
        long deleting = System.GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(deleting < Piled * 172L, $"{deleting / Piled} bytes an event deleted");
        game.Step(8);
        editor.Undo();
        game.Step(16);

        // Taken off again, the records are already the level's: the deletions keep nothing more for a look to find.
        before = System.GC.GetAllocatedBytesForCurrentThread();
        editor.Redo();
        game.Step(12);
        long redoing = System.GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Empty(editor.eventControls);
        Assert.True(redoing < Piled * 110L, $"{redoing / Piled} bytes an event taken off again");
    }

    [Fact]
    public void APileDeletedInAnotherOrderThanItWasMadeComesBackInItsOwn()
    {
        // Each sound of the pile is tagged with its place, so that the order of the level's entries shows.
        editor.OpenFileWithPath(new TestLevel(string.Join("\n", Enumerable.Range(0, Piled).Select(i =>
            $$"""{ "bar": 2, "beat": 1.5, "type": "PlaySound", "tag": "s{{i}}" }"""))).Save());
        game.Step(10);
        editor.blocksNotedPerFrame = 4096;
        string opened = editor.EncodeData();
        editor.SelectEventControls([.. Enumerable.Reverse(editor.eventControls)]);
        game.Step(2);
        editor.DeleteAllSelectedEventControls(sound: false);
        game.Step(8);
        string deleted = editor.EncodeData();

        EditorScene.AssertEachStepGives(game, 24, (editor.Undo, opened), (editor.Redo, deleted), (editor.Undo, opened));
    }

    [Fact]
    public void ALargeUndoMakesItsBlocksAPartAFrame()
    {
        editor.blocksNotedPerFrame = 4096;
        string opened = editor.EncodeData();
        editor.DeleteAllSelectedEventControls(sound: false);
        game.Step(8);

        editor.Undo();
        List<int> counts = [editor.eventControls.Count];
        for (int frame = 0; frame < 16; frame++)
        {
            game.Step(1);
            counts.Add(editor.eventControls.Count);
        }

        Assert.All(counts.Zip(counts.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 4096));
        Assert.Equal(Piled, counts[^1]);
        Assert.Equal(opened, editor.EncodeData());
    }

    [Fact]
    public void APileDeletedAtOnceLeavesAPartAFrame_AndAnEncodingMidWayTakesTheRestFirst()
    {
        editor.blocksNotedPerFrame = 1024;
        string opened = editor.EncodeData();
        editor.DeleteAllSelectedEventControls(sound: false);
        List<int> left = [editor.eventControls.Count];
        for (int frame = 0; frame < 10 && left[^1] == Piled; frame++)
        {
            game.Step(1);
            left.Add(editor.eventControls.Count);
        }

        // The edit's own frame, which looks at the level, leaves the parts to the frames after it; those first take the level
        // kept for the resting preview from the blocks, 8,192 a frame, then delete a part each.
        Assert.Equal([Piled, Piled, Piled, Piled, Piled - 4096], left);

        // What is left goes before the level is written, and the history holds the deletion whole.
        string deleted = editor.EncodeData();
        Assert.Empty(editor.eventControls);
        Assert.Empty(editor.selectedControls);
        Assert.DoesNotContain("PlaySound", deleted);
        EditorScene.AssertUndoAndRedoGive(game, opened, deleted);
    }

    [Fact]
    public void ThePileTakesTheLevelKeptForTheRestingPreviewAPartAFrameBeforeItGoes_CullsItsBlocksOnceItIsGone_AndPlaysAsItWas()
    {
        // Deleted 1,024 a frame, after 2,048 a frame of the level kept for the preview; the kept level, without play's bound,
        // plays every sound.
        editor.blocksNotedPerFrame = 256;
        editor.mostEventsOfAKindAtAMomentInPlay = 0;
        string opened = LevelBase.DecodeLevelData(editor.EncodeData())!.Encode();
        int blocks = editor.eventControls.Count;
        long taken = editor.previewEventsTaken, culled = CVEditorBase.timeline!.cullings;
        editor.DeleteAllSelectedEventControls(sound: false);
        Assert.Equal(0, editor.previewEventsTaken - taken);
        Assert.Equal(blocks, editor.eventControls.Count);

        List<long> takenEachFrame = EditorScene.PreviewEventsTakenEachFrame(game, editor, blocks);

        Assert.All(takenEachFrame, count => Assert.InRange(count, 0, 2048));
        Assert.Equal(blocks, takenEachFrame.Sum());
        // The parts go without a walk of the timeline's blocks after each: the blocks left are culled once, as the last goes.
        game.Until(() => editor.eventControls.Count == 0, within: 2);
        game.Step(2);
        Assert.InRange(CVEditorBase.timeline.cullings - culled, 1, 2);

        Assert.Equal(opened, ((Corvelle.Core.IPlayEditor)editor).TakeLoadedLevelAgain()!.Encode());
    }

    [Fact]
    public void ThePartsOfAPileDeletedLeaveTheTimelineToTheLast_WhichMeasuresItsLanesOnce()
    {
        editor.blocksNotedPerFrame = 256;
        long measured = CVEditorBase.timeline!.lanesMeasured;
        editor.DeleteAllSelectedEventControls(sound: false);
        List<long> measuredEachFrame = [];
        for (int frame = 0; frame < 100 && editor.eventControls.Count > 0; frame++)
        {
            long before = CVEditorBase.timeline.lanesMeasured;
            game.Step();
            measuredEachFrame.Add(CVEditorBase.timeline.lanesMeasured - before);
        }

        // Twenty parts, and a walk through the blocks left for the lanes they use after the last of them only.
        Assert.Empty(editor.eventControls);
        Assert.True(measuredEachFrame.Count > 20, $"{measuredEachFrame.Count} frames");
        Assert.Equal(1, CVEditorBase.timeline.lanesMeasured - measured);
        Assert.Equal(1, measuredEachFrame[^1]);
    }

    [Fact]
    public void ThePartsOfAPileAlreadyDeletedAreRecordedAsTheRestGoes()
    {
        editor.blocksNotedPerFrame = 1024;
        string opened = editor.EncodeData();
        editor.DeleteAllSelectedEventControls(sound: false);
        int recordedAsTheLastPartWent = -1;
        for (int frame = 0; frame < 10 && recordedAsTheLastPartWent < 0; frame++)
        {
            game.Step();
            if (editor.eventControls.Count == 0)
                recordedAsTheLastPartWent = editor.undoStates[^1].recordCount;
        }

        // Five parts went in the frames after the edit's; from the second of them on, each recorded a part's worth of ids.
        Assert.Equal(4 * 4096, recordedAsTheLastPartWent);
        game.Step(4);
        Assert.Equal(Piled, editor.undoStates[^1].recordCount);
        EditorScene.AssertEachStepGives(game, 60, (editor.Undo, opened));
    }

    [Fact]
    public void ARedoOfThePileDeletedTakesItOffAPartAFrame()
    {
        editor.blocksNotedPerFrame = 1024;
        string opened = editor.EncodeData();
        editor.DeleteAllSelectedEventControls(sound: false);
        string deleted = editor.EncodeData();
        game.Step(40);
        EditorScene.AssertEachStepGives(game, 60, (editor.Undo, opened));

        editor.Redo();
        List<int> counts = [editor.eventControls.Count];
        for (int frame = 0; frame < 40; frame++)
        {
            game.Step(1);
            counts.Add(editor.eventControls.Count);
        }

        Assert.All(counts.Zip(counts.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, 0, 4096));
        Assert.Equal(0, counts[^1]);
        Assert.Equal(deleted, editor.EncodeData());
        EditorScene.AssertEachStepGives(game, 60, (editor.Undo, opened));
    }

    [Fact]
    public void StepsAskedForWhileThePileIsStillComingBackWaitForItInTheirOrder_AndNoFrameTakesMoreThanAPart()
    {
        (string opened, string deleted) = DeleteThePileRecordingAPartAFrame();
        editor.Undo();
        game.Step(3);
        Assert.Empty(editor.eventControls);

        // A redo and an undo asked for before the pile is back: neither's own frame brings back or takes off any of it.
        foreach (Action step in (Action[])[editor.Redo, editor.Undo])
        {
            long ids = editor.putBackIdsChecked, fingerprints = editor.fingerprintsTaken;
            step();
            Assert.Equal(0, editor.putBackIdsChecked - ids);
            Assert.Equal(0, editor.fingerprintsTaken - fingerprints);
            Assert.Empty(editor.eventControls);
        }

        // The pile comes back, goes and comes back again, each a part a frame: 1,024 blocks deleted or 256 made at most.
        List<int> counts = [0];
        for (int frame = 0; frame < 800; frame++)
        {
            long ids = editor.putBackIdsChecked;
            game.Step();
            Assert.InRange(editor.putBackIdsChecked - ids, 0, 256 * 16);
            counts.Add(editor.eventControls.Count);
        }

        Assert.All(counts.Zip(counts.Skip(1)), pair => Assert.InRange(Math.Abs(pair.Second - pair.First), 0, 1024));
        int back = counts.IndexOf(Piled), gone = counts.IndexOf(0, back), again = counts.IndexOf(Piled, gone);
        Assert.True(back > 0 && gone > back && again > gone, $"the pile at frames {back}, {gone}, {again}");
        Assert.Equal(Piled, counts[^1]);
        Assert.Equal(opened, editor.EncodeData());

        // Whatever must see the level takes the steps still waiting at once, in their order.
        editor.Redo();
        game.Step(2);
        editor.Undo();
        editor.Redo();
        Assert.Equal(deleted, editor.EncodeData());
        Assert.Empty(editor.eventControls);
    }

    [Fact]
    public void ADeletedEventChangedSinceIsReadFromItsRecord()
    {
        string opened = editor.EncodeData();
        LevelEvent_Base changed = editor.eventControls[Piled / 2].levelEvent;
        editor.DeleteAllSelectedEventControls(sound: false);
        game.Step(8);

        // Nothing of the editor's may change a deleted event; should anything, its fingerprint no longer vouches for it.
        changed.barAndBeat = new BarAndBeat(7, 3);
        editor.Undo();
        game.Step(12);
        Assert.Equal(opened, editor.EncodeData());
        Assert.DoesNotContain(editor.eventControls, block => block.levelEvent == changed);
    }

    /// <summary>Deletes the selected pile, recorded 256 blocks a frame, with the frames it takes; the level before and after.</summary>
    private (string Opened, string Deleted) DeleteThePileRecordingAPartAFrame()
    {
        editor.blocksNotedPerFrame = 256;
        string opened = editor.EncodeData();
        editor.DeleteAllSelectedEventControls(sound: false);
        game.Step(40);
        return (opened, editor.EncodeData());
    }
}
