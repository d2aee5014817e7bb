/*
 * Exports levels through the editor's publish pop-up and checks the zip package, the dialogs on
 * the way and the state of the open level afterwards. A typical test writes a TestLevel and the
 * files it names to disk, opens it in the editor, shows the pop-up, queues the answer of the next
 * file dialog and clicks the export button. Packing runs as a routine over frames, so the test
 * steps the game until a dialog shows and only then opens the archive. The editor field is set
 * once the scene is open and is null before that.
 */
using System.IO.Compression;
using Corvelle.Core;
using Corvelle.CustomLevels;
using Corvelle.Editor;
using Corvelle.Engine.Input;
using Corvelle.Levels;
using Corvelle.Tests.CustomLevels;

namespace Corvelle.Tests.Editor;

/// <summary>The level and every file it needs go out as one package.</summary>
public class EditorPublishTests
{
    private readonly TestGame game = TestGame.Start();
    /// <summary>
    /// Lies apart from the level's own folder, so a package written here never sits among the files
    /// being packed.
    /// </summary>
    private readonly string outside = TestScope.TempFolder();
    private scnEditor editor = null!;

    /// <summary>
    /// The name mysong.mp3 ends in song.mp3, so renaming the song by a plain text replacement would
    /// spoil the sound's name too. The two spaces in the artist's name are there for the package
    /// name.
    /// </summary>
    private TestLevel SongLevel() => new("""
        { "bar": 1, "beat": 1, "type": "PlaySong", "filename": "song.mp3", "bpm": 100 }
        { "bar": 2, "beat": 1, "type": "PlaySound", "filename": "mysong.mp3" }
        { "bar": 1, "beat": 1, "type": "AddClassicBeat", "row": 0 }
        { "bar": 3, "beat": 1, "type": "FinishLevel" }
        { "bar": 3, "beat": 1, "type": "FinishLevel" }
        { "bar": 3, "beat": 1, "type": "FinishLevel" }
        { "bar": 3, "beat": 1, "type": "FinishLevel" }
        """)
    {
        Settings = """ "artist": "Ward  Band", "song": "Night Shift", "author": "Nurse", "previewSong": "song.mp3", """,
    };

    /// <summary>The level of a song, with its song and a sound beside it, saved and opened in the editor.</summary>
    private (string Folder, string Path) OpenSongLevelWithItsSounds()
    {
        TestLevel level = SongLevel();
        // Both sounds have to be on disk before the export looks for them, and the level's folder
        // exists already before Save is called.
        Tools.Tone(Path.Combine(level.Folder, "song.mp3"), seconds: 1);
        Tools.Tone(Path.Combine(level.Folder, "mysong.mp3"), seconds: 1);
        string path = level.Save();
        editor = EditorScene.Open(game);
        editor.OpenFileWithPath(path);
        game.Step(2);
        return (level.Folder, path);
    }

