using System.Text;
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Levels;

namespace Corvelle.Tests.Editor;

/// <summary>
/// A long level's save written a part a frame: the file stays as it was until the whole text is in, an edit pressed
/// meanwhile takes the rest of the save first and is not in the file, and a failure part-way leaves the old file.
/// </summary>
public class EditorSaveInPartsTests
{
    private const int Piled = 2_000;
    private const int PerFrame = 300;

    private readonly TestGame game = EditorScene.StartOnDesktop();
    private readonly scnEditor editor;
    private readonly string folder;
    private readonly byte[] opened;

    public EditorSaveInPartsTests()
    {
        (editor, folder) = EditorScene.OpenPile(game, Enumerable.Range(0, Piled).Select(i => i % 50 == 0
            ? $$"""{ "bar": {{2 + i % 3}}, "beat": 1.5, "type": "PlaySound", "tag": "é{{i}}😀" }"""
            : """{ "bar": 2, "beat": 1.5, "type": "PlaySound" }"""));
        editor.eventsSavedPerFrame = PerFrame;
        opened = File.ReadAllBytes(editor.openedFilePath);
    }

    private void Delete(LevelEventControl_Base block)
    {
        editor.SelectEventControls([block]);
        editor.DeleteAllSelectedEventControls(sound: false);
    }

    /// <summary>A change that the file does not hold yet, given the frames its deletion takes.</summary>
    private void DeleteAndSettle(LevelEventControl_Base block)
    {
        Delete(block);
        game.Step(5);
    }

    private static byte[] BytesOf(string levelText) =>
        [.. CVEditorConstants.DefaultLevelEncoding.Preamble, .. CVEditorConstants.DefaultLevelEncoding.GetBytes(levelText)];

    public static TheoryData<string> Saves => ["Ctrl+S", "backup", "Save as"];

    private string Press(string kind)
    {
        switch (kind)
        {
            case "backup":
                editor.BackupSave();
                return Path.Combine(folder, scnEditor.BackupFileName);
            case "Save as":
                string path = Path.Combine(folder, "copy.cvlevel");
                game.AnswerNextFileDialog(path);
                editor.SaveFileAs_Public();
                return path;
            default:
                editor.SaveFile_Public();
                return editor.openedFilePath;
        }
    }

    [Theory]
    [MemberData(nameof(Saves))]
    public void ALongLevelIsWrittenAPartAFrame_AndItsFileIsTheWholeTextOnlyOnceTheLastIsIn(string kind)
    {
        // A change that the file does not hold yet, so that the save has something to clear.
        DeleteAndSettle(editor.eventControls[7]);
        byte[] expected = BytesOf(editor.EncodeData());
        string path = Press(kind);
        byte[]? before = File.Exists(path) ? File.ReadAllBytes(path) : null;

        int frames = 0;
        while (editor.saveInParts && frames < 100)
        {
            Assert.Equal(before, File.Exists(path) ? File.ReadAllBytes(path) : null);
            game.Step();
            frames++;
        }

        Assert.Equal(expected, File.ReadAllBytes(path));
        // The rows and settings first, then the events, then the rest of the level, each in a frame of its own.
        int eventParts = (Piled - 1 + PerFrame - 1) / PerFrame;
        Assert.InRange(editor.savePartsWritten, eventParts + 2, eventParts + 3);
        Assert.Equal(editor.savePartsWritten, frames);
        Assert.Equal(kind != "backup", !editor.HasUnsavedChanges);
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Fact]
    public void ALevelNoLongerThanAFrameWritesIsSavedAtOnce()
    {
        editor.eventsSavedPerFrame = 2 * Piled;
        editor.SaveFile_Public();

        Assert.False(editor.saveInParts);
        Assert.Equal(0, editor.savePartsWritten);
        Assert.Equal(BytesOf(editor.EncodeData()), File.ReadAllBytes(editor.openedFilePath));
    }

    public static TheoryData<string> EditsDuringTheSave => ["delete", "undo", "quit"];

    [Theory]
    [MemberData(nameof(EditsDuringTheSave))]
    public void AnEditPressedWhileTheSaveIsWrittenTakesTheRestFirst_SoTheFileIsTheLevelAtThePress(string edit)
    {
        DeleteAndSettle(editor.eventControls[3]);
        string atPress = editor.EncodeData();
        editor.SaveFile_Public();
        game.Step(2);
        Assert.True(editor.saveInParts);

        switch (edit)
        {
            case "delete":
                Delete(editor.eventControls[^1]);
                break;
            case "undo":
                editor.Undo();
                break;
            default:
                editor.Quit();
                break;
        }

        // A step of the history waits behind the save, as it waits behind other work of the frames; an edit takes the rest.
        if (edit == "undo")
        {
            Assert.Equal(Piled - 1, editor.eventControls.Count);
            game.Until(() => !editor.saveInParts, within: 2);
        }

        Assert.False(editor.saveInParts);
        Assert.Equal(BytesOf(atPress), File.ReadAllBytes(editor.openedFilePath));
        if (edit == "quit")
        {
            // Nothing changed since the save, which asks nothing before the editor goes.
            Assert.False(editor.dialog.Showing);
            return;
        }

        game.Step(10);
        string after = editor.EncodeData();
        Assert.NotEqual(atPress, after);
        Assert.True(editor.HasUnsavedChanges);
        Assert.Equal(edit == "undo" ? Piled : Piled - 2, editor.eventControls.Count);
    }

