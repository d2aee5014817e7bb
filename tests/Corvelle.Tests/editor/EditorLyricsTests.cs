/*
 * Checks how syncing lyrics turns classic beats into floating texts and text advances. A test
 * writes its events to a level through Open, which must come first because it sets the editor
 * field, then runs the sync and reads the resulting events back through Actions.
 */
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Tests.Editor;

/// <summary>Ctrl+Shift+T lays the floating texts and their pieces on the classic beats.</summary>
public class EditorLyricsTests
{
    private readonly TestGame game = TestGame.Start();
    private scnEditor editor = null!;

    private void Open(string events)
    {
        // Two rows are written because the tests put beats on rows 0 and 1.
        string path = new TestLevel(events) { Rows = TestLevel.Row(0) + TestLevel.Row(1) }.Save();
        editor = EditorScene.Open(game);
        editor.OpenFileWithPath(path);
        game.Step(2);
    }

    /// <summary>
    /// The query runs again at each use, so after a sync or an undo it gives the blocks as they are
    /// then.
    /// </summary>
    private IEnumerable<LevelEvent_Base> Actions => editor.eventControls_actions.Select(block => block.levelEvent);

    private void SyncWithTheKeys()
    {
        game.Press(Key.LeftControl, Key.LeftShift, Key.T);
        game.Step();
    }

    [Fact]
    public void ASwungBeatGetsAFloatingTextAndSixAdvancesThatOneCtrlZRemoves()
    {
        Open("""{ "bar": 1, "beat": 1, "type": "AddClassicBeat", "row": 1, "tick": 1, "swing": 0.5 }""");
        SyncWithTheKeys();

        LevelEvent_FloatingText text = Assert.Single(Actions.OfType<LevelEvent_FloatingText>());
        Assert.Equal((1, 1f, 1), (text.bar, text.beat, text.y));
        LevelEvent_AdvanceText[] advances = [.. Actions.OfType<LevelEvent_AdvanceText>()];
        // The floating text takes beat 1 and the advances follow with gaps that alternate between
        // 1.5 and 0.5, from a tick of 1 and a swing of 0.5: 2.5, 3, 4.5, 5, 6.5, 7.
        Assert.Equal([2.5f, 3, 4.5f, 5, 6.5f, 7], advances.Select(advance => advance.beat));
        Assert.All(advances, advance => Assert.Equal((1, text.id, 1), (advance.bar, advance.id, advance.y)));

        game.Press(Key.LeftControl, Key.Z);
        game.Step(2);
        Assert.Empty(Actions);
    }

    [Fact]
    public void BeatsAreTakenInRowOrderAndPiecesPastABarRollIntoTheNext()
    {
        Open("""
            { "bar": 3, "beat": 1, "type": "AddClassicBeat", "row": 0, "tick": 2 }
            { "bar": 1, "beat": 1, "type": "AddClassicBeat", "row": 1, "tick": 1 }
            { "bar": 1, "beat": 1, "type": "FloatingText", "id": 0, "y": 0 }
            """);
        SyncWithTheKeys();

        LevelEvent_FloatingText[] texts = [.. Actions.OfType<LevelEvent_FloatingText>()];
        // The text already at row 0 does not remain as a third one: id 0 is now at bar 3, with the
        // beat of its row.
        Assert.Equal([(3, 0, 0), (1, 1, 1)], texts.Select(text => (text.bar, text.y, text.id)));
        // A tick of 2 from beat 1 gives 3, 5 and 7, then 9, which is beat 1 of bar 4 in bars of
        // eight beats.
        Assert.Equal([(3, 3f), (3, 5f), (3, 7f), (4, 1f), (4, 3f), (4, 5f)],
            Actions.OfType<LevelEvent_AdvanceText>().Where(advance => advance.id == 0).Select(advance => (advance.bar, advance.beat)));
    }

    [Fact]
    public void WithoutAClassicBeatNothingChanges()
    {
        Open("""{ "bar": 1, "beat": 1, "type": "FloatingText", "id": 0 }""");
        editor.SyncLyricsToBeats();
        Assert.Single(Actions);
        // No undo state may be stored either, or the next Ctrl+Z would appear to do nothing.
        Assert.Empty(editor.undoStates);
    }
}