    [Fact]
    public void APackageHoldsTheLevelWithItsSongAsOggAndTheOpenLevelKeepsItsNamesAndItsUnsavedEdit()
    {
        (_, string path) = OpenSongLevelWithItsSounds();
        // The edit is left unsaved, so that the end of the test can tell whether the export saved
        // it or threw it away.
        using (new SaveStateScope(clearRedo: true))
        {
            editor.eventControls[^1].levelEvent.bar = 4;
            editor.eventControls[^1].UpdateUI();
        }

        game.Step(2);
        Assert.True(editor.HasUnsavedChanges);

        editor.ShowPublishUI();
        Assert.True(editor.publishPopup.cvzipButton.Node.Active, string.Join(", ", editor.publishPopup.errors));
        // The double space in "Ward  Band" disappears altogether, which gives WardBand, while
        // single spaces, as in Night Shift, are kept.
        Assert.Equal("WardBand - Night Shift", editor.publishPopup.DefaultPackageName());
        // The test makes no folder named out, yet the package has to end up inside it.
        string package = Path.Combine(outside, "out", "night.cvzip");
        game.AnswerNextFileDialog(package);
        editor.publishPopup.cvzipButton.Click();
        game.Until(() => editor.dialog.Showing, 60);
        Assert.Equal(CVString.Get("editor.PublishLevel.finishExport"), editor.dialog.Message);

        using ZipArchive archive = ZipFile.OpenRead(package);
        // Sorting by ordinal makes the check independent of the order in the zip. The song has
        // been replaced by its Ogg and is not packed twice, while the file of a PlaySound event
        // stays an Mp3.
        Assert.Equal(["main.cvlevel", "mysong.mp3", "song.ogg"], archive.Entries.Select(entry => entry.FullName).Order(StringComparer.Ordinal));
        string packed = new StreamReader(archive.GetEntry("main.cvlevel")!.Open()).ReadToEnd();
        CVLevelData read = CVLevelData.FromText(packed, onlyActiveEvents: false);
        Assert.Equal("song.ogg", read.settings.previewSongName);
        Assert.Equal("song.ogg", read.levelEvents.OfType<Corvelle.Events.LevelEvent_PlaySong>().Single().song.filename);
        Assert.Equal("mysong.mp3", read.levelEvents.OfType<Corvelle.Events.LevelEvent_PlaySound>().Single().sound.filename);

        // The new song name may exist only in the package. The open level, its encoded text and
        // the file on disk keep song.mp3, or the author's level would point to a file that its
        // folder does not have.
        Assert.Equal("song.mp3", editor.levelSettings.previewSongName);
        Assert.Contains("\"song.mp3\"", editor.EncodeData(), StringComparison.Ordinal);
        Assert.True(editor.HasUnsavedChanges);
        Assert.DoesNotContain("song.ogg", File.ReadAllText(path), StringComparison.Ordinal);
    }

    [Fact]
    public void ThePackagesDraftBesideItIsNeverWrittenThroughALink()
    {
        string victim = Path.Combine(outside, "notes.txt");
        File.WriteAllText(victim, "mine");
        (string folder, _) = OpenSongLevelWithItsSounds();
        string package = Path.Combine(folder, "night.cvzip");
        // The draft's path is already taken by a link to the notes. An export that simply opened
        // this path and wrote to it would replace their text. The test needs a system on which it
        // may create symbolic links.
        File.CreateSymbolicLink(package + ".partial", victim);

        editor.ShowPublishUI();
        game.AnswerNextFileDialog(package);
        editor.publishPopup.cvzipButton.Click();
        game.Until(() => editor.dialog.Showing, 60);

        Assert.Equal("mine", File.ReadAllText(victim));
        // A link moved to the package's name would still have a target. Null shows that the
        // package is a file of its own.
        Assert.Null(new FileInfo(package).LinkTarget);
        using ZipArchive archive = ZipFile.OpenRead(package);
        Assert.Contains(archive.Entries, entry => entry.FullName == "main.cvlevel");
    }

    [Fact]
    public void ALevelWithoutItsRequiredSettingsCannotBeExportedAndThePopupGrowsOverTheDimmingAndClosesWithTheOthers()
    {
        // A level with no settings of its own lacks the artist among others, so the pop-up shows
        // its errors in place of the export button.
        string path = new TestLevel().Save();
        editor = EditorScene.Open(game);
        editor.OpenFileWithPath(path);
        game.Step(2);
        editor.ShowPublishUI();
        CVPublishPopup popup = editor.publishPopup;
        Assert.False(popup.cvzipButton.Node.Active);
        Assert.True(popup.incompleteSettingsText.Node.Active);
        Assert.NotEmpty(popup.errors);
        // The heading alone above the list, which words each missing setting as the level library does.
        Assert.Equal(CVString.Get("editor.PublishLevel.incompleteSettings") + "\n", popup.incompleteSettingsText.Text);
        Assert.True(popup.levelErrorList.Node.Active);
        Assert.StartsWith(CVString.Get("customLevelSelect.setting.Artist") + ": \n", popup.levelErrorList.Text, StringComparison.Ordinal);
        // A raw key in the list would mean that a missing setting was shown without its wording.
        Assert.DoesNotContain("settingRequirement.", popup.levelErrorList.Text, StringComparison.Ordinal);
        Assert.True(editor.popupBackground.Node.Active);
        // Right after opening, the pop-up is still below full size. Thirty steps are enough for it
        // to reach a scale of 1.
        Assert.True(popup.Node.LocalScale.X < 1);
        game.Step(30);
        Assert.Equal(1, popup.Node.LocalScale.X, 3);

        // Full screen closes every pop-up, this one too, which shrinks away before it switches off.
        editor.ClosePopup();
        // IsShown and the dimming drop at once, while the pop-up's node stays active until it has
        // shrunk. Code that asks whether the pop-up is open should read IsShown.
        Assert.False(popup.IsShown);
        Assert.False(editor.popupBackground.Node.Active);
        game.Step(30);
        Assert.False(popup.Node.Active);
    }

