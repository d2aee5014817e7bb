/*
 * Runs the editor's saving and the publishing popup's file handling against real files in
 * temporary folders, then checks both the disk and the dialog shown. A test writes a level, opens
 * it in the editor, queues the path that the next file dialog will return, starts the save and
 * answers the question that follows. The queued path has to be set before the save starts, and the
 * dialog can be answered only once it shows. Other tests call the popup directly to list, copy and
 * rename a level's files. The second class covers levels kept in the library folder, whose first
 * save asks before it overwrites.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Editor;

/// <summary>
/// When a save goes to another folder, answer 0 brings the level's files along and answer 1 writes
/// the level alone.
/// </summary>
public class EditorSaveAsTests
{
    private readonly TestGame game = TestGame.Start();

    private static scnEditor Editor => scnEditor.instance!;

    /// <summary>
    /// Both settings are stored before the scene is entered. The wait lasts a tenth of a second
    /// longer than the scene's fade, so the level is opened only once the fade is over.
    /// </summary>
    private void OpenEditorWith(string path)
    {
        Persistence.SetAcceptedAgreement(true);
        Persistence.SetPlayTutorial(false);
        game.GoTo(GC.SceneLevelEditor);
        game.Wait(scnEditor.FadeTransitionDuration + 0.1);
        Editor.OpenFileWithPath(path);
    }

    /// <summary>A level that plays its own song, shows a custom character kept in its own folder and names a missing picture.</summary>
    private static TestLevel LevelWithFiles() => new("""
        { "bar": 1, "beat": 1, "type": "PlaySong", "song": { "filename": "song.ogg", "volume": 100 }, "bpm": 100 },
        { "bar": 1, "beat": 1, "type": "SetForeground", "rooms": [0], "image": ["missing.png"] },
        { "bar": 2, "beat": 1, "type": "PlaySound", "sound": { "filename": "../outside.ogg", "volume": 100 } }
        """)
    {
        Settings = """ "previewSong": "preview.ogg", """,
        Decorations = """{ "id": "n1", "row": 0, "rooms": [0], "filename": "nurse" }""",
    };

    /// <summary>
    /// Writes the files the level names, each with a short text of its own by which a copy can be
    /// recognised. missing.png and ../outside.ogg are not written, and neither are the character's
    /// extra pictures, so that a save has something it cannot copy. Returns the path of the level
    /// file.
    /// </summary>
    private static string Prepare(TestLevel level)
    {
        string path = level.Save();
        File.WriteAllText(Path.Combine(level.Folder, "song.ogg"), "song");
        File.WriteAllText(Path.Combine(level.Folder, "preview.ogg"), "preview");
        Directory.CreateDirectory(Path.Combine(level.Folder, "nurse"));
        File.WriteAllText(Path.Combine(level.Folder, "nurse", "nurse.json"), "{}");
        File.WriteAllText(Path.Combine(level.Folder, "nurse", "nurse.png"), "png");
        return path;
    }

    [Fact]
    public void SavingIntoAnotherFolderWithTheFilesCopiesThemKeepsWhatIsThereAndNamesWhatCouldNotBeCopied()
    {
        TestLevel level = LevelWithFiles();
        string path = Prepare(level);
        OpenEditorWith(path);
        // The target's parent is a folder of this test's own, so that what lands beside the target is this save's doing.
        string target = Directory.CreateDirectory(Path.Combine(TestScope.TempFolder(), "copy")).FullName;
        // The target already holds a song.ogg with other content; the copy must leave it, so its
        // text tells later whose file it is.
        File.WriteAllText(Path.Combine(target, "song.ogg"), "theirs");
        string newPath = Path.Combine(target, "copy.cvlevel");

        // The path is queued first because the save asks for it during the call.
        game.AnswerNextFileDialog(newPath);
        Editor.SaveFileAs_Public();
        Assert.True(Editor.dialog.Showing);
        Editor.dialog.Answer(0);

        // A file already there wins over the level's own. The character keeps its sub-folder
        // nurse, and the preview song, named only in the settings, is copied as well.
        Assert.Equal("theirs", File.ReadAllText(Path.Combine(target, "song.ogg")));
        Assert.Equal("{}", File.ReadAllText(Path.Combine(target, "nurse", "nurse.json")));
        Assert.Equal("preview", File.ReadAllText(Path.Combine(target, "preview.ogg")));
        Assert.False(File.Exists(Path.Combine(target, "..", "outside.ogg")));
        Assert.True(File.Exists(newPath));
        // After the save the editor works on the new file, so the next plain save goes there.
        Assert.Equal(newPath, Editor.openedFilePath);
        Assert.True(Editor.dialog.Showing);
        // The second dialog lists what was not copied: the picture that does not exist and the
        // sound whose path leads out of the folder. The character's outline picture is missing
        // too, but it is optional and goes unmentioned.
        Assert.Contains("missing.png", Editor.dialog.Message);
        Assert.Contains("../outside.ogg", Editor.dialog.Message);
        Assert.DoesNotContain("nurse_outline.png", Editor.dialog.Message);
    }

    [Fact]
    public void NoWriteThatALevelsFolderDecidesFollowsALinkOutOfThatFolder()
    {
        TestLevel level = LevelWithFiles();
        string path = Prepare(level);
        string elsewhere = Directory.CreateDirectory(Path.Combine(TestScope.TempFolder(), "elsewhere")).FullName;
        string victim = Path.Combine(elsewhere, "notes.txt");
        File.WriteAllText(victim, "mine");
        // The backup's own name is a link to notes.txt, so a plain write to that name would
        // replace the text "mine".
        File.CreateSymbolicLink(Path.Combine(level.Folder, scnEditor.BackupFileName), victim);
        OpenEditorWith(path);

        Editor.BackupSave();
        Assert.Equal("mine", File.ReadAllText(victim));

        // Saved as a name that is a link out of its folder, and into a folder whose sub-folder is a link out of it.
        string target = Directory.CreateDirectory(Path.Combine(TestScope.TempFolder(), "copy")).FullName;
        // Two links are tried in one save: the level's new name leads to notes.txt, and the nurse
        // sub-folder leads to the folder elsewhere, where the character's files would land if the
        // link were followed.
        File.CreateSymbolicLink(Path.Combine(target, "copy.cvlevel"), victim);
        File.CreateSymbolicLink(Path.Combine(target, "nurse"), elsewhere);
        game.AnswerNextFileDialog(Path.Combine(target, "copy.cvlevel"));
        Editor.SaveFileAs_Public();
        Editor.dialog.Answer(0);

        Assert.Equal("mine", File.ReadAllText(victim));
        // Finding nothing but notes.txt shows that no character file came in through the linked
        // sub-folder.
        Assert.Equal(["notes.txt"], Directory.GetFileSystemEntries(elsewhere).Select(Path.GetFileName));
        // A save that fails must not move the editor to the new path; the level stays open under
        // its old one.
        Assert.Equal(path, Editor.openedFilePath);
        Assert.Equal(CVString.Get("editor.dialog.saveFailed"), Editor.dialog.Message);
    }

    /// <summary>A backup link that leads nowhere yet, or to a folder, outside the level's folder creates nothing there.</summary>
    [Theory]
    [InlineData("dangling")]
    [InlineData("folder")]
    public void TheBackupNeverCreatesAFileThroughALinkOutOfTheFolder(string shape)
    {
        TestLevel level = LevelWithFiles();
        string path = Prepare(level);
        string elsewhere = Directory.CreateDirectory(Path.Combine(TestScope.TempFolder(), "elsewhere")).FullName;
        // For "dangling" the link names a file that does not exist, so a write through it would
        // create planted.cvlevel; for "folder" it names the folder itself.
        string pointed = shape == "folder" ? elsewhere : Path.Combine(elsewhere, "planted.cvlevel");
        File.CreateSymbolicLink(Path.Combine(level.Folder, scnEditor.BackupFileName), pointed);
        OpenEditorWith(path);

        Editor.BackupSave();

        Assert.Empty(Directory.GetFileSystemEntries(elsewhere));
        // The search starts one level higher, because a temporary file written beside the link's
        // target would lie next to elsewhere when the link points at that folder.
        Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(elsewhere)!, "*.tmp", SearchOption.AllDirectories));
    }

    /// <summary>
    /// The first save moves the opened level into the target folder. The second then goes to the
    /// folder the level already lives in, where its files are at hand, so there is nothing to ask.
    /// </summary>
    [Fact]
    public void TheSecondAnswerWritesOnlyTheLevelAndTheOwnFolderNeedsNoQuestion()
    {
        string path = Prepare(LevelWithFiles());
        OpenEditorWith(path);
        string target = TestScope.TempFolder();
        game.AnswerNextFileDialog(Path.Combine(target, "only.cvlevel"));
        Editor.SaveFileAs_Public();
        Editor.dialog.Answer(1);
        Assert.Equal(["only.cvlevel"], Directory.GetFileSystemEntries(target).Select(Path.GetFileName));

        bool ran = false;
        string beside = Path.Combine(target, "beside.cvlevel");
        game.AnswerNextFileDialog(beside);
        Editor.SaveFileAs(() => ran = true);
        Assert.False(Editor.dialog.Showing);
        // The callback has run by the time SaveFileAs returns, since no dialog had to be waited
        // for.
        Assert.True(ran && File.Exists(beside));
    }

    [Fact]
    public void TheInspectorsTitleAndThePreviewNameTheLevelUnderItsNewNameOnceSavedAs()
    {
        OpenEditorWith(Prepare(LevelWithFiles()));
        game.Step();
        Assert.Equal("main.cvlevel", Editor.inspectorPanelManager!.title.Text);

        string renamed = Path.Combine(TestScope.TempFolder(), "renamed.cvlevel");
        game.AnswerNextFileDialog(renamed);
        Editor.SaveFileAs_Public();
        Editor.dialog.Answer(1);
        // The title is read after a step, which gives the inspector a frame to take up the new
        // name.
        game.Step();

        Assert.Equal("renamed.cvlevel", Editor.inspectorPanelManager.title.Text);
        // Letter case is ignored, so a text that shows the name in capitals counts too.
        Assert.Contains(VisibleTexts.All(), text => text.Equals("renamed.cvlevel", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// The files are gathered from the level's data: the test writes none of the named files itself
    /// and still expects them in the list.
    /// </summary>
    [Fact]
    public void TheCollectorListsEachFileOnceWithCharactersAndPortraitsAndLeavesThePermissionOfAnArtistOut()
    {
        // The \n in the dialogue texts is a JSON escape and becomes a line break on loading. A
        // portrait is a name before a colon, and the reading ends at the first line without one:
        // portrait.png counts, late.png comes after such a line, and hidden.png follows a text
        // that starts with one.
        var level = new TestLevel("""
            { "bar": 1, "beat": 1, "type": "PlaySong", "song": { "filename": "music.ogg" }, "bpm": 100 },
            { "bar": 2, "beat": 1, "type": "PlaySong", "song": { "filename": "music.ogg" }, "bpm": 100 },
            { "bar": 2, "beat": 1, "type": "ShowDialogue", "text": "portrait.png: hello\nno colon here\nlate.png: bye" },
            { "bar": 3, "beat": 1, "type": "ShowDialogue", "text": "just talking\nhidden.png: hi" }
            """)
        {
            Decorations = """{ "id": "d1", "row": 0, "rooms": [0], "filename": "door.png" }, { "id": "d2", "row": 1, "rooms": [0], "filename": "nurse" }""",
            Settings = """ "artistPermission": "permission.png", "specialArtistType": "AuthorIsArtist", """,
        };
        OpenEditorWith(level.Save());
        List<string> optional = [];
        string[] files = CVPublishPopup.GetFilesForLevel(Editor.openedFilePath, optional);

        // The level comes first, then the files of its events, then those of its decorations.
        // music.ogg is used by two events but listed once, and the character name nurse, which has
        // no extension, stands for a JSON file and a picture.
        Assert.Equal(["main.cvlevel", "music.ogg", "portrait.png", "door.png", "nurse.json", "nurse.png"], files.Take(6));
        // The call fills this list with names that may be missing without stopping a copy.
        Assert.Contains("nurse_glow.png", optional);
        Assert.Contains("nurse.wav", files);
        Assert.DoesNotContain("late.png", files);
        Assert.DoesNotContain("hidden.png", files);
        Assert.DoesNotContain("permission.png", files);
    }

    [Fact]
    public void PackagingCopiesTheFilesFlatKeepsWhatIsThereAndSkipsTheLevelAndMissingOptionalFiles()
    {
        TestLevel level = LevelWithFiles();
        OpenEditorWith(Prepare(level));
        string target = TestScope.TempFolder();
        File.WriteAllText(Path.Combine(target, "song.ogg"), "theirs");
        // Each entry takes another path through the copy: the level itself is skipped, song.ogg
        // already exists in the target, the two character files are copied, and nurse_glow.png is
        // missing but optional.
        string[] files = ["main.cvlevel", "song.ogg", Path.Combine("nurse", "nurse.json"), Path.Combine("nurse", "nurse.png"), "nurse_glow.png"];
        CVLevelData? none = null;

        List<string>? copied = new CVPublishPopup().CloneFiles(files, ["nurse_glow.png"], level.Folder, target, false, ref none);

        // The result names only files this call wrote, by their new paths. The sub-folder is
        // dropped, so nurse/nurse.json ends up as nurse.json directly in the target.
        Assert.Equal([Path.Combine(target, "nurse.json"), Path.Combine(target, "nurse.png")], copied);
        Assert.Equal("theirs", File.ReadAllText(Path.Combine(target, "song.ogg")));
        Assert.False(File.Exists(Path.Combine(target, "main.cvlevel")));
        Assert.True(game.HasLogged("Didn't find optional file: "));
        Assert.False(Editor.dialog.Showing);
    }

    /// <summary>
    /// The two missing.png cases differ only in the flag, which changes the wording of the dialog
    /// and not the outcome.
    /// </summary>
    [Theory]
    [InlineData("missing.png", false, "is not in the level's folder")]
    [InlineData("missing.png", true, "two-player version")]
    [InlineData("my:song.ogg", false, "cannot be used on every computer")]
    [InlineData("../outside.ogg", false, "cannot be used on every computer")]
    public void PackagingStopsWithADialogAtAMissingFileOrAnUnusableName(string name, bool ofTwoPlayerLevel, string saying)
    {
        TestLevel level = LevelWithFiles();
        OpenEditorWith(Prepare(level));
        // The file is written under its odd name so that the refusal comes from the name and not
        // from a missing file.
        File.WriteAllText(Path.Combine(level.Folder, "my:song.ogg"), "song");
        string target = TestScope.TempFolder();
        CVLevelData? none = null;

        // The bad name stands before song.ogg, which exists and could be copied; the empty target
        // below shows that nothing was written once the bad name was met. Null tells a stopped
        // copy from one that had nothing to do.
        Assert.Null(new CVPublishPopup().CloneFiles([name, "song.ogg"], [], level.Folder, target, ofTwoPlayerLevel, ref none));
        Assert.True(Editor.dialog.Showing);
        Assert.Contains(saying, Editor.dialog.Message, StringComparison.Ordinal);
        Assert.Contains(name, Editor.dialog.Message, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(target));
    }

    /// <summary>
    /// Names are compared whole, so old.ogg.bak stays although it begins with the old name, and a
    /// clap sound that is not set stays null. The new name has to reach events, the rows' pulse
    /// sounds and the preview song in the settings.
    /// </summary>
    [Fact]
    public void RenamingASoundFileChangesOnlyTheSoundsOfThatNameAndKeepsTheirSettings()
    {
        var song = new LevelEvent_PlaySong { song = new SoundDataStruct("old.ogg", volume: 70, offset: 20) };
        var other = new LevelEvent_PlaySound { sound = new SoundDataStruct("old.ogg.bak") };
        var claps = new LevelEvent_SetClapSounds { p1Sound = new SoundDataStruct("old.ogg"), p2Sound = null };
        var row = new LevelEvent_MakeRow();
        row.pulseSound.filename = "old.ogg";
        var document = new CVLevelData { levelEvents = [song, other, claps], rows = [row] };
        document.settings.previewSongName = "old.ogg";

        new CVPublishPopup().ReplaceSongEventsFilename("old.ogg", "new.ogg", document);

        // Comparing the whole value checks that volume 70 and offset 20 came through the renaming.
        Assert.Equal(new SoundDataStruct("new.ogg", volume: 70, offset: 20), song.song);
        Assert.Equal("old.ogg.bak", other.sound.filename);
        Assert.Equal(("new.ogg", (string?)null), (claps.p1Sound?.filename, claps.p2Sound?.filename));
        Assert.Equal(("new.ogg", "new.ogg"), (row.pulseSound.filename, document.settings.previewSongName));
    }

    /// <summary>
    /// FileNameProblem returns null for a usable name and a description otherwise. AUX alone is
    /// refused while aux.ogg passes; a colon, a leading dot and control characters are refused too.
    /// </summary>
    [Theory]
    [InlineData("aux.ogg", false)]
    [InlineData("AUX", true)]
    [InlineData("my:song.ogg", true)]
    [InlineData(".hidden.ogg", true)]
    [InlineData("bell\u0007.ogg", true)]
    [InlineData("nul\0.ogg", true)]
    public void FileNamesThatSomeSystemCannotWriteAreRefused(string name, bool refused) =>
        Assert.Equal(refused, CVPublishPopup.FileNameProblem(name) is not null);
}

/// <summary>
/// Opening a level from the library folder sets didNotSaveCustomLevelOnce, and while it is set a
/// save asks first. Answer 0 overwrites the level and answer 2 cancels.
/// </summary>
public class EditorLibraryLevelTests
{
    private readonly TestGame game = TestGame.Start();

    private static scnEditor Editor => scnEditor.instance!;

    /// <summary>Opens a level kept in a folder of the library, and moves its beat.</summary>
    private string OpenEditedLibraryLevel()
    {
        // The folder lies in the library itself, since that is what brings up the question, and a
        // fresh GUID in its name keeps runs from meeting each other's files.
        var level = new TestLevel("""{ "bar": 1, "beat": 1, "type": "AddClassicBeat", "row": 0 }""")
        {
            Folder = Directory.CreateDirectory(Path.Combine(LevelValidation.CustomLevelsPath, "Mine" + Guid.NewGuid().ToString("N"))).FullName,
        };
        string path = level.Save();
        Persistence.SetAcceptedAgreement(true);
        Persistence.SetPlayTutorial(false);
        game.GoTo(GC.SceneLevelEditor);
        game.Wait(scnEditor.FadeTransitionDuration + 0.1);
        Editor.OpenFileWithPath(path);
        Assert.True(Editor.didNotSaveCustomLevelOnce);
        // The beat moves from bar 1 to bar 3 in memory only, so "bar": 3 appears in the file just
        // when a save has really been written.
        Editor.eventControls.Single(block => block.levelEvent is LevelEvent_AddClassicBeat).levelEvent.bar = 3;
        return path;
    }

    [Fact]
    public void ALibraryLevelAsksBeforeItsFirstSaveAndOverwriteWritesIt()
    {
        string path = OpenEditedLibraryLevel();
        string before = File.ReadAllText(path);
        game.Press(Key.LeftControl, Key.S);
        game.Step();
        Assert.Equal(CVString.Get("editor.dialog.saveCustomLevel"), Editor.dialog.Message);
        // While the question is open the file must still hold its old text; only the answer lets
        // the write happen.
        Assert.Equal(before, File.ReadAllText(path));

        Editor.dialog.Answer(0);
        Assert.Contains("\"bar\": 3", File.ReadAllText(path));
        // The flag is cleared by the overwrite, so the question belongs to the first save alone.
        Assert.False(Editor.didNotSaveCustomLevelOnce);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(0, true)]
    public void PlayingALibraryLevelFromTheEditorWaitsForTheQuestionAndCancelPlaysNothing(int answer, bool plays)
    {
        string path = OpenEditedLibraryLevel();
        // The path is static and could still hold a value from an earlier run; once emptied, it
        // can match only if this play has set it.
        scnGame.currentLevelPath = "";
        game.Press(Key.LeftControl, Key.LeftShift, Key.R);
        game.Step();
        Assert.True(Editor.dialog.Showing);
        Editor.dialog.Answer(answer);
        // With answer 0 both paths name the level and the file holds bar 3; with answer 2 the
        // level is not played and the file keeps bar 1.
        Assert.Equal(plays, scnGame.currentLevelPath == path && scnEditor.customLevelPath == path);
        Assert.Equal(plays, File.ReadAllText(path).Contains("\"bar\": 3"));
    }
}
