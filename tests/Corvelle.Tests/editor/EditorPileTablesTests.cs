using Corvelle.Editor;

namespace Corvelle.Tests.Editor;

/// <summary>
/// The tables that a pile's edits fill as they are recorded a part a frame: each is made once at its size or filled again,
/// as one grown or made anew each time leaves arrays behind that only a collection of the whole heap takes back.
/// </summary>
public class EditorPileTablesTests : SelectedPileTests
{
    private int Records() => editor.undoStates.Sum(step => step.recordCount) + editor.redoStates.Sum(step => step.recordCount);

    [Fact]
    public void TheFramesThatRecordADeletedPileAPartAFrameFillOneTableOfChangesAgain()
    {
        string opened = editor.EncodeData();
        editor.DeleteAllSelectedEventControls(sound: false);
        string deleted = editor.EncodeData();

        // The frames that only record, once every block is gone: each notes thousands of ids gone.
        List<(int Records, long Bytes)> recording = [];
        for (int frame = 0; frame < 60; frame++)
        {
            (int blocks, int records, long before) = (editor.eventControls.Count, Records(), System.GC.GetAllocatedBytesForCurrentThread());
            game.Step();
            long bytes = System.GC.GetAllocatedBytesForCurrentThread() - before;
            if (blocks == 0 && editor.eventControls.Count == 0 && Records() > records)
                recording.Add((Records() - records, bytes));
        }

        // A table made for each part is some fifty bytes an id; the frame's other work takes a few hundred bytes in all.
        Assert.True(recording.Count > 2, $"{recording.Count} frames recorded a part");
        foreach ((int records, long bytes) in recording.Skip(1))
        {
            Assert.True(bytes < records * 8L, $"{bytes} bytes for {records} records");
        }

        EditorScene.AssertEachStepGives(game, 60, (editor.Undo, opened), (editor.Redo, deleted), (editor.Undo, opened));
    }

    [Fact]
    public void APileDeletedOrPastedAPartAFrameGrowsTheUnsavedKeysOnce_AndThePasteListsItsBlocksAtTheirCount()
    {
        string opened = editor.EncodeData();
        editor.DeleteAllSelectedEventControls(sound: false);
        game.Until(() => editor.undoStates[^1].recordCount == Piled, within: 1);
        game.Step(5);

        // Doubling as it grows, the set of 20,000 keys ends with room for 36,353 and leaves each smaller one behind.
        Assert.True(editor.unsavedKeysRoom < Piled * 11 / 10, $"room for {editor.unsavedKeysRoom} unsaved keys of {Piled}");

        editor.Undo();
        game.Step(60);
        Assert.Equal(opened, editor.EncodeData());
        editor.SelectEventControls([.. editor.eventControls]);
        editor.Copy(isCut: false, sound: false);
        editor.Paste();
        Assert.Equal(Piled, editor.pasteMadeRoom);
        game.Until(() => editor.eventControls.Count == 2 * Piled, within: 5);
        game.Step(60);
        string pasted = editor.EncodeData();
        Assert.True(editor.unsavedKeysRoom < 2 * Piled * 11 / 10, $"room for {editor.unsavedKeysRoom} unsaved keys of {2 * Piled}");
        EditorScene.AssertEachStepGives(game, 60, (editor.Undo, opened), (editor.Redo, pasted), (editor.Undo, opened));
    }

    [Fact]
    public void SelectingAPileMakesItsSetOnceAtItsSize_AndABlockListedTwiceEndsOffTheSelection()
    {
        List<LevelEventControl_Base> pile = [.. editor.eventControls];
        editor.DeselectAllEventControls(updateInspectorUI: false, sound: false);
        long before = System.GC.GetAllocatedBytesForCurrentThread();
        editor.SelectEventControls(pile);
        long allocated = System.GC.GetAllocatedBytesForCurrentThread() - before;

        // A set made at the pile's size is some 21 bytes a block; one doubling through it, some 70.
        Assert.True(allocated < Piled * 32L, $"{allocated / Piled} bytes a block selected");
        Assert.Equal(Piled, editor.selectedControls.Count);

        editor.SelectEventControls([pile[0], pile[1], pile[0]]);
        Assert.Equal([pile[1]], editor.selectedControls);
    }
}
