/*
 * Imports sounds, pictures and custom characters through CVEditorUtils and checks which files end
 * up in the level's folder and what the dialog says. Two temporary folders stand for the level and
 * for the place the files come from; OpenSavedLevel comes first, because an import needs a level
 * with a folder. The source files are made by Elsewhere and CharacterElsewhere, and Answer picks a
 * dialog option by its index. Where a question is pending, the copy is made or dropped in that
 * answer, so the tests look at the folder both before and after it.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Levels;

namespace Corvelle.Tests.Editor;

/// <summary>Sounds, pictures and custom characters chosen from elsewhere are copied into the open level's folder.</summary>
public class EditorImportTests
{
    /// <summary>
    /// Two clips of one frame each, 8 by 8 pixels. The sheet that goes with it is 16 by 8, which
    /// holds exactly frames 0 and 1.
    /// </summary>
    private const string Description = """
        { "size": [8, 8], "clips": [
            { "name": "neutral", "frames": [0], "loop": "onBeat", "fps": 0 },
            { "name": "happy", "frames": [1], "loop": "no", "fps": 0 } ] }
        """;

    private readonly TestGame game = TestGame.Start();
    private readonly string levelFolder = TestScope.TempFolder();
    private readonly string elsewhere = TestScope.TempFolder();
    private scnEditor editor = null!;

    /// <summary>
    /// Saves an empty level into levelFolder and opens it, which makes that folder the target of
    /// the imports.
    /// </summary>
    private void OpenSavedLevel()
    {
        string path = new TestLevel { Folder = levelFolder }.Save();
        editor = EditorScene.Open(game);
        editor.OpenFileWithPath(path);
        game.Step();
    }

    /// <summary>
    /// Makes a file of the given size filled with zeros. The import of a sound goes by name and
    /// size in these tests, so the content need not be real audio.
    /// </summary>
    private string Elsewhere(string name, int bytes = 10)
    {
        string path = Path.Combine(elsewhere, name);
        File.WriteAllBytes(path, new byte[bytes]);
        return path;
    }

    /// <summary>
    /// Waits until the dialog has finished hiding, so that a message read afterwards is not caught
    /// halfway through the closing.
    /// </summary>
    private void Answer(int option)
    {
        editor.dialog.Answer(option);
        game.Wait(editor.dialog.hideDuration + 0.1);
    }

    /// <summary>
    /// A level that was never saved has no folder to copy into, so the selector returns null and
    /// offers to save. No file dialog answer is queued, as the question comes before any file is
    /// chosen.
    /// </summary>
    [Fact]
    public void ASoundForALevelNeverSavedAsksToSaveFirstAndGivesNothing()
    {
        editor = EditorScene.Open(game);
        Assert.Null(CVEditorUtils.ShowFileSelectorForAudio("Song", CVEditorUtils.NoSizeLimit));
        Assert.Equal(CVString.Get("editor.dialog.saveBeforeImportingSounds"), editor.dialog.Message);
        Assert.Equal([CVString.Get("editor.dialog.saveLevel"), CVString.Get("editor.dialog.cancel")], editor.dialog.Options);
    }

    /// <summary>
    /// The limit itself is already too much: 500,000 bytes against a limit of 500,000 is refused.
    /// The message counts in thousands, so 500,000 reads as 500 in the smaller unit and 2,000,000
    /// as 2 in the larger.
    /// </summary>
    [Theory]
    [InlineData(500_000, 600_000, "500", "editor.LevelSettings.kbLabel")]
    [InlineData(500_000, 500_000, "500", "editor.LevelSettings.kbLabel")]
    [InlineData(2_000_000, 3_000_000, "2", "editor.LevelSettings.mbLabel")]
    public void AFileAtOrAboveTheLimitIsRefusedWithTheLimitInItsUnit(int limit, int bytes, string number, string unit)
    {
        OpenSavedLevel();
        game.AnswerNextFileDialog(Elsewhere("big.ogg", bytes));
        Assert.Null(CVEditorUtils.ShowFileSelectorForAudio("Song", limit));
        Assert.Contains(number + CVString.Get(unit), editor.dialog.Message);
        Assert.False(File.Exists(Path.Combine(levelFolder, "big.ogg")));
    }

    /// <summary>
    /// The selector returns the bare file name in both cases, which is how a level refers to files
    /// in its folder. A file that already lies there is not treated as a clash with itself, so no
    /// question about overwriting appears.
    /// </summary>
    [Fact]
    public void AFileFromElsewhereIsCopiedAndOneAlreadyInTheFolderIsNamedAsItIs()
    {
        OpenSavedLevel();
        game.AnswerNextFileDialog(Elsewhere("kick.wav"));
        Assert.Equal("kick.wav", CVEditorUtils.ShowFileSelectorForAudio("Sound", 500_000));
        Assert.True(File.Exists(Path.Combine(levelFolder, "kick.wav")));

        string inFolder = Path.Combine(levelFolder, "own.png");
        File.WriteAllBytes(inFolder, [1, 2, 3]);
        game.AnswerNextFileDialog(inFolder);
        Assert.Equal("own.png", CVEditorUtils.ShowFileSelectorForImage("Picture", CVEditorUtils.NoSizeLimit));
        Assert.False(editor.dialog.Showing);
    }

    /// <summary>
    /// The old file has one byte and the new one two, so the length tells which of them is there.
    /// Option 0 agrees and leaves two bytes; option 1 declines and leaves one. The name is returned
    /// before the user has answered.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    public void ANameTakenInTheFolderIsGivenAtOnceAndReplacedOnlyOnceTheUserAgrees(int option, int bytesAfter)
    {
        OpenSavedLevel();
        File.WriteAllBytes(Path.Combine(levelFolder, "snare.ogg"), [9]);
        game.AnswerNextFileDialog(Elsewhere("snare.ogg", bytes: 2));
        Assert.Equal("snare.ogg", CVEditorUtils.ShowFileSelectorForAudio("Sound", CVEditorUtils.NoSizeLimit));
        Assert.Equal(CVString.Get("editor.dialog.overwriteFiles").Replace("[files]", "snare.ogg"), editor.dialog.Message);
        // Still the old single byte: nothing is replaced while the question is open.
        Assert.Single(File.ReadAllBytes(Path.Combine(levelFolder, "snare.ogg")));

        Answer(option);
        Assert.Equal(bytesAfter, File.ReadAllBytes(Path.Combine(levelFolder, "snare.ogg")).Length);
    }

    /// <summary>
    /// The colon makes the name unfit for a file name, and the message names both the file and the
    /// offending character.
    /// </summary>
    [Fact]
    public void ANameThatCannotBeAFileNameStopsTheWholeChoice()
    {
        OpenSavedLevel();
        game.AnswerNextFileDialog(Elsewhere("a:b.ogg"));
        Assert.Null(CVEditorUtils.ShowFileSelectorForAudio("Sound", CVEditorUtils.NoSizeLimit));
        Assert.Equal(CVString.Get("editor.dialog.openedFileWithInvalidChar").Replace("[filename]", "a:b.ogg").Replace("[invalidChar]", ":"),
            editor.dialog.Message);
    }

    [Fact]
    public void ACopyThatFailsSaysSoAndGivesNothing()
    {
        OpenSavedLevel();
        string source = Elsewhere("hat.ogg");
        // A folder with the file's name, and something inside it, stands where the copy would go,
        // so the copy cannot be made.
        Directory.CreateDirectory(Path.Combine(levelFolder, "hat.ogg", "in the way"));
        game.AnswerNextFileDialog(source);
        Assert.Null(CVEditorUtils.ShowFileSelectorForAudio("Sound", CVEditorUtils.NoSizeLimit));
        Assert.Equal(CVString.Get("editor.MakeRow.errorCopying"), editor.dialog.Message);
    }

    /// <summary>
    /// A file of the chosen name in the level's folder that is a link out of it, to a file there or to none yet, is not
    /// copied through: the file outside keeps its text, nothing is created outside, and the user is told.
    /// </summary>
    [Theory]
    [InlineData("existing")]
    [InlineData("dangling")]
    public void ACopyNeverGoesThroughALinkOutOfTheLevelFolder(string shape)
    {
        OpenSavedLevel();
        string outside = TestScope.TempFolder();
        string victim = Path.Combine(outside, "notes.txt");
        if (shape == "existing")
            File.WriteAllText(victim, "mine");
        // The link carries the name the import will use, so a plain write to that name would land
        // in the folder outside.
        File.CreateSymbolicLink(Path.Combine(levelFolder, "kick.wav"), victim);
        game.AnswerNextFileDialog(Elsewhere("kick.wav"));

        string? chosen = CVEditorUtils.ShowFileSelectorForAudio("Sound", 500_000);
        // If the name is taken for an ordinary clash and the user is asked, agree, so that the
        // copy is really attempted and has to be stopped there.
        if (editor.dialog.Message == CVString.Get("editor.dialog.overwriteFiles").Replace("[files]", "kick.wav"))
            Answer(0);

        Assert.Null(chosen);
        Assert.Equal(CVString.Get("editor.MakeRow.errorCopying"), editor.dialog.Message);
        // The folder outside keeps just what it had: the one file, or nothing when the link led to
        // a file that does not exist.
        Assert.Equal(shape == "existing" ? ["notes.txt"] : [], Directory.GetFileSystemEntries(outside).Select(Path.GetFileName));
        if (shape == "existing")
            Assert.Equal("mine", File.ReadAllText(victim));
    }

    /// <summary>A character copies nothing through a link out of the level's folder, whether a file's or its sub-folder's.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACharacterIsNeverCopiedThroughALinkOutOfTheLevelFolder(bool intoSubFolder)
    {
        OpenSavedLevel();
        string json = CharacterElsewhere();
        string outside = TestScope.TempFolder();
        string victim = Path.Combine(outside, "Blob.png");
        File.WriteAllText(victim, "mine");
        if (intoSubFolder)
            Directory.CreateSymbolicLink(Path.Combine(levelFolder, "Blob"), outside);
        else
            File.CreateSymbolicLink(Path.Combine(levelFolder, "Blob.png"), victim);

        // With intoSubFolder the link is the Blob folder itself, otherwise it is the picture's
        // name in the level folder; both lead to the same file outside.
        bool copied = CVEditorUtils.InitializeCustomCharacterFromPath(json, intoSubFolder, false, askForSecondaryTextures: false);
        // Only the first ten characters are compared, because the rest of the message contains the
        // list of files.
        if (editor.dialog.Message.StartsWith(CVString.Get("editor.dialog.overwriteFiles")[..10], StringComparison.Ordinal))
            Answer(0);

        Assert.False(copied);
        Assert.Equal(CVString.Get("editor.MakeRow.errorCopying"), editor.dialog.Message);
        Assert.Equal(["Blob.png"], Directory.GetFileSystemEntries(outside).Select(Path.GetFileName));
        Assert.Equal("mine", File.ReadAllText(victim));
        // The description does not arrive either, so a refused character leaves no half of itself
        // behind.
        Assert.False(File.Exists(Path.Combine(levelFolder, "Blob.json")));
    }

    /// <summary>
    /// Writes a whole character outside the level and returns the path of its description. Calling
    /// it again restores files a test has changed or deleted. The effect sheets and the sound are
    /// one byte each, so they serve for copying but not for decoding.
    /// </summary>
    private string CharacterElsewhere(bool withEffectSheets = true)
    {
        File.WriteAllText(Path.Combine(elsewhere, "Blob.json"), Description);
        File.WriteAllBytes(Path.Combine(elsewhere, "Blob.png"), Pictures.EncodePng(new Texture(16, 8)));
        if (withEffectSheets)
        {
            foreach (string sheet in new[] { "Blob_outline.png", "Blob_glow.png", "Blob_freeze.png" })
                File.WriteAllBytes(Path.Combine(elsewhere, sheet), [1]);
        }

        File.WriteAllBytes(Path.Combine(elsewhere, "Blob_happy.ogg"), [1]);
        return Path.Combine(elsewhere, "Blob.json");
    }

    /// <summary>
    /// The first import meets no clash and copies at once. The second finds all six files taken,
    /// returns false and leaves the copying to the answer: option 1 keeps the old files, option 0
    /// replaces them.
    /// </summary>
    [Fact]
    public void ACharacterImportedTwiceListsEveryFileInTheWayAndCancelCopiesNothing()
    {
        OpenSavedLevel();
        string json = CharacterElsewhere();
        Assert.True(CVEditorUtils.InitializeCustomCharacterFromPath(json, false, false, askForSecondaryTextures: false));
        Assert.True(File.Exists(Path.Combine(levelFolder, "Blob_happy.ogg")));

        // One added space keeps the description valid but tells the new file from the old one.
        File.WriteAllText(Path.Combine(elsewhere, "Blob.json"), Description + " ");
        Assert.False(CVEditorUtils.InitializeCustomCharacterFromPath(json, false, false, askForSecondaryTextures: false));
        Assert.Equal(CVString.Get("editor.dialog.overwriteFiles")
            .Replace("[files]", "Blob.json, Blob.png, Blob_outline.png, Blob_glow.png, Blob_freeze.png, Blob_happy.ogg"), editor.dialog.Message);
        Answer(1);
        Assert.Equal(Description, File.ReadAllText(Path.Combine(levelFolder, "Blob.json")));

        Assert.False(CVEditorUtils.InitializeCustomCharacterFromPath(json, false, false, askForSecondaryTextures: false));
        Answer(0);
        Assert.Equal(Description + " ", File.ReadAllText(Path.Combine(levelFolder, "Blob.json")));
    }

    /// <summary>
    /// A character imported into its own sub-folder replaces what is there without a question. The
    /// import counts as done even while the dialog asks about missing effect sheets, so it returns
    /// true before the answer.
    /// </summary>
    [Fact]
    public void IntoItsOwnFolderACharacterIsCopiedWithoutAskingAndMissingSheetsCanBeDrawn()
    {
        OpenSavedLevel();
        string json = CharacterElsewhere(withEffectSheets: false);
        string folder = Path.Combine(levelFolder, "Blob");
        Assert.True(CVEditorUtils.InitializeCustomCharacterFromPath(json, true, false, askForSecondaryTextures: false));
        // The same import again, this time asking for the secondary textures; the files left by
        // the first do not bring up the overwrite question.
        Assert.True(CVEditorUtils.InitializeCustomCharacterFromPath(json, true, false, askForSecondaryTextures: true));
        Assert.True(File.Exists(Path.Combine(folder, "Blob.png")));
        Assert.Equal(CVString.Get("editor.MakeRow.customCharacter.secondaryTexturesNotFound"), editor.dialog.Message);
        // Option 1 declines the drawing, so no glow sheet may appear.
        Answer(1);
        Assert.False(File.Exists(Path.Combine(levelFolder, "Blob_glow.png")));

        // Imported from its own folder in the level, nothing is copied and the sheets it lacks are drawn beside it.
        Assert.True(CVEditorUtils.InitializeCustomCharacterFromPath(Path.Combine(folder, "Blob.json"), false, false, true));
        // Option 0 agrees, and the sheets are drawn next to the picture; decoding them shows that
        // they are real pictures and not just files of the right name.
        Answer(0);
        Assert.All(new[] { "Blob_outline.png", "Blob_glow.png", "Blob_freeze.png" },
            sheet => Assert.True(Pictures.Decode(File.ReadAllBytes(Path.Combine(folder, sheet))).Succeeded, sheet));
        Assert.False(File.Exists(Path.Combine(levelFolder, "Blob.json")));
    }

    /// <summary>
    /// A sheet of a few kilobytes that states more pixels than effect sheets are drawn from is refused before it is decoded:
    /// one warning naming it, nothing drawn, the black stand-ins kept.
    /// </summary>
    [Fact]
    public void NoEffectSheetIsDrawnFromASheetLargerThanTheyAreDrawnFrom()
    {
        OpenSavedLevel();
        string folder = Path.Combine(levelFolder, "Blob");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "Blob.json"), Description);
        string sheet = Path.Combine(folder, "Blob.png");
        // The size is 4097 × 4096, which makes 16,781,312 pixels, the number the warning has to
        // state.
        File.WriteAllBytes(sheet, OneBitPng.Black(4097, 4096));

        CVEditorUtils.MakeMissingCustomCharacterTextures(folder, "Blob", alsoSaveToCharactersFolder: false, overwrite: false);

        // Just the two files put there by the test, so no effect sheet was written.
        Assert.Equal(["Blob.json", "Blob.png"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        Assert.Single(game.Messages(LogLevel.Warning), warning => warning.Contains(
            $"The sheet {sheet} of Blob is too large: 4097 × 4096 is {4097L * 4096} pixels"));
    }

    /// <summary>A sheet drawn for a character brought from elsewhere is not written through a link of its name that leads out.</summary>
    [Fact]
    public void ADrawnSheetIsNeverWrittenThroughALinkOutOfTheLevelFolder()
    {
        OpenSavedLevel();
        string json = CharacterElsewhere(withEffectSheets: false);
        string outside = TestScope.TempFolder();
        // The link leads to a file that does not exist, so writing through it would create
        // victim.png in the folder outside.
        File.CreateSymbolicLink(Path.Combine(levelFolder, "Blob_glow.png"), Path.Combine(outside, "victim.png"));

        Assert.True(CVEditorUtils.InitializeCustomCharacterFromPath(json, true, false, askForSecondaryTextures: true));
        Assert.Equal(CVString.Get("editor.MakeRow.customCharacter.secondaryTexturesNotFound"), editor.dialog.Message);
        Answer(0);

        Assert.Empty(Directory.GetFileSystemEntries(outside));
        // The sheet that is blocked by the link does not stop the others: the outline is still
        // drawn.
        Assert.True(Pictures.Decode(File.ReadAllBytes(Path.Combine(levelFolder, "Blob_outline.png"))).Succeeded);
    }

    /// <summary>
    /// Two refusals in one test, so the first dialog is answered and the source files are written
    /// anew before the second. Neither may leave a description in the level's folder.
    /// </summary>
    [Fact]
    public void ACharacterWithoutItsSheetOrWithAClipNameThatLeavesTheFolderIsRefused()
    {
        OpenSavedLevel();
        string json = CharacterElsewhere();
        File.Delete(Path.Combine(elsewhere, "Blob.png"));
        Assert.False(CVEditorUtils.InitializeCustomCharacterFromPath(json, false, false, false));
        Assert.Equal(CVString.Get("editor.MakeRow.customCharacter.textureNotFound").Replace("[image]", "Blob.png"), editor.dialog.Message);
        Answer(0);

        // Brings the deleted picture back, so that the clip's name is the one thing wrong with the
        // character in the second half.
        CharacterElsewhere();
        // Clip names become part of file names, as in Blob_happy.ogg for the clip happy, so a name
        // with ../ in it could point outside the folder.
        File.WriteAllText(json, Description.Replace("\"happy\"", "\"../../x\""));
        Assert.False(CVEditorUtils.InitializeCustomCharacterFromPath(json, false, false, false));
        Assert.Equal(CVString.Get("editor.dialog.openedCCWithInvalidChar").Replace("[clipName]", "../../x"), editor.dialog.Message);
        Assert.Contains(game.Messages(LogLevel.Error), message => message.StartsWith("Initialize CC error: ", StringComparison.Ordinal));
        Assert.False(File.Exists(Path.Combine(levelFolder, "Blob.json")));
    }
}
