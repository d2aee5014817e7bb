using Corvelle.Editor;

namespace Corvelle.Tests.Editor;

/// <summary>A pile deleted a part a frame: what each part goes through to take its blocks out of the editor's lists.</summary>
public class EditorPileDeletingTests
{
    private const int Piled = 20_000;

    /// <summary>A sound of another bar after every so many of the pile, which no deletion selects.</summary>
    private const int OtherEvery = 500;

    private const int Others = Piled / OtherEvery;

    private readonly TestGame game = EditorScene.StartOnDesktop();

    /// <summary>
    /// 20,000 sounds at one place with 40 others of a later bar among them, the pile selected in the order of the lists
    /// or in the reverse, deleted 1,024 a frame.
    /// </summary>
    private scnEditor OpenPileAmongOthers(bool reversed)
    {
        var lines = new List<string>();
        for (int i = 0; i < Piled; i++)
        {
            lines.Add("""{ "bar": 2, "beat": 1.5, "type": "PlaySound" }""");
            if (i % OtherEvery == OtherEvery / 2)
                lines.Add("""{ "bar": 5, "beat": 1, "type": "PlaySound" }""");
        }

        scnEditor editor = EditorScene.OpenAtLeastScale(game);
        editor.OpenFileWithPath(new TestLevel(string.Join("\n", lines)).Save());
        game.Step(10);
        List<LevelEventControl_Base> pile = [.. editor.eventControls.Where(block => block.levelEvent.bar == 2)];
        if (reversed)
            pile.Reverse();

        editor.SelectEventControls(pile);
        game.Step(2);
        editor.blocksNotedPerFrame = 256;
        return editor;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachPartOfAPileDeletedGoesThroughWhatItDeletes_NotTheBlocksLeft_AndLeavesTheListsAgreeing(bool reversed)
    {
        scnEditor editor = OpenPileAmongOthers(reversed);
        Assert.Equal(Piled, editor.selectedControls.Count);
        string opened = editor.EncodeData();
        List<LevelEventControl_Base> others = [.. editor.eventControls.Where(block => block.levelEvent.bar == 5)];

        editor.DeleteAllSelectedEventControls(sound: false);
        List<(int Deleted, long Walked)> parts = [];
        for (int frame = 0; frame < 100 && editor.eventControls.Count > Others; frame++)
        {
            (int blocks, long walked) = (editor.eventControls.Count, editor.blockEntriesWalked);
            game.Step();
            if (editor.eventControls.Count == blocks)
                continue;

            parts.Add((blocks - editor.eventControls.Count, editor.blockEntriesWalked - walked));
            // Between parts every list holds the blocks left, and only those.
            Assert.DoesNotContain(editor.eventControls, block => block.discarded);
            Assert.Equal(editor.eventControls.Count - Others, editor.selectedControls.Count);
            Assert.Equal(editor.eventControls, editor.eventControls_sounds);
        }

        Assert.Equal(others, editor.eventControls);
        Assert.True(parts.Count >= 19, $"{parts.Count} parts");
        if (!reversed)
        {
            // The lists of the tab, of every block and of the selection, each as far as the part's last block: some 3,100
            // entries a part, where a walk through the blocks left takes some 30,000 on average.
            foreach ((int deleted, long walked) in parts)
            {
                Assert.True(walked <= 3L * (deleted + Others), $"{walked} entries gone through to delete {deleted}");
            }
        }

        game.Step(60);
        string deletedLevel = editor.EncodeData();
        EditorScene.AssertEachStepGives(game, 60, (editor.Undo, opened), (editor.Redo, deletedLevel), (editor.Undo, opened));
    }

    [Fact]
    public void APileDeletedAndRecordedSearchesTheLevelsKeysAtMostOnceForEachRecord()
    {
        scnEditor editor = EditorScene.OpenSelectedPile(game, Piled);
        editor.blocksNotedPerFrame = 1024;
        string opened = editor.EncodeData();
        long searches = editor.recordSearches;
        editor.DeleteAllSelectedEventControls(sound: false);
        game.Until(() => editor.undoStates[^1].recordCount == Piled, within: 2);

        // Each record gone is asked after some five times, as its event is kept, found gone and taken off: halving the sorted
        // keys each time takes 100,000 searches. The place last found answers the same key again, and the next place the
        // key after it, as the parts deleted go in the order the level was read.
        Assert.True(editor.recordSearches - searches < Piled, $"{editor.recordSearches - searches} searches");
        game.Step(5);
        string deleted = editor.EncodeData();
        EditorScene.AssertEachStepGives(game, 60, (editor.Undo, opened), (editor.Redo, deleted), (editor.Undo, opened));
    }
}