    /// <summary>
    /// Save as or the backup pressed while Ctrl+S is still being written waits for it, rather than taking the rest of it in
    /// its own frame, and is then written a part a frame; both files are the level at the presses.
    /// </summary>
    [Theory]
    [InlineData("Save as")]
    [InlineData("backup")]
    public void ASavePressedWhileAnotherIsWrittenWaitsForItAndIsThenWrittenAPartAFrame(string kind)
    {
        DeleteAndSettle(editor.eventControls[3]);
        byte[] atPress = BytesOf(editor.EncodeData());
        string first = editor.openedFilePath;
        editor.SaveFile_Public();
        game.Step(2);
        Assert.True(editor.saveInParts);
        int parts = editor.savePartsWritten;

        string second = Press(kind);

        Assert.Equal(parts, editor.savePartsWritten);
        Assert.True(editor.saveInParts);
        Assert.True(editor.saveWaiting);
        game.Until(() => !editor.saveInParts, within: 2);
        Assert.Equal(atPress, File.ReadAllBytes(first));
        parts = editor.savePartsWritten;
        game.Until(() => !editor.saveWaiting && !editor.saveInParts, within: 2);
        Assert.True(editor.savePartsWritten - parts > 2, $"{editor.savePartsWritten - parts} parts");
        Assert.Equal(atPress, File.ReadAllBytes(second));
    }

    private bool ShowsUnsavedMark => editor.saveButtonLabel.Text.Contains('*') && editor.menuAsterisk.Node.Active;

    /// <summary>The pile but its first ten, deleted and settled, with a change before it so that the file differs.</summary>
    private string DeleteMostOfThePile()
    {
        DeleteAndSettle(editor.eventControls[7]);
        string level = editor.EncodeData();
        editor.blocksNotedPerFrame = 64;
        editor.SelectEventControls([.. editor.eventControls.Skip(10)]);
        editor.DeleteAllSelectedEventControls(sound: false);
        game.Step(80);
        Assert.Equal(10, editor.eventControls.Count);
        return level;
    }

    /// <summary>
    /// Undoes the deletion, and saves in the frame after: the save waits, the blocks still to come back and the level
    /// still marked unsaved.
    /// </summary>
    private void SaveInTheFrameAfterAnUndo()
    {
        editor.Undo();
        game.Step();
        Assert.True(editor.eventControls.Count < Piled - 1, "the undo is already whole");
        int before = editor.eventControls.Count;

        editor.SaveFile_Public();

        // Nothing of the undo's frames was taken in the save's.
        Assert.Equal(before, editor.eventControls.Count);
        Assert.True(editor.saveWaiting);
        Assert.True(ShowsUnsavedMark);
    }

    public static TheoryData<string> StagedWork => ["undo", "redo", "opening"];

    [Theory]
    [MemberData(nameof(StagedWork))]
    public void ASaveThatMeetsWorkLeftToTheFramesLetsItGoOnAPartAFrame_ThenWritesTheLevelAsASaveLaterWould(string work)
    {
        string path = editor.openedFilePath;
        string expected;
        switch (work)
        {
            case "opening":
                editor.blocksNotedPerFrame = 64;
                editor.recordsReadPerFrame = 64;
                editor.blocksMadePerFrame = 256;
                editor.OpenFileWithPath(path);
                game.Step();
                Assert.True(editor.openingBlocksPending);
                expected = "";
                editor.SaveFile_Public();
                Assert.True(editor.openingBlocksPending);
                Assert.True(editor.saveWaiting);
                break;
            case "redo":
                expected = DeleteMostOfThePile();
                editor.Undo();
                game.Step(80);
                editor.Redo();
                game.Step();
                Assert.Equal(Piled - 1, editor.eventControls.Count);
                editor.SaveFile_Public();
                Assert.Equal(Piled - 1, editor.eventControls.Count);
                Assert.True(editor.saveWaiting);
                break;
            default:
                expected = DeleteMostOfThePile();
                SaveInTheFrameAfterAnUndo();
                break;
        }

        int frames = 0;
        while ((editor.saveWaiting || editor.saveInParts) && frames < 400)
        {
            game.Step();
            frames++;
        }

        Assert.False(editor.saveWaiting || editor.saveInParts);
        // A long level is written a part a frame, as a save that meets nothing else is.
        Assert.True(work == "redo" || editor.savePartsWritten > 2, $"{editor.savePartsWritten} parts");
        Assert.False(ShowsUnsavedMark);
        byte[] written = File.ReadAllBytes(path);
        if (work != "opening")
        {
            Assert.Equal(BytesOf(work == "redo" ? LevelOfTen() : expected), written);
        }

        // A save once everything has settled writes the same bytes.
        game.Step(20);
        editor.eventsSavedPerFrame = 2 * Piled;
        editor.SaveFile_Public();
        Assert.Equal(written, File.ReadAllBytes(path));
        Assert.False(editor.HasUnsavedChanges);
    }

