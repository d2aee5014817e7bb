/*
 * Checks the ways a level gets its file name: the system dialog, the editor's own path field when
 * that dialog fails, and the extension added to a bare name. The outcome of a dialog is set on the
 * game just before the action that opens it, and set anew for each further dialog. OpenEditor
 * comes before any use of the Editor property.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Editor;

/// <summary>Saving and opening where the system has no file dialog, and the name a level is saved under.</summary>
public class EditorNoDialogTests
{
    private readonly TestGame game = TestGame.Start();

    private static scnEditor Editor => scnEditor.instance!;

    private void OpenEditor()
    {
        Persistence.SetAcceptedAgreement(true);
        Persistence.SetPlayTutorial(false);
        game.GoTo(GC.SceneLevelEditor);
        // The wait runs a little past the fade, so that the shortcuts come after it.
        game.Wait(scnEditor.FadeTransitionDuration + 0.1);
    }

    private void Shortcut(params Key[] keys)
    {
        game.Press(keys);
        game.Step();
    }

    private void TypePath(string path)
    {
        // The text is set directly and the button clicked; the step lets the editor act on the
        // path before the test looks at the result.
        Editor.pathField.Text = path;
        Editor.pathOkButton.Click();
        game.Step();
    }

    [Fact]
    public void WithoutAFileDialogSaveAsOpenAndNewAskForAPathInTheEditorsOwnField()
    {
        string folder = TestScope.TempFolder();
        OpenEditor();
        game.FailNextFileDialog();
        Shortcut(Key.LeftControl, Key.LeftShift, Key.S);
        Assert.True(Editor.pathPopup.Active);
        Assert.Contains(CVString.Get("editor.dialog.noFileDialog"), Editor.pathPopupMessage.Text);
        // A dialog that fails must not be taken for one that the user cancelled.
        Assert.False(game.HasLogged("Didn't save because user canceled"));

        // The path has no extension, so the file check also covers the one added to typed names.
        string saved = Path.Combine(folder, "mine");
        TypePath(saved);
        Assert.False(Editor.pathPopup.Active);
        Assert.True(File.Exists(saved + ".cvlevel"));
        Assert.Equal(saved + ".cvlevel", Editor.openedFilePath);

        // The beat is moved to bar 4 only in memory. Finding bar 1 after reopening proves that the
        // file was read again, and the unsaved change is what brings up the question answered
        // below.
        Editor.eventControls.Select(block => block.levelEvent).OfType<LevelEvent_AddClassicBeat>().Single().bar = 4;
        game.FailNextFileDialog();
        Editor.OpenFile();
        Editor.dialog.Answer(1);
        game.Step();
        Assert.True(Editor.pathPopup.Active);
        TypePath(saved + ".cvlevel");
        Assert.Equal(1, Editor.eventControls.Select(block => block.levelEvent).OfType<LevelEvent_AddClassicBeat>().Single().bar);

        game.FailNextFileDialog();
        Editor.NewFile();
        Assert.True(Editor.pathPopup.Active);
        // A bare name is resolved against the folder of the level that is open, so the new file
        // lands beside the saved one.
        TypePath("fresh");
        Assert.True(File.Exists(Path.Combine(folder, "fresh.cvlevel")));
    }

    [Fact]
    public void ACancelledDialogAsksNothingMoreAndANameWithoutExtensionGetsTheLevels()
    {
        string folder = TestScope.TempFolder();
        OpenEditor();
        // A null answer stands for a cancelled dialog, after which the path field must stay
        // closed.
        game.AnswerNextFileDialog(null);
        Shortcut(Key.LeftControl, Key.LeftShift, Key.S);
        Assert.False(Editor.pathPopup.Active);

        game.AnswerNextFileDialog(Path.Combine(folder, "noext"));
        Shortcut(Key.LeftControl, Key.LeftShift, Key.S);
        Assert.True(File.Exists(Path.Combine(folder, "noext.cvlevel")));
        Assert.False(File.Exists(Path.Combine(folder, "noext")));

        // A name that already has an extension is kept, even one other than the level's own.
        game.AnswerNextFileDialog(Path.Combine(folder, "kept.json"));
        Shortcut(Key.LeftControl, Key.LeftShift, Key.S);
        Assert.True(File.Exists(Path.Combine(folder, "kept.json")));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void SavingALevelWithTooFewFinishEventsSaysOnceWhatTheResultsTake(int finishes, bool told)
    {
        // The level gets one beat and the given number of finish events: one brings the message
        // up, three do not.
        string events = """{ "bar": 1, "beat": 1, "type": "AddClassicBeat", "row": 0 }""" + "\n"
            + string.Concat(Enumerable.Repeat("""{ "bar": 4, "beat": 1, "type": "FinishLevel" }""" + "\n", finishes));
        string path = new TestLevel(events).Save();
        OpenEditor();
        Editor.OpenFileWithPath(path);
        Shortcut(Key.LeftControl, Key.S);
        Assert.Equal(told, Editor.dialog.Showing);
        if (!told)
            return;

        Assert.Contains(CVString.Get("editor.FinishLevel"), Editor.dialog.Message);
        Editor.dialog.Hide();
        game.Wait(1);
        // The level still has too few finish events, so a silent second save shows that the
        // message is not repeated.
        Shortcut(Key.LeftControl, Key.S);
        Assert.False(Editor.dialog.Showing);
    }
}
