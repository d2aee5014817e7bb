using Corvelle.Editor;
using Corvelle.Engine;
using Corvelle.Levels;

namespace Corvelle.Tests.Editor;

/// <summary>
/// Edits of the selection asked for while the blocks of a move before are still being recorded a part a frame: they wait
/// for the records, with the steps of the history, in the order asked, and leave the level and the history as they would
/// with quiet frames between.
/// </summary>
public class EditorWaitingEditsTests : SelectedPileTests
{
    private const int Quiet = 60;

    public static TheoryData<string> Edits => ["bars+", "bars-", "altwheel", "delete"];

    /// <summary>Asks for the edit; a turn of the wheel is read in the frame after, with Alt let go straight after it.</summary>
    private void Ask(string edit)
    {
        switch (edit)
        {
            case "bars+":
                editor.OffsetSelectedEventsByBar(1);
                break;
            case "bars-":
                editor.OffsetSelectedEventsByBar(-1);
                break;
            case "delete":
                editor.DeleteAllSelectedEventControls(sound: false);
                break;
            case "altwheel":
                game.KeyDown(Key.LeftAlt);
                game.Wheel(-1);
                game.Step();
                // The turn keeps the key it was made with, though it is taken once Alt is up.
                game.KeyUp(Key.LeftAlt);
                break;
        }
    }

    /// <summary>The fingerprints each of so many frames takes, the first counting what was asked just before it.</summary>
    private List<long> FingerprintsEachFrame(Action ask, int frames)
    {
        List<long> taken = [];
        long before = editor.fingerprintsTaken;
        ask();
        for (int frame = 0; frame < frames; frame++)
        {
            game.Step();
            taken.Add(editor.fingerprintsTaken - before);
            before = editor.fingerprintsTaken;
        }

        return taken;
    }

    /// <summary>
    /// The level after each of the history's steps back, with quiet frames after each, then forward again, and back once
    /// more to where the steps began.
    /// </summary>
    private List<string> HistoryWalk(int steps)
    {
        List<string> levels = [editor.EncodeData()];
        foreach (Action step in Enumerable.Repeat(editor.Undo, steps).Concat(Enumerable.Repeat(editor.Redo, steps))
            .Concat(Enumerable.Repeat(editor.Undo, steps)))
        {
            step();
            game.Step(Quiet);
            levels.Add(editor.EncodeData());
        }

        return levels;
    }

    [Theory]
    [MemberData(nameof(Edits))]
    public void AnEditAskedWhileAMoveIsStillRecordedWaitsForTheRecords_AndLeavesTheLevelAndHistoryAsWithQuietFrames(string edit)
    {
        string opened = editor.EncodeData();

        // With quiet frames between: the move is recorded whole before the edit.
        editor.OffsetSelectedEventsByBar(1);
        game.Step(Quiet);
        long quietMost = FingerprintsEachFrame(() => Ask(edit), Quiet).Max();
        List<string> quiet = HistoryWalk(2);
        Assert.Equal(opened, quiet[2]);
        Assert.Equal(opened, editor.EncodeData());
        Assert.NotEqual(quiet[1], quiet[0]);

        // Straight after: the edit's own look would take the records of the whole move in one frame.
        editor.OffsetSelectedEventsByBar(1);
        List<long> frames = FingerprintsEachFrame(() => Ask(edit), Quiet);
        Assert.All(frames, taken => Assert.InRange(taken, 0, quietMost + editor.blocksNotedPerFrame));

        Assert.Equal(quiet, HistoryWalk(2));
    }

    [Fact]
    public void ABarMoveAnUndoAndAMoveBackAskedFrameAfterFrameAreTakenInTheirOrder()
    {
        string opened = editor.EncodeData();
        Action[] asked = [() => editor.OffsetSelectedEventsByBar(1), editor.Undo, () => editor.OffsetSelectedEventsByBar(-1)];

        editor.OffsetSelectedEventsByBar(2);
        game.Step(Quiet);
        long quietMost = 0;
        foreach (Action ask in asked)
        {
            quietMost = Math.Max(quietMost, FingerprintsEachFrame(ask, Quiet).Max());
        }

        List<string> quiet = HistoryWalk(2);
        Assert.Equal(opened, quiet[2]);
        Assert.Equal(opened, editor.EncodeData());

        editor.OffsetSelectedEventsByBar(2);
        long before = editor.fingerprintsTaken;
        foreach (Action ask in asked)
        {
            ask();
            game.Step();
        }

        // The frames of the asking take a part each at most; those after, no more than the quiet frames' steps took.
        Assert.InRange(editor.fingerprintsTaken - before, 0, editor.blocksNotedPerFrame * asked.Length);
        List<long> frames = FingerprintsEachFrame(() => { }, 3 * Quiet);
        Assert.All(frames, taken => Assert.InRange(taken, 0, quietMost + editor.blocksNotedPerFrame));
        Assert.Equal(quiet, HistoryWalk(2));
    }

    [Fact]
    public void AMoveStillWaitingIsTakenBeforeWhateverMustSeeTheLevel()
    {
        editor.OffsetSelectedEventsByBar(1);
        editor.OffsetSelectedEventsByBar(1);
        string encoded = editor.EncodeData();
        Assert.All(editor.selectedControls, block => Assert.Equal(4, block.levelEvent.bar));
        game.Step(Quiet);
        Assert.Equal(encoded, editor.EncodeData());
        Assert.All(editor.selectedControls, block => Assert.Equal(new BarAndBeat(4, 1.5f), block.levelEvent.barAndBeat));
    }
}
