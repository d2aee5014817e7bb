using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;

namespace Corvelle.Tests.Editor;

/// <summary>Copying and pasting a long level's pile: what the copy holds, how the paste spreads over frames, and that both are exact.</summary>
public class EditorPileClipboardTests
{
    private const int Piled = 20_000, Kinds = 4;

    private readonly TestGame game = EditorScene.StartOnDesktop();
    private readonly scnEditor editor;

    /// <summary>20,000 sounds at bar 2, beat 1.5 of the Song tab, in four kinds by tag, all selected.</summary>
    public EditorPileClipboardTests()
    {
        IEnumerable<string> sounds = Enumerable.Range(0, Piled)
            .Select(i => $$"""{ "bar": 2, "beat": 1.5, "type": "PlaySound", "tag": "k{{i % Kinds}}" }""");
        editor = EditorScene.OpenAtLeastScale(game);
        editor.OpenFileWithPath(new TestLevel(string.Join("\n", sounds)).Save());
        game.Step(10);
        editor.SelectEventControls([.. Sounds]);
        game.Step(2);
        Assert.Equal(Piled, editor.selectedControls.Count);
    }

    private IEnumerable<LevelEventControl_Base> Sounds => editor.eventControls.Where(block => block.levelEvent is LevelEvent_PlaySound);

    /// <summary>The level's entries that stand at a bar, each with its tag, as a sorted list.</summary>
    private static List<string> EntriesAtBar(string level, int bar) =>
        [.. EditorScene.LinesOf(level).Where(line => line.StartsWith($"{{ \"bar\": {bar}, ", StringComparison.Ordinal))];

    [Fact]
    public void APasteOrCloneThatWouldMakeTheLevelTooLongToOpenAgainAddsNothing_AndOneThatFillsItToTheBoundPastes()
    {
        editor.Copy(isCut: false, sound: false);
        string opened = editor.EncodeData();
        int entries = EntriesOf(CVLevelData.FromText(opened, onlyActiveEvents: false));

        editor.mostLevelEntries = entries + Piled - 1;
        editor.Paste();
        game.Step(20);
        Assert.Equal(opened, editor.EncodeData());
        Assert.Contains(game.Messages(LogLevel.Warning), message => message.StartsWith(
            $"Nothing is pasted: the level would hold {entries + Piled} rows, decorations, events, conditionals and bookmarks, "
            + $"and a level holds at most {entries + Piled - 1}.", StringComparison.Ordinal));

        editor.Clone(null, skipSaveState: false);
        game.Step(20);
        Assert.Equal(opened, editor.EncodeData());
        Assert.Contains(game.Messages(LogLevel.Warning), message => message.StartsWith("Nothing is duplicated: ", StringComparison.Ordinal));

        editor.mostLevelEntries = entries + Piled;
        editor.Paste();
        game.Step(20);
        Assert.Equal(entries + Piled, EntriesOf(CVLevelData.FromText(editor.EncodeData(), onlyActiveEvents: false)));
    }

    [Fact]
    public void APastedPileTakesTheLevelKeptForTheRestingPreviewAPartAFrameBeforeItsBlocksAreMade_AndPlaysAsItWas()
    {
        editor.Copy(isCut: false, sound: false);
        // Pasted 1,024 a frame, after 8,192 a frame of the level kept for the preview; the kept level, without play's bound,
        // plays every sound.
        editor.blocksNotedPerFrame = 1024;
        editor.mostEventsOfAKindAtAMomentInPlay = 0;
        string opened = LevelBase.DecodeLevelData(editor.EncodeData())!.Encode();
        int blocks = editor.eventControls.Count;
        long taken = editor.previewEventsTaken;
        editor.Paste();
        Assert.Equal(0, editor.previewEventsTaken - taken);

        List<long> takenEachFrame = EditorScene.PreviewEventsTakenEachFrame(game, editor, blocks);

        Assert.All(takenEachFrame, count => Assert.InRange(count, 0, 8192));
        Assert.Equal(blocks, takenEachFrame.Sum());
        game.Until(() => editor.eventControls.Count == blocks + Piled && editor.selectedControls.Count == Piled, within: 2);

        Assert.Equal(opened, ((Corvelle.Core.IPlayEditor)editor).TakeLoadedLevelAgain()!.Encode());
    }

