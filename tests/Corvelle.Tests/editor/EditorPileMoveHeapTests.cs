using Corvelle.Editor;

namespace Corvelle.Tests.Editor;

/// <summary>
/// What a move of a whole pile leaves in the heap once its records are taken, a part a frame: the history keeps a record of
/// each block moved, not a text of its own each, and the garbage of the move goes back to the system in a frame of its own.
/// </summary>
public class EditorPileMoveHeapTests : SelectedPileTests
{
    /// <summary>Moves the selection by bars and runs frames until its records are all taken; gives how many frames settled the heap, and the last that recorded.</summary>
    private (List<int> Settled, int LastRecorded) MoveAndRecord(int bars)
    {
        int settlings = editor.heapSettlings;
        editor.OffsetSelectedEventsByBar(bars);
        List<int> settled = [];
        int lastRecorded = -1;
        for (int frame = 0; frame < 60; frame++)
        {
            int records = editor.undoStates[^1].recordCount;
            game.Step();
            if (editor.undoStates[^1].recordCount != records)
                lastRecorded = frame;
            if (editor.heapSettlings != settlings)
            {
                settled.Add(frame);
                settlings = editor.heapSettlings;
            }
        }

        return (settled, lastRecorded);
    }

    [Fact]
    public void EachFurtherMoveOfThePileKeepsItsTextsPackedAndNotATextOfEachBlockOnItsOwn_AndTheHistoryStaysExact()
    {
        string opened = editor.EncodeData();
        MoveAndRecord(1);
        string once = editor.EncodeData();
        MoveAndRecord(1);
        string twice = editor.EncodeData();

        // The step of the second move holds the texts the first gave the blocks, which nothing else holds now: packed a
        // frame's part at a time, not a text of its own for each block. Each part of 1,024 is one packing,
        // and the look that takes the last part of fewer is another: no more than a small part unpacked.
        Dictionary<int, RecordText> kept = editor.undoStates[^1].changes;
        Assert.Equal(Piled, kept.Count);
        Assert.InRange(kept.Values.Count(text => text.holder is byte[]), 0, 255);
        Assert.InRange(kept.Values.Select(text => text.holder).Distinct().Count(), 1, Piled / 1024 + 2);

        // Undo and redo give each level back exactly.
        foreach ((Action step, string level) in (List<(Action, string)>)
            [(editor.Undo, once), (editor.Undo, opened), (editor.Redo, once), (editor.Redo, twice)])
        {
            step();
            game.Step(60);
            Assert.Equal(level, editor.EncodeData());
        }
    }

    [Fact]
    public void AMoveOfThePileRecordedInPartsSettlesTheHeapOnceAfterItsLastPart()
    {
        (List<int> settled, int lastRecorded) = MoveAndRecord(1);
        Assert.True(lastRecorded > 1, "the move was recorded in one frame");
        int frame = Assert.Single(settled);
        Assert.True(frame > lastRecorded, $"settled in frame {frame}, recorded in frame {lastRecorded}");
    }

    [Fact]
    public void AMoveOfAFewBlocksSettlesNothing()
    {
        editor.SelectEventControls([.. editor.eventControls.Take(100)]);
        game.Step(2);
        (List<int> settled, _) = MoveAndRecord(1);
        Assert.Empty(settled);
    }
}