    [Theory]
    [InlineData("backup")]
    [InlineData("Save as")]
    public void TheBackupAndSaveAsWaitForAnUndoBeingTakenInAsCtrlSDoes(string kind)
    {
        string afterUndo = DeleteMostOfThePile();
        editor.Undo();
        game.Step();
        int before = editor.eventControls.Count;
        Assert.True(before < Piled - 1, "the undo is already whole");

        string path = Press(kind);

        Assert.Equal(before, editor.eventControls.Count);
        Assert.True(editor.saveWaiting);
        game.Until(() => !editor.saveWaiting && !editor.saveInParts, within: 4);
        Assert.True(editor.savePartsWritten > 2, $"{editor.savePartsWritten} parts");
        Assert.Equal(BytesOf(afterUndo), File.ReadAllBytes(path));
    }

    private string LevelOfTen()
    {
        Assert.Equal(10, editor.eventControls.Count);
        return editor.EncodeData();
    }

    /// <summary>
    /// Save as pressed while Ctrl+S waits behind an undo goes behind it, with an undo asked for between them, instead of
    /// writing the first at once: each is then written a part a frame, and each file is the level as its press found it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASavePressedWhileAnotherWaitsGoesBehindIt_WithTheStepsAskedBetween(bool undoBetween)
    {
        string afterUndo = DeleteMostOfThePile();
        string first = editor.openedFilePath;
        SaveInTheFrameAfterAnUndo();
        int blocks = editor.eventControls.Count, parts = editor.savePartsWritten;
        if (undoBetween)
            editor.Undo();

        string second = Press("Save as");

        Assert.Equal(blocks, editor.eventControls.Count);
        Assert.Equal(parts, editor.savePartsWritten);
        Assert.True(editor.saveWaiting);
        game.Until(() => !editor.saveWaiting && !editor.saveInParts, within: 6);
        Assert.True(editor.savePartsWritten - parts > 4, $"{editor.savePartsWritten - parts} parts");
        Assert.Equal(BytesOf(afterUndo), File.ReadAllBytes(first));
        // The second holds the undo asked for between the presses, the first does not.
        Assert.Equal(undoBetween ? Piled : Piled - 1, editor.eventControls.Count);
        Assert.Equal(BytesOf(editor.EncodeData()), File.ReadAllBytes(second));
        Assert.Equal(second, editor.openedFilePath);
    }

    /// <summary>
    /// A save waiting, an undo asked for after it and perhaps a second save behind that, then the editor is left or another
    /// level opened: each is written at once, in its order, with the level its press found; the first without the undo.
    /// </summary>
    [Theory]
    [InlineData("close", false)]
    [InlineData("quit", false)]
    [InlineData("close", true)]
    [InlineData("quit", true)]
    [InlineData("open", true)]
    public void QueuedSavesAreWrittenInTheirOrderBeforeTheEditorLeavesOrOpensAnother(string pressed, bool secondSave)
    {
        string afterUndo = DeleteMostOfThePile();
        string first = editor.openedFilePath;
        SaveInTheFrameAfterAnUndo();
        editor.Undo();
        string? second = secondSave ? Press("Save as") : null;
        Assert.True(editor.saveWaiting);

        switch (pressed)
        {
            case "close":
                game.GoTo(Corvelle.Core.GC.SceneMainMenu);
                break;
            case "quit":
                editor.Quit();
                break;
            default:
                editor.OpenFileWithPath(new TestLevel("""{ "bar": 2, "beat": 1, "type": "PlaySound" }""").Save());
                break;
        }

        Assert.Equal(BytesOf(afterUndo), File.ReadAllBytes(first));
        if (second is null)
            return;

        Assert.True(File.Exists(second), "the save behind was not written");
        int events = CVLevelData.Parse(File.ReadAllText(second))!["events"] is IEnumerable<object?> all ? all.Count() : -1;
        Assert.Equal(Piled, events);
    }

