using Corvelle.Editor;
using Corvelle.Inspector;
using Corvelle.Levels;

namespace Corvelle.Tests.Editor;

/// <summary>
/// The history of a level with thousands of conditionals: an edit of its events writes and reads none of them, and an edit
/// of one of them is still recorded.
/// </summary>
public class EditorConditionalsHistoryTests
{
    private const int Listed = 3_000;

    private readonly TestGame game = EditorScene.StartOnDesktop();
    private readonly scnEditor editor;

    /// <summary>Identical conditionals under one id, and two sounds, one of them referring to an id that none has.</summary>
    public EditorConditionalsHistoryTests()
    {
        var level = new TestLevel("""
            { "bar": 2, "beat": 1, "type": "PlaySound", "if": "7&7&7d0" }
            { "bar": 3, "beat": 1, "type": "PlaySound", "if": "1d0" }
            """)
        {
            Conditionals = string.Join("\n", Enumerable.Repeat(
                """{ "type": "PlayerMode", "tag": "", "name": "one", "id": 1, "twoPlayerMode": false }""", Listed)),
        };
        editor = EditorScene.OpenAtLeastScale(game);
        editor.OpenFileWithPath(level.Save());
        // A long list of conditionals is read over frames.
        for (int frame = 0; frame < 300 && editor.eventControls.Count < 2; frame++)
        {
            game.Step();
        }

        game.Step(10);
        Assert.Equal(Listed, editor.conditionals.Count);
    }

    private LevelEventControl_Base BlockAtBar(int bar) => editor.eventControls.Single(block => block.levelEvent.bar == bar);

    [Fact]
    public void ADeletionAndItsUndoAndRedoWriteAndReadNoneOfTheConditionals_AndGiveTheLevelExactly()
    {
        string opened = editor.EncodeData();
        editor.SelectEventControl(BlockAtBar(2), sound: false);
        game.Step(2);

        long encoded = Conditional.encodings, decoded = Conditional.decodings;
        editor.DeleteAllSelectedEventControls(sound: false);
        game.Step(4);
        Assert.Equal((0L, 0L), (Conditional.encodings - encoded, Conditional.decodings - decoded));
        string deleted = editor.EncodeData();
        Assert.NotEqual(opened, deleted);

        foreach ((Action step, string level) in (List<(Action, string)>)
            [(editor.Undo, opened), (editor.Redo, deleted), (editor.Undo, opened), (editor.Redo, deleted)])
        {
            encoded = Conditional.encodings;
            decoded = Conditional.decodings;
            step();
            game.Step(4);
            Assert.Equal((0L, 0L), (Conditional.encodings - encoded, Conditional.decodings - decoded));
            Assert.Equal(level, editor.EncodeData());
            Assert.Equal(Listed, editor.conditionals.Count);
        }
    }

    [Fact]
    public void AnEditOfAnEventAndItsUndoWriteNoneOfTheConditionals_AndAnEditOfTheSettingsIsUndoneExactly()
    {
        string opened = editor.EncodeData();
        LevelEvent_Base sound = BlockAtBar(3).levelEvent;
        long encoded = Conditional.encodings;
        using (new SaveStateScope(clearRedo: true))
        {
            sound.tag = "changed";
        }

        game.Step(4);
        long editing = Conditional.encodings - encoded;
        string edited = editor.EncodeData();
        Assert.Contains("\"changed\"", edited, StringComparison.Ordinal);

        encoded = Conditional.encodings;
        editor.Undo();
        game.Step(4);
        Assert.Equal((0L, 0L), (editing, Conditional.encodings - encoded));
        Assert.Equal(opened, editor.EncodeData());

        // The rest of the level changed brings the whole level back, its conditionals read anew.
        editor.Redo();
        game.Step(4);
        using (new SaveStateScope(clearRedo: true))
        {
            editor.levelSettings.song = "renamed song";
        }

        game.Step(4);
        string renamed = editor.EncodeData();
        Assert.Contains("renamed song", renamed, StringComparison.Ordinal);
        EditorScene.AssertEachStepGives(game, 4, (editor.Undo, edited), (editor.Redo, renamed), (editor.Undo, edited),
            (editor.Undo, opened), (editor.Redo, edited), (editor.Redo, renamed));
    }

    [Fact]
    public void AConditionalRenamedInItsPanelIsSeenByTheHistory_AndStepsBackAndForthOverItGiveEachLevelExactly()
    {
        string opened = editor.EncodeData();
        Conditionals panel = editor.conditionalsPanel!;
        editor.AllConditionalsClick();
        game.Step();
        panel.Edit(1);
        panel.descriptionText.Text = "renamed";
        game.Step(4);

        // The panel stored a new conditional in the first one's place, which the level's text and its records both see.
        string renamed = editor.EncodeData();
        Assert.Single(EditorScene.LinesOf(renamed), line => line.Contains("\"renamed\"", StringComparison.Ordinal));
        Assert.True(editor.menuAsterisk.Node.Active, "the rename was not seen as a change");

        // An edit of an event after it takes its own step; going back over it keeps the rename, as the level had it then.
        editor.SelectEventControl(BlockAtBar(2), sound: false);
        game.Step(2);
        editor.DeleteAllSelectedEventControls(sound: false);
        game.Step(4);
        string deleted = editor.EncodeData();
        EditorScene.AssertEachStepGives(game, 4, (editor.Undo, renamed), (editor.Redo, deleted), (editor.Undo, renamed));

        // Named back as it was, the level is the one opened again, as far as its records tell.
        panel.Edit(1);
        panel.descriptionText.Text = "one";
        game.Step(4);
        Assert.Equal(opened, editor.EncodeData());
        Assert.False(editor.menuAsterisk.Node.Active, "the level named back still differs from the one opened");
    }
}