    [Fact]
    public void ThePastedPileIsFingerprintedOnceAsItIsRecorded_NotAgainAsTheSelectionItBecame()
    {
        editor.Copy(isCut: false, sound: false);
        editor.blocksNotedPerFrame = 1024;
        string opened = editor.EncodeData();
        editor.Paste();
        game.Until(() => editor.selectedControls.Count == Piled && editor.eventControls.Count == 2 * Piled, within: 5);

        // Each pasted block is fingerprinted as it is recorded, in the frames after the last part; the look that then sets the
        // unsaved mark goes through none of the selection again, as nothing was edited since.
        long before = editor.fingerprintsTaken;
        game.Step(60);
        Assert.InRange(editor.fingerprintsTaken - before, Piled, Piled + 1024);
        Assert.True(editor.menuAsterisk.Node.Active);
        EditorScene.AssertUndoAndRedoGive(game, opened, editor.EncodeData());
    }

    [Fact]
    public void TheUndoOfAPasteFingerprintsNoBlockThePasteDidNotMake_UnlessAnEditBeforeItMayHaveChangedOneUnmarked()
    {
        (string opened, string pasted) = CopyAndPasteThePileRecordingAPartAFrame();
        Assert.Equal(2 * Piled, Sounds.Count());

        // The pasted blocks were fingerprinted as they were recorded, and the paste changed no other.
        long before = editor.fingerprintsTaken;
        editor.Undo();
        Assert.InRange(editor.fingerprintsTaken - before, 0, 1024);
        game.Step(80);
        Assert.Equal(opened, editor.EncodeData());
        editor.Redo();
        game.Step(80);
        Assert.Equal(pasted, editor.EncodeData());

        // An edit that changes an event it neither marks nor holds selected. The paste after it leaves the undo's look to go
        // through every block, which finds the change: the undo takes it back with the paste, rather than losing it.
        LevelEvent_Base inspected = Sounds.First().levelEvent;
        using (new SaveStateScope(clearRedo: true))
        {
            inspected.tag = "inspected";
        }

        string changed = editor.EncodeData();
        editor.DeselectAllEventControls(updateInspectorUI: true, sound: false);
        editor.Paste();
        game.Step(80);
        Assert.Contains("\"tag\": \"inspected\"", changed, StringComparison.Ordinal);
        EditorScene.AssertEachStepGives(game, 80, (editor.Undo, pasted));
    }

    [Fact]
    public void TheUndoOfAPastedPileKeepsItsEventsInOneTableMadeAtItsSize_AndItsRedoAndUndoAgainAreExact()
    {
        (string opened, string pasted) = CopyAndPasteThePileRecordingAPartAFrame();

        long before = System.GC.GetAllocatedBytesForCurrentThread();
        editor.Undo();
        game.Step(80);
        long allocated = System.GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(opened, editor.EncodeData());

        // Grown as the events come, the table doubles to nearly twice the pile and leaves each smaller one behind.
        Assert.True(editor.deletedEventsRoom < Piled * 11 / 10, $"room for {editor.deletedEventsRoom} events of {Piled}");
        Assert.True(allocated < Piled * 300L, $"{allocated / Piled} bytes for each pasted block");
        EditorScene.AssertEachStepGives(game, 80, (editor.Redo, pasted), (editor.Undo, opened));
    }

    [Fact]
    public void AnUndoAskedWhileThePastedBlocksAreStillBeingRecordedWaitsForThem_EachFrameRecordingAPart()
    {
        editor.blocksNotedPerFrame = 1024;
        string opened = editor.EncodeData();
        editor.Copy(isCut: false, sound: false);
        editor.Paste();
        game.Until(() => editor.eventControls.Count == 2 * Piled, within: 5);

        long before = editor.fingerprintsTaken;
        editor.Undo();
        Assert.Equal(0, editor.fingerprintsTaken - before);
        List<long> eachFrame = [];
        for (int frame = 0; frame < 80; frame++)
        {
            before = editor.fingerprintsTaken;
            game.Step();
            eachFrame.Add(editor.fingerprintsTaken - before);
        }

        Assert.All(eachFrame, count => Assert.InRange(count, 0, 1024));
        Assert.Equal(Piled, Sounds.Count());
        Assert.Equal(opened, editor.EncodeData());
    }