    /// <summary>A dialog that throws on the package's name opens again with no name, for the user to type one.</summary>
    [Fact]
    public void ASaveDialogThatFailsOnTheNameOpensAgainWithoutOne()
    {
        var level = new TestLevel(Finished) { Settings = Named };
        OpenAndShow(level);
        var dialogs = new ThrowingOnceDialogs();
        FileDialogs.Backend = dialogs;
        // The backend is static, so its reset is registered before the call that may fail and is
        // not left to the last line of the test.
        TestScope.OnExit(() => FileDialogs.Backend = null);
        editor.publishPopup.BrowsePublishedCVZipPath(false);
        // The first request throws and the second returns null. Exactly two requests show that the
        // name is dropped once and that an empty answer ends the asking.
        Assert.Equal(2, dialogs.Shown.Count);
        Assert.Contains("Ward Band - Night Shift", dialogs.Shown[0].DefaultPath, StringComparison.Ordinal);
        Assert.DoesNotContain("Night Shift", dialogs.Shown[1].DefaultPath, StringComparison.Ordinal);
    }

    private sealed class ThrowingOnceDialogs : IFileDialogs
    {
        public readonly List<FileDialogRequest> Shown = [];

        public string[]? Show(FileDialogRequest request)
        {
            // The request is recorded before the throw, so the count includes the failed one and
            // the next call takes the other branch.
            Shown.Add(request);
            return Shown.Count == 1 ? throw new ArgumentException("name not allowed") : null;
        }
    }

    private const string Finished = """
        { "bar": 3, "beat": 1, "type": "FinishLevel" }
        """;

    /// <summary>
    /// Ends in a comma because tests append further settings to it directly. Together with Finished
    /// it is enough for the pop-up to offer the export.
    /// </summary>
    private const string Named = """ "artist": "Ward Band", "song": "Night Shift", "author": "Nurse", """;

    /// <summary>
    /// Saves the level itself, so callers put the files it names into its folder first. The closing
    /// check stops a test early, with the pop-up's errors as its message, when the level could not
    /// be exported at all.
    /// </summary>
    private void OpenAndShow(TestLevel level)
    {
        string path = level.Save();
        editor = EditorScene.Open(game);
        editor.OpenFileWithPath(path);
        game.Step(2);
        editor.ShowPublishUI();
        Assert.True(editor.publishPopup.cvzipButton.Node.Active, string.Join(", ", editor.publishPopup.errors));
    }

    /// <summary>
    /// The answer has to be queued before the click, which asks for the path. The method returns
    /// while packing may still be running, so callers wait for a dialog before they open the file.
    /// The path is the same on each call within a test.
    /// </summary>
    private string Export()
    {
        string package = Path.Combine(outside, "level.cvzip");
        game.AnswerNextFileDialog(package);
        editor.publishPopup.cvzipButton.Click();
        return package;
    }

