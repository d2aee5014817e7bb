using Corvelle.Editor;

namespace Corvelle.Tests.Editor;

/// <summary>A pasted pile recorded a part a frame: what recording it leaves behind, and that its history stays exact.</summary>
public class EditorPilePastingTests
{
    private const int Piled = 20_000;

    private readonly TestGame game = EditorScene.StartOnDesktop();

    public static TheoryData<string, bool, bool> Piles => new()
    {
        // A pile pasted where the view is, one pasted after the selection (at a later bar), and beats pasted on another row.
        { """{ "bar": 2, "beat": 1.5, "type": "PlaySound" }""", false, true },
        { """{ "bar": 2, "beat": 1.5, "type": "PlaySound", "tag": "t" }""", true, true },
        { """{ "bar": 2, "beat": 1.5, "type": "AddClassicBeat", "row": 0 }""", false, false },
    };

    [Theory]
    [MemberData(nameof(Piles))]
    public void APastedPileIsRecordedFromItsSourcesRecordsWhereOnlyItsIdAndBarDiffer_AndUndoAndRedoGiveTheLevelExactly(
        string entry, bool onNextBar, bool fromSources)
    {
        scnEditor editor = EditorScene.OpenAtLeastScale(game);
        editor.OpenFileWithPath(new TestLevel(string.Join("\n", Enumerable.Repeat(entry, Piled)))
        {
            Rows = TestLevel.Row(0) + TestLevel.Row(1),
        }.Save());
        game.Step(10);
        editor.SelectEventControls([.. editor.eventControls.Where(block => !block.isBase)]);
        game.Step(2);
        editor.blocksNotedPerFrame = 1024;
        // The beats go to the row used last, which is not theirs.
        editor.lastUsedRow = 1;
        string opened = editor.EncodeData();
        editor.Copy(isCut: false, sound: false);
        editor.Paste(onNextBar);
        game.Until(() => editor.eventControls.Count >= 2 * Piled, within: 5);

        // The frames that record the pasted blocks, from the one after the last part.
        long before = System.GC.GetAllocatedBytesForCurrentThread(), made = editor.recordsMadeFromSources;
        int records = editor.undoStates[^1].recordCount;
        game.Until(() => editor.undoStates[^1].recordCount >= records + Piled, within: 5);
        long bytes = System.GC.GetAllocatedBytesForCurrentThread() - before;
        game.Step(5);
        string pasted = editor.EncodeData();

        Assert.Equal(fromSources ? Piled : 0, editor.recordsMadeFromSources - made);
        if (fromSources)
        {
            // Written from its event, each record leaves some 700 bytes of text behind; made from its source's, it costs
            // about the record it keeps, and the tables it joins.
            Assert.True(bytes < Piled * 500L, $"{bytes / Piled} bytes a pasted block recorded");
        }

        if (onNextBar)
        {
            Assert.Equal(Piled, EditorScene.LinesOf(pasted).Count(line => line.StartsWith("{ \"bar\": 3, ", StringComparison.Ordinal)));
        }

        EditorScene.AssertEachStepGives(game, 60, (editor.Undo, opened), (editor.Redo, pasted), (editor.Undo, opened),
            (editor.Redo, pasted));
    }
}
