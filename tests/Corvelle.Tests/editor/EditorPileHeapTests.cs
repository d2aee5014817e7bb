using Corvelle.Editor;

namespace Corvelle.Tests.Editor;

/// <summary>
/// The room that a pile's deletion, and each step of its history, leaves in the heap, with a host that settles it: it goes
/// back to the system in a frame of its own, after the step's last, so that the next step does not start where this one peaked.
/// </summary>
public class EditorPileHeapTests : SelectedPileTests
{
    /// <summary>Runs frames until the step is over and a few more; for each, the blocks it made or deleted, and what it settled.</summary>
    private List<(int Work, bool Settled, bool Compacted)> FramesOfStep()
    {
        List<(int, bool, bool)> frames = [];
        for (int frame = 0; frame < 60; frame++)
        {
            (int blocks, int records, int settlings) = (editor.eventControls.Count, Records(), editor.heapSettlings);
            long blocking = System.GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
            game.Step();
            GCMemoryInfo full = System.GC.GetGCMemoryInfo(GCKind.FullBlocking);
            // A frame that records part of the step counts as one that changes blocks: it has work of its own.
            frames.Add((Math.Abs(editor.eventControls.Count - blocks) + Math.Abs(Records() - records),
                editor.heapSettlings > settlings, full.Index > blocking && full.Compacted));
        }

        return frames;
    }

    private int Records() => editor.undoStates.Sum(step => step.recordCount) + editor.redoStates.Sum(step => step.recordCount);

    [Fact]
    public void TheDeletionAndEachStepOfItsHistorySettleTheHeapOnceInAFrameOfTheirOwn_AndGiveTheLevelExactly()
    {
        string opened = editor.EncodeData();
        editor.DeleteAllSelectedEventControls(sound: false);
        string deleted = editor.EncodeData();
        foreach ((Action step, string level, int blocks) in (List<(Action, string, int)>)
            [(() => { }, deleted, 0), (editor.Undo, opened, Piled), (editor.Redo, deleted, 0), (editor.Undo, opened, Piled)])
        {
            step();
            List<(int Work, bool Settled, bool Compacted)> frames = FramesOfStep();
            Assert.Equal(blocks, editor.eventControls.Count);
            Assert.Equal(level, editor.EncodeData());

            // Once, after the last frame that made or deleted blocks, and with a collection that compacts the heap.
            int settled = Assert.Single(frames.Index(), frame => frame.Item.Settled).Index;
            int lastWork = frames.FindLastIndex(frame => frame.Work > 0);
            Assert.True(settled > lastWork, $"settled in frame {settled}, blocks or records still changed in frame {lastWork}");
            Assert.Equal(0, frames[settled].Work);
            Assert.True(frames[settled].Compacted, $"no compacting collection in frame {settled}");
        }
    }

    [Fact]
    public void AnEditBeforeTheSettlingFrameHasItsFrameToItself()
    {
        string opened = editor.EncodeData();
        editor.DeleteAllSelectedEventControls(sound: false);
        game.Until(() => editor.eventControls.Count == 0, within: 1);
        int settlings = editor.heapSettlings;

        // The undo comes in the frame that would have settled the heap: that frame is the undo's, and nothing settles in it.
        editor.Undo();
        game.Step();
        Assert.Equal(settlings, editor.heapSettlings);
        game.Step(60);
        Assert.Equal(opened, editor.EncodeData());
        // The undo waits for the deletion's records, then for the deletion's settling in a frame of its own, and then
        // settles its own: the garbage of the two is not left to pile up.
        Assert.Equal(settlings + 2, editor.heapSettlings);
    }

    [Fact]
    public void StepsAskedForBackToBackEachSettleTheHeapInAFrameOfItsOwnBeforeTheNextBegins()
    {
        string opened = editor.EncodeData();
        editor.DeleteAllSelectedEventControls(sound: false);
        string deleted = editor.EncodeData();
        game.Until(() => editor.eventControls.Count == 0, within: 1);
        game.Step(60);
        int settlings = editor.heapSettlings;

        // Asked for in one frame: the redo and the second undo wait for the first undo's frames, and each for the one before.
        editor.Undo();
        editor.Redo();
        editor.Undo();
        List<(int Work, bool Settled, bool Compacted)> frames = [.. FramesOfStep(), .. FramesOfStep(), .. FramesOfStep()];
        Assert.Equal(opened, editor.EncodeData());
        Assert.Equal(Piled, editor.eventControls.Count);

        // A settling after each step, before the next one's first frame of work, and never in a frame that works.
        List<int> settled = [.. frames.Index().Where(frame => frame.Item.Settled).Select(frame => frame.Index)];
        Assert.Equal(settlings + 3, editor.heapSettlings);
        Assert.All(settled, index => Assert.Equal(0, frames[index].Work));
        int lastWork = frames.FindLastIndex(frame => frame.Work > 0);
        Assert.True(settled[0] < settled[1] && settled[1] < lastWork && lastWork < settled[2],
            $"settled in frames {string.Join(", ", settled)}, last work in frame {lastWork}");
        Assert.True(frames.Take(settled[0]).Any(frame => frame.Work > 0)
            && frames.Take(settled[1]).Skip(settled[0]).Any(frame => frame.Work > 0), "a step without work between two settlings");

        // The history is as exact as with a pause between steps.
        EditorScene.AssertEachStepGives(game, 60, (editor.Redo, deleted), (editor.Undo, opened));
    }