    [Fact]
    public void TheSummaryShowsThePreviewPictureSongDescriptionTagsAndMode()
    {
        // No song.ogg is written to the folder: the summary still names it, and its absence does
        // not take the export button away.
        var level = new TestLevel(Finished)
        {
            Settings = Named + """
                "previewImage": "cover.png", "previewSong": "song.ogg", "previewSongStartTime": 75, "previewSongDuration": 20,
                "description": "A quiet night.", "tags": "calm, night", "canBePlayedOn": "TwoPlayerOnly",
                """,
        };
        File.WriteAllBytes(Path.Combine(level.Folder, "cover.png"), Pictures.EncodePng(new Texture(240, 100)));
        OpenAndShow(level);
        CVPublishPopup popup = editor.publishPopup;

        // The song starts at 75 seconds, shown as 01:15, and 20 seconds more make 95, shown as
        // 01:35.
        Assert.Contains("song.ogg (01:15 - 01:35)", popup.previewSongName.Text, StringComparison.Ordinal);
        Assert.EndsWith("A quiet night.", popup.description.Text, StringComparison.Ordinal);
        Assert.EndsWith(" calm, night", popup.tags.Text, StringComparison.Ordinal);
        Assert.Equal(CVString.Get("editor.PublishLevel.2pOnlyLevel"), popup.levelMode.Text);
        Assert.NotNull(popup.previewImage.Texture);
        // Twice as wide as the box is high: it covers the box's height and runs past its sides.
        Assert.Equal(new Vector2(163.2f, 68), popup.previewImage.Box.Size);
    }

    /// <summary>
    /// A preview picture of a few kilobytes that states more pixels than a preview shows, though the level's pictures
    /// could hold them, is left undecoded with a warning, and the summary shows no picture.
    /// </summary>
    [Fact]
    public void APreviewPictureLargerThanAPreviewShowsIsLeftOutUndecoded()
    {
        var level = new TestLevel(Finished) { Settings = Named + """ "previewImage": "huge.png", """ };
        // The root is cut to a whole number and raised by one, so the square always exceeds the
        // limit. A limit of 100 would give a side of 11 and 121 pixels.
        int side = (int)Math.Sqrt(LevelValidation.PreviewImageMostPixels) + 1;
        string picture = Path.Combine(level.Folder, "huge.png");
        File.WriteAllBytes(picture, OneBitPng.Black(side, side));
        OpenAndShow(level);

        Assert.Null(editor.publishPopup.previewImage.Texture);
        Assert.Equal(Color.Clear, editor.publishPopup.previewImage.Color);
        // The cache is keyed by full path, so a missing key shows that the picture was not loaded
        // and then merely hidden.
        Assert.DoesNotContain(Path.GetFullPath(picture), CVEditorUtils.textureCache.Keys);
        Assert.Contains(game.Messages(LogLevel.Warning), warning => warning.Contains("huge.png", StringComparison.Ordinal));
    }

    [Fact]
    public void AMissingTwoPlayerFileAsksAndTheOnePlayerAnswerPacksALevelForOnePlayerOnly()
    {
        // The level library keeps out a level whose two-player file is missing; the export shows its button and asks.
        var level = new TestLevel(Finished) { Settings = Named + """ "canBePlayedOn": "BothModes", "separate2PLevelFilename": "duo.cvlevel", """ };
        OpenAndShow(level);
        // These two checks fix the contrast: the library's own validation reports the missing file
        // as an error, although OpenAndShow has just found the export button active for the same
        // level.
        Assert.Contains(LevelErrorName.Separate2PLevelNotFound, LevelErrorContainer.Default.GetErrorsToCheck());
        Assert.Contains(LevelErrorName.Separate2PLevelNotFound,
            LevelValidation.GetLevelSettingsErrors(Path.GetDirectoryName(editor.openedFilePath)!, editor.levelSettings));
        string package = Export();
        Assert.Equal(CVString.Get("editor.PublishLevel.ZipWithMissingFile").Replace("[filename]", "duo.cvlevel", StringComparison.Ordinal),
            editor.dialog.Message);
        // Button 1 is the answer for one player only. The question has to close at this click, or
        // the wait below would end on it before anything is packed.
        editor.dialog.buttons[1].button.Click();
        game.Until(() => editor.dialog.Showing, 60);

        using ZipArchive archive = ZipFile.OpenRead(package);
        string packed = new StreamReader(archive.GetEntry("main.cvlevel")!.Open()).ReadToEnd();
        Assert.Equal(LevelPlayMode.OnePlayerOnly, CVLevelData.FromText(packed, onlyActiveEvents: false).settings.canBePlayedOn);
        // Only the packed copy changes its mode; the open level goes on asking for both.
        Assert.Equal(LevelPlayMode.BothModes, editor.levelSettings.canBePlayedOn);
    }

