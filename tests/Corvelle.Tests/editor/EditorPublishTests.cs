using System.IO.Compression;
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Levels;

namespace Corvelle.Tests.Editor;

/// <summary>The level and every file it needs go out as one package.</summary>
public class EditorPublishTests
{
    private readonly TestGame game = TestGame.Start();
    private readonly string outside = TestScope.TempFolder();
    private scnEditor editor = null!;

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

    [Fact]
    public void APackageHoldsTheLevelWithItsSongAsOggAndTheOpenLevelKeepsItsNamesAndItsUnsavedEdit()
    {
        TestLevel level = SongLevel();
        Tools.Tone(Path.Combine(level.Folder, "song.mp3"), seconds: 1);
        Tools.Tone(Path.Combine(level.Folder, "mysong.mp3"), seconds: 1);
        string path = level.Save();
        editor = EditorScene.Open(game);
        editor.OpenFileWithPath(path);
        game.Step(2);
        using (new SaveStateScope(clearRedo: true))
        {
            editor.eventControls[^1].levelEvent.bar = 4;
            editor.eventControls[^1].UpdateUI();
        }

        game.Step(2);
        Assert.True(editor.HasUnsavedChanges);

        editor.ShowPublishUI();
        Assert.True(editor.publishPopup.cvzipButton.Node.Active, string.Join(", ", editor.publishPopup.errors));
        Assert.Equal("WardBand - Night Shift", editor.publishPopup.DefaultPackageName());
        string package = Path.Combine(outside, "out", "night.cvzip");
        game.AnswerNextFileDialog(package);
        editor.publishPopup.cvzipButton.Click();
        game.Until(() => editor.dialog.Showing, 60);
        Assert.Equal(CVString.Get("editor.PublishLevel.finishExport"), editor.dialog.Message);

        using ZipArchive archive = ZipFile.OpenRead(package);
        Assert.Equal(["main.cvlevel", "mysong.mp3", "song.ogg"], archive.Entries.Select(entry => entry.FullName).Order(StringComparer.Ordinal));
        string packed = new StreamReader(archive.GetEntry("main.cvlevel")!.Open()).ReadToEnd();
        CVLevelData read = CVLevelData.FromText(packed, onlyActiveEvents: false);
        Assert.Equal("song.ogg", read.settings.previewSongName);
        Assert.Equal("song.ogg", read.levelEvents.OfType<Corvelle.Events.LevelEvent_PlaySong>().Single().song.filename);
        Assert.Equal("mysong.mp3", read.levelEvents.OfType<Corvelle.Events.LevelEvent_PlaySound>().Single().sound.filename);

        Assert.Equal("song.mp3", editor.levelSettings.previewSongName);
        Assert.Contains("\"song.mp3\"", editor.EncodeData(), StringComparison.Ordinal);
        Assert.True(editor.HasUnsavedChanges);
        Assert.DoesNotContain("song.ogg", File.ReadAllText(path), StringComparison.Ordinal);
    }

    [Fact]
    public void ALevelWithoutItsRequiredSettingsCannotBeExported()
    {
        string path = new TestLevel().Save();
        editor = EditorScene.Open(game);
        editor.OpenFileWithPath(path);
        game.Step(2);
        editor.ShowPublishUI();
        Assert.False(editor.publishPopup.cvzipButton.Node.Active);
        Assert.True(editor.publishPopup.incompleteSettingsText.Node.Active);
        Assert.NotEmpty(editor.publishPopup.errors);
    }
}
