using Corvelle.Editor;

namespace Corvelle.Tests.Editor;

/// <summary>
/// A level of more identical events than one frame reads into the history, whose records are therefore taken over two
/// frames: the unsaved mark shows only when the level differs from its file, whatever later looks at the same events.
/// </summary>
public class EditorRecordsInPartsMarkTests
{
    private const int Piled = 33_000;

    private readonly TestGame game = EditorScene.StartOnDesktop();
    private readonly scnEditor editor;

    public EditorRecordsInPartsMarkTests()
    {
        editor = EditorScene.OpenAtLeastScale(game);
        var level = new TestLevel(string.Join("\n", Enumerable.Repeat("""{ "bar": 2, "beat": 1.5, "type": "PlaySound" }""", Piled)));
        string path = level.Save();
        editor.OpenFileWithPath(path);
        long taken = editor.fingerprintsTaken, most = 0;
        for (int frame = 0; editor.openingPending && frame < 600; frame++)
        {
            game.Step();
            most = Math.Max(most, editor.fingerprintsTaken - taken);
            taken = editor.fingerprintsTaken;
        }

        Assert.False(editor.openingPending);
        Assert.InRange(most, 1, Piled - 1);
        game.Step(5);
        Assert.False(ShowsUnsavedMark);
    }

    private bool ShowsUnsavedMark => editor.saveButtonLabel.Text.Contains('*') && editor.menuAsterisk.Node.Active;

    /// <summary>The mark as the editor shows it after a few frames, and what a look at every event says.</summary>
    private void AssertMarked(bool marked)
    {
        game.Step(60);
        Assert.Equal(marked, ShowsUnsavedMark);
        Assert.Equal(marked, editor.HasUnsavedChanges);
    }

    /// <summary>A click on the first block of the pile, then everything from it on.</summary>
    private void SelectAll()
    {
        editor.SelectEventControls([editor.eventControls[0]]);
        game.Step(2);
        editor.SelectAllSubsequentEvents(onlyInTab: false);
    }

    /// <summary>An edit of the part read first: its first block deleted.</summary>
    private void DeleteFirst()
    {
        editor.SelectEventControls([editor.eventControls[0]]);
        editor.DeleteAllSelectedEventControls(sound: false);
    }

    [Fact]
    public void SelectingThePileLeavesItSaved_AndDeletingOneOfItMarksIt()
    {
        SelectAll();
        AssertMarked(false);

        editor.DeselectAllEventControls(updateInspectorUI: true, sound: false);
        AssertMarked(false);

        DeleteFirst();
        AssertMarked(true);

        editor.Undo();
        AssertMarked(false);
    }

    [Fact]
    public void ThePileDeletedAndPutBackInPartsIsSaved_AndRedoneIsNot()
    {
        SelectAll();
        editor.DeleteAllSelectedEventControls(sound: false);
        Assert.True(editor.pileInParts);
        AssertMarked(true);

        // The pile comes back over several frames.
        editor.Undo();
        game.Step();
        Assert.InRange(editor.eventControls.Count, 0, Piled - 1);
        AssertMarked(false);
        Assert.Equal(Piled, editor.eventControls.Count);

        editor.Redo();
        AssertMarked(true);
    }

    [Fact]
    public void ThePilePastedIsMarked_AndUndoneIsSavedAgain()
    {
        SelectAll();
        editor.Copy(isCut: false, sound: false);
        editor.Paste(onNextBar: true);
        game.Until(() => editor.eventControls.Count == 2 * Piled, within: 10);
        AssertMarked(true);

        editor.Undo();
        AssertMarked(false);
    }

    [Fact]
    public void ASaveInPartsOfAChangeLeavesItSaved_AndUndoingTheChangeMarksIt()
    {
        editor.eventsSavedPerFrame = 8_000;
        DeleteFirst();
        AssertMarked(true);

        editor.SaveFile();
        Assert.True(editor.saveInParts);
        game.Until(() => !editor.saveInParts, within: 10);
        AssertMarked(false);

        SelectAll();
        AssertMarked(false);

        editor.Undo();
        AssertMarked(true);
    }
}