    [Fact]
    public void TheCpuClapIsPackedAndTwoFilesOfOnePackedNameStopTheExport()
    {
        // The clap's file name sits in a nested object instead of the event's own filename, so the
        // export has to look there for files too.
        var level = new TestLevel(Finished + """
            { "bar": 1, "beat": 1, "type": "SetClapSounds", "cpuSound": { "filename": "cpu.wav" } }
            { "bar": 2, "beat": 1, "type": "PlaySound", "filename": "hit.wav" }
            """) { Settings = Named };
        Tools.Tone(Path.Combine(level.Folder, "cpu.wav"), seconds: 1);
        Tools.Tone(Path.Combine(level.Folder, "hit.wav"), seconds: 1);
        OpenAndShow(level);
        string package = Export();
        game.Until(() => editor.dialog.Showing, 60);
        using (ZipArchive archive = ZipFile.OpenRead(package))
        {
            Assert.Contains(archive.Entries, entry => entry.FullName == "cpu.wav");
        }

        // A sound of a sub-folder is packed under its own name, which the one beside the level already has.
        Directory.CreateDirectory(Path.Combine(level.Folder, "more"));
        // The other pitch makes the two sounds called hit.wav differ, so neither could stand in
        // for the other in a flat package.
        Tools.Tone(Path.Combine(level.Folder, "more", "hit.wav"), seconds: 1, hertz: 660);
        // The dialog of the first export must be gone, or the next wait would see it and return
        // before the second export has finished.
        editor.dialog.Hide();
        game.Step();
        using (new SaveStateScope(clearRedo: true))
        {
            // The event is added to the open level and not saved. The export still has to find the
            // clash, so it works from what the editor holds and not from the file on disk.
            editor.CreateEventControl(new Corvelle.Events.LevelEvent_PlaySound { bar = 2, sound = new("more/hit.wav") }, Tab.Song).UpdateUI();
        }

        // The second export uses the same path. With the first package deleted, the last check can
        // tell that the stopped export left nothing there.
        File.Delete(package);
        Export();
        game.Until(() => editor.dialog.Showing, 60);
        Assert.Equal(CVString.Get("editor.PublishLevel.fileNameInvalid").Replace("[filename]", "more/hit.wav", StringComparison.Ordinal),
            editor.dialog.Message);
        Assert.False(File.Exists(package));
    }

    /// <summary>The package is flat: its level names each file of a sub-folder by the name it is packed under.</summary>
    [Fact]
    public void FilesOfSubFoldersAreNamedInThePackagesLevelAsTheyArePacked()
    {
        var level = new TestLevel(Finished + """
            { "bar": 2, "beat": 1, "type": "PlaySound", "filename": "sounds/hit.wav" }
            { "bar": 2, "beat": 1, "type": "SetBackgroundColor", "backgroundType": "Image", "image": ["pictures/wall.png"] }
            """) { Settings = Named };
        Directory.CreateDirectory(Path.Combine(level.Folder, "sounds"));
        Directory.CreateDirectory(Path.Combine(level.Folder, "pictures"));
        Tools.Tone(Path.Combine(level.Folder, "sounds", "hit.wav"), seconds: 1);
        var white = (Pixel)Color.White;
        File.WriteAllBytes(Path.Combine(level.Folder, "pictures", "wall.png"),
            Corvelle.Engine.Assets.Pictures.EncodePng(new Texture(1, 1, [white])));
        OpenAndShow(level);
        string package = Export();
        game.Until(() => editor.dialog.Showing, 60);

        using ZipArchive archive = ZipFile.OpenRead(package);
        Assert.Equal(["hit.wav", "main.cvlevel", "wall.png"], archive.Entries.Select(entry => entry.FullName).Order(StringComparer.Ordinal));
        CVLevelData read = CVLevelData.FromText(new StreamReader(archive.GetEntry("main.cvlevel")!.Open()).ReadToEnd(), onlyActiveEvents: false);
        Assert.Equal("hit.wav", read.levelEvents.OfType<Corvelle.Events.LevelEvent_PlaySound>().Single().sound.filename);
        Assert.Equal(["wall.png"], read.levelEvents.OfType<Corvelle.Events.LevelEvent_SetBackgroundColor>().Single().images);
        // The shortened names belong to the package alone; the open level keeps its path into the
        // sub-folder.
        Assert.Contains("\"sounds/hit.wav\"", editor.EncodeData(), StringComparison.Ordinal);
    }

