using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Gameplay;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Editor;

/// <summary>
/// A level of few events and many rows, decorations or conditionals: their text is what costs, in the history's records of
/// the level and in the preview's copy of it, and neither is to take it in the frame that shows the level.
/// </summary>
public class EditorOpeningRestTests : IDisposable
{
    private readonly TestGame game = TestGame.Start();
    private readonly int membersBefore = scnGame.membersReadPerFrame;

    private static scnEditor Editor => scnEditor.instance!;

    public void Dispose() => scnGame.membersReadPerFrame = membersBefore;

    /// <summary>40 conditionals and a sound that names one of them; opened once as such a level opens, with its text.</summary>
    private (string Path, string Opened, string Previewed) LevelOfConditionalsOpenedInOneGo()
    {
        Persistence.SetAcceptedAgreement(true);
        Persistence.SetPlayTutorial(false);
        game.GoTo(GC.SceneLevelEditor);
        game.Wait(scnEditor.FadeTransitionDuration + 0.1);
        string conditionals = string.Join("\n", Enumerable.Range(1, 40).Select(id =>
            $$"""{ "type": "PlayerMode", "tag": "", "name": "c{{id}}", "id": {{id}}, "twoPlayerMode": {{(id % 2 == 0 ? "true" : "false")}} }"""));
        string path = new TestLevel("""{ "bar": 1, "beat": 2, "type": "PlaySound", "if": "7&~8d0" }""")
        {
            Conditionals = conditionals,
            Settings = "\"songNameHue\": 0.5,",
        }.Save();
        Editor.OpenFileWithPath(path);
        string opened = Editor.EncodeData();
        game.Until(() => scnGame.instance is { levelFinishedLoading: true }, within: 5);
        string previewed = scnGame.instance!.currentLevel.data!.Encode();
        return (path, opened, previewed);
    }

    [Fact]
    public void ThePreviewReadsTheCopyOfManyConditionalsAPartAFrame_AndHasTheLevelThatItTakesAtOnce()
    {
        (string path, string opened, string previewed) = LevelOfConditionalsOpenedInOneGo();
        Editor.restEntriesReadOverFrames = 8;
        scnGame.membersReadPerFrame = 30;

        scnGame previewBefore = scnGame.instance!;
        Editor.OpenFileWithPath(path);
        int framesReading = 0;
        for (int frames = 0; (scnGame.instance == previewBefore || scnGame.instance is not { levelFinishedLoading: true }) && frames < 300;
            frames++)
        {
            game.Step();
            framesReading += scnGame.instance is { readingLevelFile: true } ? 1 : 0;
        }

        // 40 conditionals of five members each, at 30 a frame.
        Assert.InRange(framesReading, 6, 10);
        Assert.Equal(previewed, scnGame.instance!.currentLevel.data!.Encode());
        game.Until(() => !Editor.openingPending, within: 3);
        Assert.Equal(opened, Editor.EncodeData());
        Assert.False(Editor.HasUnsavedChanges);
    }

    [Fact]
    public void ThePreviewIsHandedCopiesOfManyConditionals_NotTheirTextWrittenInTheFrameThatStartsIt()
    {
        (string path, string opened, string previewed) = LevelOfConditionalsOpenedInOneGo();
        Editor.restEntriesReadOverFrames = 8;

        scnGame previewBefore = scnGame.instance!;
        long written = Conditional.encodings;
        Editor.OpenFileWithPath(path);
        // Up to the frame in which the preview is reading its copy; the history's records, which come later, write their own.
        game.Until(() => scnGame.instance != previewBefore && scnGame.instance is { readingLevelFile: true }, within: 5);

        Assert.Equal(0, Conditional.encodings - written);
        game.Until(() => scnGame.instance is { levelFinishedLoading: true }, within: 5);
        Assert.Equal(previewed, scnGame.instance!.currentLevel.data!.Encode());
        game.Until(() => !Editor.openingPending, within: 3);
        Assert.Equal(opened, Editor.EncodeData());
    }

    [Fact]
    public void TheRecordsOfManyConditionalsWaitForAFrameOfTheirOwn_AndTheHistoryIsThatOfTheLevelOpened()
    {
        (string path, string opened, _) = LevelOfConditionalsOpenedInOneGo();
        Editor.restEntriesReadOverFrames = 8;

        Editor.OpenFileWithPath(path);
        Assert.True(Editor.openingPending);
        game.Step();
        Assert.True(Editor.openingPending);
        game.Until(() => !Editor.openingPending, within: 3);
        Assert.Equal(opened, Editor.EncodeData());
        Assert.False(Editor.HasUnsavedChanges);

        EditTheSoundThenUndoAndRedoIt(opened);
    }

    [Fact]
    public void TheRecordsOfManyConditionalsAreWrittenAFewAFrame_AndUndoAndRedoGiveTheLevelOpened()
    {
        (string path, string opened, _) = LevelOfConditionalsOpenedInOneGo();
        (Editor.restEntriesReadOverFrames, Editor.conditionalsWrittenPerFrame) = (8, 8);

        Editor.OpenFileWithPath(path);
        (long mostInAFrame, int frames) = (0, 0);
        for (long written = Conditional.encodings; Editor.openingPending && frames < 600; frames++, written = Conditional.encodings)
        {
            game.Step();
            mostInAFrame = Math.Max(mostInAFrame, Conditional.encodings - written);
        }

        // 40 conditionals, 8 a frame, where the frame of the records wrote all 40.
        Assert.False(Editor.openingPending);
        Assert.InRange(mostInAFrame, 1, 8);
        Assert.Equal(opened, Editor.EncodeData());
        Assert.False(Editor.HasUnsavedChanges);

        EditTheSoundThenUndoAndRedoIt(opened);
    }

    /// <summary>One step of the history, a change to the level's sound, undone to the level as opened and redone.</summary>
    private void EditTheSoundThenUndoAndRedoIt(string opened)
    {
        LevelEvent_Base sound = Editor.eventControls.Single(block => block.levelEvent.type == LevelEventType.PlaySound).levelEvent;
        using (new SaveStateScope(clearRedo: true))
        {
            sound.tag = "changed";
        }

        string edited = Editor.EncodeData();
        game.Step(2);
        EditorScene.AssertUndoAndRedoGive(game, opened, edited);
    }
}