    private static int EntriesOf(CVLevelData level) =>
        level.levelEvents.Count + level.keptEvents.Count + level.conditionals.Count + level.bookmarks.Count;

    [Fact]
    public void ACopyOfThePileHoldsNoCopyOfEachEvent_AndEventsChangedSinceArePastedAsTheyWereCopied()
    {
        string opened = editor.EncodeData();
        List<string> copiedEntries = EntriesAtBar(opened, 2);
        Assert.Equal(Piled, copiedEntries.Count);

        // A copy of each event would take some 400 bytes of it. Nothing was edited since the level was read: the records
        // are the events' texts, and no fingerprint is taken to vouch for them.
        long fingerprints = editor.fingerprintsTaken;
        long before = System.GC.GetAllocatedBytesForCurrentThread();
        editor.Copy(isCut: false, sound: false);
        long copying = System.GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(copying < Piled * 60L, $"{copying / Piled} bytes an event copied");
        Assert.Equal(Piled, editor.clipboard.Count);
        Assert.Equal(fingerprints, editor.fingerprintsTaken);

        // The copied events are moved, and one of them deleted and another retagged, before the paste.
        editor.OffsetSelectedEventsByBar(3);
        game.Step(10);
        LevelEventControl_Base retagged = Sounds.ElementAt(7);
        using (new SaveStateScope(clearRedo: true))
        {
            retagged.levelEvent.tag = "changed";
            editor.NoteBlockChanged(retagged);
        }

        editor.DeleteEventControl(Sounds.ElementAt(11), sound: false);
        game.Step(10);
        string edited = editor.EncodeData();
        Assert.Equal(Piled - 1, editor.selectedControls.Count);

        // The paste's own frame reads none of them back: the parts of the frames after read back those they make.
        editor.blocksNotedPerFrame = 4096;
        before = System.GC.GetAllocatedBytesForCurrentThread();
        editor.Paste();
        long pasting = System.GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(pasting < Piled * 100L, $"{pasting / Piled} bytes an event in the paste's own frame");
        game.Step(20);
        int bar = editor.selectedControls[0].levelEvent.bar;
        string pasted = editor.EncodeData();
        Assert.Equal(Piled, editor.selectedControls.Count);
        List<string> expected = [.. copiedEntries.Select(entry => entry.Replace("\"bar\": 2,", $"\"bar\": {bar},"))];
        if (bar == 5)
        {
            // Pasted among the moved ones, which are there too.
            expected = [.. expected.Concat(EntriesAtBar(edited, 5)).Order(StringComparer.Ordinal)];
        }

        Assert.Equal(expected, EntriesAtBar(pasted, bar));
        Assert.DoesNotContain(editor.selectedControls, block => block.levelEvent == retagged.levelEvent);
    }

    [Fact]
    public void ACopyAfterAChangeThatMarkedNoBlockHoldsTheEventsAsTheyStood()
    {
        List<LevelEventControl_Base> few = [.. Sounds.Take(3)];
        editor.SelectEventControls(few);
        game.Step(2);

        // As the inspector changes the selected events: inside an edit, marking no block.
        foreach (string tag in (string[])["inspected", "later"])
        {
            using (new SaveStateScope(clearRedo: true))
            {
                few.ForEach(block => block.levelEvent.tag = tag);
            }

            if (tag == "inspected")
            {
                editor.Copy(isCut: false, sound: false);
            }
        }

        editor.Paste();
        game.Step(2);
        Assert.Equal(["inspected", "inspected", "inspected"], editor.selectedControls.Select(block => block.levelEvent.tag));
        Assert.All(few, block => Assert.Equal("later", block.levelEvent.tag));
    }