    [Fact]
    public void APublishedPackageInstallsInTheLevelLibraryAndPlaysToItsRank()
    {
        TestLevel level = SongLevel();
        Tools.Tone(Path.Combine(level.Folder, "song.mp3"), seconds: 1);
        Tools.Tone(Path.Combine(level.Folder, "mysong.mp3"), seconds: 1);
        OpenAndShow(level);
        string package = Export();
        game.Until(() => editor.dialog.Showing, 60);
        editor.dialog.Hide();

        // The list is static and may hold levels of earlier tests. Emptied here, it has to contain
        // exactly the installed level afterwards.
        scnCLS.levelsData = [];
        DesktopLevelLoader.InitializeCacheLevelsDict();
        LevelInstallRun.Row row = InstallRunTests.Install(package);
        Assert.True(row.installed, row.errorText);
        CustomLevelData installed = Assert.Single(scnCLS.levelsData);
        Assert.Equal("song.ogg", installed.settings.previewSongName);

        // Autoplay presses for the player, so any mistake counted at the rank would come from the
        // packed level and not from missing input.
        DebugSettings.instance.Auto = true;
        game.OpenLevel(Path.Join(installed.path, "main.cvlevel"));
        game.PassStartScreen();
        game.Until(() => game.ShownRank is not null, 60);
        Assert.Equal(0, game.Scene.mistakesManager.mistakes);
        Assert.Contains(game.Scene.currentLevel.data!.levelEvents, levelEvent => levelEvent is Corvelle.Events.LevelEvent_PlaySong);
    }

    /// <summary>
    /// An Mp3 preview song that the two-player level plays too and that counts the beats: every copy in the package
    /// names the Ogg song; the syringe icon goes along; an older package at the path is replaced.
    /// </summary>
    [Fact]
    public void AConvertedSongIsNamedInTheTwoPlayerLevelAndTheCountingVoiceAndTheSyringeIconIsPacked()
    {
        var level = new TestLevel(Finished + """
            { "bar": 1, "beat": 1, "type": "PlaySong", "filename": "song.mp3", "bpm": 100 }
            { "bar": 1, "beat": 1, "type": "SetCountingSound", "row": 0, "voiceSource": "Custom", "sounds": [{ "filename": "song.mp3" }] }
            """)
        {
            Settings = Named + """ "canBePlayedOn": "BothModes", "separate2PLevelFilename": "duo.cvlevel", "previewSong": "song.mp3", "syringeIcon": "syringe.png", """,
        };
        // The second level is saved in a folder of its own and copied in under the name that the
        // settings give. It plays the same song, so converting the song has to change this file's
        // packed copy as well.
        File.Copy(new TestLevel(Finished + """
            { "bar": 1, "beat": 1, "type": "PlaySong", "filename": "song.mp3", "bpm": 100 }
            """).Save(), Path.Combine(level.Folder, "duo.cvlevel"));
        Tools.Tone(Path.Combine(level.Folder, "song.mp3"), seconds: 1);
        File.WriteAllBytes(Path.Combine(level.Folder, "syringe.png"), Pictures.EncodePng(new Texture(8, 8)));
        OpenAndShow(level);
        string package = Path.Combine(outside, "level.cvzip");
        // This text is no zip archive, so opening the package below would throw if the old file
        // had stayed in place.
        File.WriteAllText(package, "an older package");
        // Recording starts before the export because lines logged earlier are not caught.
        List<string> log = RecordLog();
        Export();
        game.Until(() => editor.dialog.Showing, 60);
        Assert.Equal(CVString.Get("editor.PublishLevel.finishExport"), editor.dialog.Message);

        using ZipArchive archive = ZipFile.OpenRead(package);
        // Three events and the preview setting name the song across the two levels, yet it is
        // packed once, and no Mp3 is left beside it.
        Assert.Equal(["duo.cvlevel", "main.cvlevel", "song.ogg", "syringe.png"],
            archive.Entries.Select(entry => entry.FullName).Order(StringComparer.Ordinal));
        CVLevelData main = Read(archive, "main.cvlevel");
        Assert.Equal("song.ogg", main.levelEvents.OfType<Corvelle.Events.LevelEvent_SetCountingSound>().Single().sounds.Single().filename);
        Assert.Equal("song.ogg", Read(archive, "duo.cvlevel").levelEvents.OfType<Corvelle.Events.LevelEvent_PlaySong>().Single().song.filename);
        // The line carries a measured time that differs from run to run, so only its beginning and
        // end are compared.
        Assert.Contains(log, line => line.StartsWith("Took ", StringComparison.Ordinal) && line.EndsWith(" seconds to convert", StringComparison.Ordinal));
    }