    [Fact]
    public void AFewBlocksDeletedInOneFrameSettleNothing()
    {
        editor.SelectEventControls([.. editor.eventControls.Take(100)]);
        int settlings = editor.heapSettlings;
        editor.DeleteAllSelectedEventControls(sound: false);
        game.Step(5);
        editor.Undo();
        game.Step(5);
        Assert.Equal(Piled, editor.eventControls.Count);
        Assert.Equal(settlings, editor.heapSettlings);
    }

    [Fact]
    public void APileRecordedAPartAFrameIsHeldInOneTableMadeAtItsSize()
    {
        // 12,000 deleted and recorded a frame: a second part smaller than the first.
        editor.blocksNotedPerFrame = 3000;
        string opened = editor.EncodeData();
        editor.DeleteAllSelectedEventControls(sound: false);
        string deleted = editor.EncodeData();
        game.Until(() => editor.undoStates[^1].recordCount == Piled, within: 1);

        // Grown part by part, the table doubles to half as large again as the pile and leaves each smaller one behind.
        int room = editor.undoStates[^1].changes.EnsureCapacity(0);
        Assert.True(room < Piled * 11 / 10, $"room for {room} records of {Piled}");
        EditorScene.AssertEachStepGives(game, 60, (editor.Undo, opened), (editor.Redo, deleted), (editor.Undo, opened));
    }

    [Fact]
    public void TheFramesThatBringThePileBackAllocateNoMoreForTheBlocksAlreadyBack()
    {
        editor.DeleteAllSelectedEventControls(sound: false);
        game.Step(20);
        Assert.Empty(editor.eventControls);

        editor.Undo();
        List<(int Blocks, long Bytes)> making = [];
        for (int frame = 0; frame < 60; frame++)
        {
            (int blocks, long before) = (editor.eventControls.Count, System.GC.GetAllocatedBytesForCurrentThread());
            game.Step();
            if (editor.eventControls.Count - blocks == editor.blocksNotedPerFrame)
                making.Add((editor.eventControls.Count, System.GC.GetAllocatedBytesForCurrentThread() - before));
        }

        // Each frame walks the blocks shown so far, as it draws them: a walk that allocates for each block makes every
        // frame of the step dearer than the one before, a garbage that grows with the square of the pile. The first part's
        // frame also makes what the step needs once.
        Assert.True(making.Count > 10, $"{making.Count} frames made a part");
        long growth = making[^1].Bytes - making[1].Bytes;
        int between = making[^1].Blocks - making[1].Blocks;
        Assert.True(growth < between * 4L, $"{growth / between} bytes more a frame for each block already back");
    }

    [Fact]
    public void EachDrawingOfThePileLooksUpItsSelectionWithoutMakingASetAgain_AndASmallerSelectionIsFoundAsItIs()
    {
        editor.EndSelectionSet(editor.BeginSelectionSet(Piled));
        long before = System.GC.GetAllocatedBytesForCurrentThread();
        for (int drawing = 0; drawing < 3; drawing++)
        {
            bool begun = editor.BeginSelectionSet(Piled);
            Assert.True(begun);
            Assert.True(editor.IsSelected(editor.eventControls[^1]));
            editor.EndSelectionSet(begun);
        }

        // A set of the pile made for each drawing is a large array each time, which only a collection of the whole heap takes back.
        long allocated = System.GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated < Piled, $"{allocated} bytes for three drawings");

        editor.SelectEventControls([editor.eventControls[0]]);
        bool small = editor.BeginSelectionSet(Piled);
        Assert.True(small);
        Assert.True(editor.IsSelected(editor.eventControls[0]));
        Assert.False(editor.IsSelected(editor.eventControls[^1]));
        editor.EndSelectionSet(small);
    }
}