    [Fact]
    public void ACutPileIsPastedBack_AndEachStepUndoesExactly()
    {
        string opened = editor.EncodeData();
        editor.Cut();
        game.Step(12);
        string cut = editor.EncodeData();
        Assert.Empty(Sounds);

        // The events cut are pasted as copies of them, and the undo of the cut still puts the very events back.
        editor.Paste();
        game.Step(20);
        Assert.Equal(Piled, Sounds.Count());
        int bar = editor.selectedControls[0].levelEvent.bar;
        Assert.Equal(EntriesAtBar(opened, 2).Select(entry => entry.Replace("\"bar\": 2,", $"\"bar\": {bar},")),
            EntriesAtBar(editor.EncodeData(), bar));
        EditorScene.AssertEachStepGives(game, 12, (editor.Undo, cut), (editor.Undo, opened));
    }

    [Fact]
    public void ThePileIsPastedAPartAFrameFromTheFrameAfterItsOwn_AndUndoAndRedoGiveTheLevelExactly()
    {
        editor.blocksNotedPerFrame = 4096;
        string opened = editor.EncodeData();
        editor.Copy(isCut: false, sound: false);
        game.Step(2);

        // Its own frame makes no event or block of it: the frames after make so many each, and select them once all are made.
        long before = System.GC.GetAllocatedBytesForCurrentThread();
        editor.Paste();
        long pasting = System.GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(pasting < Piled * 100L, $"{pasting / Piled} bytes an event in the paste's own frame");
        // Nothing is selected while it is made: the look of each part would go through the whole pile copied.
        long fingerprints = editor.fingerprintsTaken;
        List<int> counts = [editor.eventControls.Count];
        for (int frame = 0; frame < 8; frame++)
        {
            Assert.True(counts[^1] == 2 * Piled || editor.selectedControls.Count == 0);
            game.Step(1);
            counts.Add(editor.eventControls.Count);
        }

        Assert.True(editor.fingerprintsTaken - fingerprints < 2 * Piled, $"{editor.fingerprintsTaken - fingerprints} fingerprints taken");

        Assert.Equal(Piled, counts[0]);
        Assert.All(counts.Zip(counts.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 4096));
        Assert.Equal(2 * Piled, counts[^1]);
        Assert.Empty(editor.selectedControls.Intersect(editor.eventControls.Take(Piled)));
        game.Step(10);

        string pasted = editor.EncodeData();
        int bar = editor.selectedControls[0].levelEvent.bar;
        Assert.Equal(bar == 2 ? 2 * Piled : Piled, EntriesAtBar(pasted, bar).Count);
        EditorScene.AssertEachStepGives(
            game, 12, (editor.Undo, opened), (editor.Redo, pasted), (editor.Undo, opened), (editor.Redo, pasted));
    }

    [Fact]
    public void AnUndoAskedWhileThePasteIsBeingMadeWaitsForItsParts_AndUndoesItWhole()
    {
        editor.blocksNotedPerFrame = 4096;
        string opened = editor.EncodeData();
        editor.Copy(isCut: false, sound: false);
        editor.Paste();
        game.Step(2);
        int made = editor.eventControls.Count;
        Assert.InRange(made, Piled + 1, 2 * Piled - 1);

        // The undo's own frame makes none of the paste's blocks left; the frames after make them, then undo the paste.
        editor.Undo();
        Assert.Equal(made, editor.eventControls.Count);
        game.Step(12);
        Assert.Equal(opened, editor.EncodeData());
        editor.Redo();
        game.Step(12);
        Assert.Equal(2 * Piled, Sounds.Count());
    }

    /// <summary>
    /// Copies the selected pile and pastes it, recorded 1,024 blocks a frame, with the frames it takes; the level's text
    /// before the paste and after it.
    /// </summary>
    private (string Opened, string Pasted) CopyAndPasteThePileRecordingAPartAFrame()
    {
        editor.blocksNotedPerFrame = 1024;
        editor.Copy(isCut: false, sound: false);
        editor.DeselectAllEventControls(updateInspectorUI: true, sound: false);
        string opened = editor.EncodeData();
        editor.Paste();
        game.Step(80);
        return (opened, editor.EncodeData());
    }
}