    /// <summary>A two-player file that went missing after the question is named in the log and in the dialog.</summary>
    [Fact]
    public void ATwoPlayerFileMissingWhenThePackingStartsStopsIt()
    {
        var level = new TestLevel(Finished) { Settings = Named + """ "canBePlayedOn": "BothModes", "separate2PLevelFilename": "duo.cvlevel", """ };
        OpenAndShow(level);
        List<string> log = RecordLog();
        string package = Path.Combine(outside, "level.cvzip");
        // Calling Publish directly passes over the button's question. The argument says that the
        // two-player file is there although it was never written, which is the state after a file
        // vanishes between the answer and the packing.
        editor.publishPopup.StartRoutine(editor.publishPopup.Publish(package, missingSeparate2PLevelFile: false));
        game.Until(() => editor.dialog.Showing, 60);
        Assert.Equal(CVString.Get("editor.PublishLevel.separate2PMissingFile").Replace("[filename]", "duo.cvlevel", StringComparison.Ordinal),
            editor.dialog.Message);
        Assert.Contains("File missing: duo.cvlevel", log);
        Assert.False(File.Exists(package));
    }

    /// <summary>Every line the game logs from now to the end of the test.</summary>
    private static List<string> RecordLog()
    {
        var lines = new List<string>();
        // Kept in a variable because unsubscribing needs the same delegate. The event is static,
        // so a handler left on it would go on collecting lines during later tests.
        Action<LogEntry> record = entry => lines.Add(entry.Message);
        Log.Written += record;
        TestScope.OnExit(() => Log.Written -= record);
        return lines;
    }

    /// <summary>
    /// The entry has to exist in the archive; a missing one ends the test with a null reference.
    /// </summary>
    private static CVLevelData Read(ZipArchive archive, string entry) =>
        CVLevelData.FromText(new StreamReader(archive.GetEntry(entry)!.Open()).ReadToEnd(), onlyActiveEvents: false);

    [Fact]
    public void ASeparateTwoPlayerLevelIsPackedWithItsFilesAndItsFileIsLeftAsItWas()
    {
        var level = new TestLevel(Finished) { Settings = Named + """ "canBePlayedOn": "BothModes", "separate2PLevelFilename": "duo.cvlevel", """ };
        string duo = Path.Combine(level.Folder, "duo.cvlevel");
        // Only the two-player level names duo.wav. The export therefore has to read that level too
        // when it gathers files, as the main level alone would not lead to the sound.
        File.Copy(new TestLevel(Finished + """
            { "bar": 2, "beat": 1, "type": "PlaySound", "filename": "duo.wav" }
            """).Save(), duo);
        Tools.Tone(Path.Combine(level.Folder, "duo.wav"), seconds: 1);
        // Taken before the export and compared at the end, so any rewriting of the author's file
        // shows, even one that changes only its layout.
        string written = File.ReadAllText(duo);
        OpenAndShow(level);
        string package = Export();
        game.Until(() => editor.dialog.Showing, 60);
        Assert.Equal(CVString.Get("editor.PublishLevel.finishExport"), editor.dialog.Message);

        using ZipArchive archive = ZipFile.OpenRead(package);
        Assert.Equal(["duo.cvlevel", "duo.wav", "main.cvlevel"], archive.Entries.Select(entry => entry.FullName).Order(StringComparer.Ordinal));
        Assert.Equal(written, File.ReadAllText(duo));
    }
}