    /// <summary>
    /// Ctrl+S pressed behind a Save as that still waits saves the file the Save as made the open one, as it would once the
    /// Save as is written: the file that was open before keeps what the first Ctrl+S wrote.
    /// </summary>
    [Fact]
    public void CtrlSPressedBehindAWaitingSaveAsSavesTheFileItOpens()
    {
        string afterUndo = DeleteMostOfThePile();
        string first = editor.openedFilePath;
        SaveInTheFrameAfterAnUndo();
        string copy = Press("Save as");
        editor.Undo();
        editor.SaveFile_Public();

        game.Until(() => !editor.saveWaiting && !editor.saveInParts, within: 6);

        Assert.Equal(copy, editor.openedFilePath);
        Assert.Equal(BytesOf(afterUndo), File.ReadAllBytes(first));
        Assert.Equal(BytesOf(editor.EncodeData()), File.ReadAllBytes(copy));
        Assert.False(editor.HasUnsavedChanges);
    }

    public static TheoryData<string> PressedWhileTheSaveWaits => ["save", "delete", "undo", "quit", "close"];

    [Theory]
    [MemberData(nameof(PressedWhileTheSaveWaits))]
    public void WhatIsPressedWhileASaveWaitsMeetsItAsItMeetsASaveInParts_AndTheFileIsTheLevelWithTheUndoDone(string pressed)
    {
        string afterUndo = DeleteMostOfThePile();
        SaveInTheFrameAfterAnUndo();

        switch (pressed)
        {
            case "save":
                editor.SaveFile_Public();
                break;
            case "delete":
                Delete(editor.eventControls[0]);
                break;
            case "undo":
                editor.Undo();
                break;
            case "close":
                game.GoTo(Corvelle.Core.GC.SceneMainMenu);
                break;
            default:
                editor.Quit();
                break;
        }

        // A step of the history waits behind the save, as behind other work of the frames; anything else takes the rest.
        if (pressed == "undo")
        {
            Assert.True(editor.saveWaiting);
        }

        game.Until(() => !editor.saveWaiting && !editor.saveInParts, within: 4);
        Assert.Equal(BytesOf(afterUndo), File.ReadAllBytes(editor.openedFilePath));
        if (pressed == "close")
        {
            Assert.DoesNotContain(game.Logged, entry => entry.Exception is not null);
            return;
        }

        if (pressed == "quit")
        {
            Assert.False(editor.dialog.Showing);
            return;
        }

        game.Step(80);
        Assert.Equal(pressed switch { "delete" => Piled - 2, "undo" => Piled, _ => Piled - 1 }, editor.eventControls.Count);
        Assert.Equal(pressed != "save", editor.HasUnsavedChanges);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(100_000)]
    public void AFailurePartWayLeavesTheOldFile_AndSaysSoAsAWholeSaveDoes(int charactersBeforeTheFailure)
    {
        DeleteAndSettle(editor.eventControls[3]);
        CVFile.Instance = new FailingDisk(charactersBeforeTheFailure);
        TestScope.OnExit(() => CVFile.Instance = new CVFile_Default());

        editor.SaveFile_Public();
        game.Until(() => !editor.saveInParts, within: 2);

        Assert.True(charactersBeforeTheFailure == 0 || editor.savePartsWritten > 1, $"{editor.savePartsWritten} parts");
        Assert.Equal(opened, File.ReadAllBytes(editor.openedFilePath));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        Assert.True(editor.dialog.Showing);
        Assert.True(game.HasLogged("Could not save the level to"));
        Assert.True(editor.HasUnsavedChanges);
    }

    /// <summary>Writes drafts as the disk does until so many characters are in, then fails as a full disk would.</summary>
    private sealed class FailingDisk(int characters) : CVFile_Default
    {
        protected override TextDraft InternalBeginText(string path, Encoding encoding) =>
            new Draft(base.InternalBeginText(path, encoding), characters);

        private sealed class Draft(TextDraft inner, int characters) : TextDraft
        {
            private readonly FailingWriter writer = new(inner.Writer, characters);

            public override TextWriter Writer => writer;

            public override void Commit() => inner.Commit();

            public override void Dispose() => inner.Dispose();
        }

        private sealed class FailingWriter(TextWriter inner, int characters) : TextWriter
        {
            private int left = characters;

            public override Encoding Encoding => inner.Encoding;

            public override void Write(char value) => Write([value]);

            public override void Write(ReadOnlySpan<char> buffer)
            {
                left -= buffer.Length;
                if (left < 0)
                    throw new IOException("No space left on device");
                inner.Write(buffer);
            }
        }
    }
}
