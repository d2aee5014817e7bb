using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Inspector;
using Corvelle.Levels;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Editor;

/// <summary>What the editor lets go of, and what it shows, once the level it held is emptied for the next one.</summary>
public class EditorClearingTests
{
    private readonly TestGame game = TestGame.Start();

    private static scnEditor Editor => scnEditor.instance!;

    private static bool PreviewSceneLoaded => SceneLoader.Loaded.Any(scene => scene.Name == GC.SceneGame && scene.IsLoaded);

    /// <summary>A level of two rows, a bookmark, a song and a background picture, both files in its own folder.</summary>
    private static string LevelWithFilesAndBookmark()
    {
        var level = new TestLevel("""
            { "bar": 1, "beat": 1, "type": "PlaySong", "song": { "filename": "wave.wav" }, "bpm": 120 }
            { "bar": 1, "beat": 1, "type": "AddClassicBeat", "row": 0 }
            { "bar": 1, "beat": 1, "type": "SetBackgroundColor", "backgroundType": "Image", "image": ["wall.png"] }
            """)
        {
            Rows = TestLevel.Row(0) + TestLevel.Row(1),
            Extra = "\"bookmarks\": [{ \"bar\": 3, \"beat\": 1, \"color\": 2 }],",
        };
        File.WriteAllBytes(Path.Combine(level.Folder, "wave.wav"), TestSounds.Wav(TestSounds.Rate / 2, i => TestSounds.Sine(i, 440, 8000)));
        File.WriteAllBytes(Path.Combine(level.Folder, "wall.png"), Pictures.EncodePng(new Texture(4, 4)));
        return level.Save();
    }

    private void OpenUntilPreviewPlays(string path)
    {
        EditorScene.Open(game);
        Editor.OpenFileWithPath(path);
        game.Until(() => scnEditor.gameInstance is { levelFinishedLoading: true }, within: 20);
        Editor.PlayPauseButtonClick();
        game.Until(() => Editor.isPlaying, within: 10);
        game.Step(5);
    }

    /// <summary>
    /// The preview of the level that went is unloaded with it and nothing holds its game, so that it is not kept beside the
    /// next level while that one is read; the play button no longer shows a play under way.
    /// </summary>
    [Fact]
    public void ClearingUnloadsThePreviewAndLetsGoOfItsGame()
    {
        OpenUntilPreviewPlays(LevelWithFilesAndBookmark());
        WeakReference preview = WatchPreviewWhileClearing();
        game.Step(2);

        Assert.False(PreviewSceneLoaded, "The preview of the level that went is still loaded.");
        Assert.Null(scnEditor.gameInstance);
        Assert.Same(Editor.playSprite, Editor.playPauseImage.Sprite);
        System.GC.Collect();
        System.GC.WaitForPendingFinalizers();
        System.GC.Collect();
        Assert.False(preview.IsAlive, "The preview's game of the level that went is still on the heap.");
    }

    // Kept out of the test's own frame, so that no local of it holds the game.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference WatchPreviewWhileClearing()
    {
        var preview = new WeakReference(scnEditor.gameInstance);
        Editor.DeleteAllData();
        return preview;
    }

    /// <summary>
    /// A play from a bar reloads the preview: once the new one plays, nothing holds the game of the one before, nor its copy
    /// of the level beside the new one's (what it left waiting on the conductor for a hit did).
    /// </summary>
    [Fact]
    public void APlayFromABarLetsGoOfTheGameOfThePreviewBefore()
    {
        OpenUntilPreviewPlays(LevelWithFilesAndBookmark());
        Assert.NotEmpty(scrConductor.instance!.executes);
        (WeakReference Game, WeakReference Level) before = WatchPreviewWhilePlayingFromABar();
        game.Until(() => scnEditor.gameInstance is { } now && !ReferenceEquals(before.Game.Target, now) && Editor.isPlaying, within: 20);

        System.GC.Collect();
        System.GC.WaitForPendingFinalizers();
        System.GC.Collect();
        Assert.False(before.Game.IsAlive, "The game of the preview before is still on the heap beside the new one.");
        Assert.False(before.Level.IsAlive, "The level the preview before played is still on the heap beside the new one.");
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static (WeakReference Game, WeakReference Level) WatchPreviewWhilePlayingFromABar()
    {
        (WeakReference, WeakReference) watched = (new(scnEditor.gameInstance), new(scnEditor.gameInstance!.currentLevel));
        Editor.ScrubToBar(2, playAfterScrubbing: true);
        return watched;
    }

    /// <summary>The song and the picture read from the level's folder go with the level, and the built-in sounds can still be found.</summary>
    [Fact]
    public void ClearingForgetsTheSoundsAndPicturesReadFromTheLevelsFolder()
    {
        string path = LevelWithFilesAndBookmark();
        string folder = Path.GetDirectoryName(path)!;
        OpenUntilPreviewPlays(path);
        Assert.Contains(AudioManager.Instance.audioLib.Keys, key => key.EndsWith(GC.ExternalSoundSuffix, StringComparison.Ordinal));
        Assert.Contains(CVEditorUtils.textureCache.Keys, cached => cached.StartsWith(folder, StringComparison.Ordinal));

        Editor.DeleteAllData();

        Assert.DoesNotContain(AudioManager.Instance.audioLib.Keys, key => key.EndsWith(GC.ExternalSoundSuffix, StringComparison.Ordinal));
        Assert.DoesNotContain(CVEditorUtils.textureCache.Keys, cached => cached.StartsWith(folder, StringComparison.Ordinal));
        Assert.NotNull(scrConductor.PlayImmediatelyLevelEditor("sndEditorSave", group: null).Clip);
    }

    /// <summary>
    /// A level that cannot be read leaves the editor empty: no bookmark, no row's header and no block of the level before,
    /// and no file open; its preview is loaded again, of the empty level, once the message is closed.
    /// </summary>
    [Fact]
    public void AFailedOpeningLeavesNoBookmarkNorRowOfTheLevelBeforeAndAPreviewOfTheEmptyLevel()
    {
        OpenUntilPreviewPlays(LevelWithFilesAndBookmark());
        Timeline timeline = Editor.timelineScript!;
        var rows = (TabSection_Rows)Editor.tabSections[(int)Tab.Rows];
        Assert.Single(timeline.bookmarks);
        Assert.True(rows.rowHeaders[1].rowNumberText.Node.Active);
        string broken = Path.Combine(TestScope.TempFolder(), "broken.cvlevel");
        File.WriteAllText(broken, "{ \"settings\": 5, \"events\": [ 1, 2 ] ");

        Editor.OpenFileWithPath(broken);

        Assert.True(Editor.dialog.Showing);
        Assert.Equal("", Editor.openedFilePath);
        Assert.Empty(Editor.eventControls);
        Assert.Empty(timeline.bookmarks);
        Assert.All(rows.rowHeaders, header => Assert.False(header.rowNumberText.Node.Active));
        Assert.True(rows.rowHeaders[0].addButton.Node.Active);
        Editor.dialog.Answer(0);
        game.Until(() => scnEditor.gameInstance is { levelFinishedLoading: true }, within: 20);
        Assert.Empty(scnEditor.gameInstance!.currentLevel!.levelEvents);
    }

    private sealed class AnsweringDialog(string path) : IFileDialogs
    {
        public string[]? Show(FileDialogRequest request) => [path];
    }

    /// <summary>
    /// With a block of one level selected, opening another, read at once or over frames, leaves the inspector saying that
    /// nothing is selected: it showed the block of the level that went, whose changes would have gone nowhere.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OpeningAnotherLevelLeavesNothingOfTheSelectedBlockBeforeInTheInspector(bool readOverFrames)
    {
        EditorScene.Open(game);
        Editor.OpenFileWithPath(LevelWithFilesAndBookmark());
        game.Step(2);
        Editor.SelectEventControls([Editor.eventControls.First(block => block.levelEvent is Corvelle.Events.LevelEvent_AddClassicBeat)]);
        game.Step();
        CVInspectorPanelManager inspector = Editor.inspectorPanelManager!;
        Assert.False(inspector.emptyPanel.Active);
        if (readOverFrames)
            Editor.shortestFileReadOverFrames = 8;

        Editor.OpenFileWithPath(new TestLevel("""{ "bar": 2, "beat": 1, "type": "PlaySound" }""").Save());
        game.Until(() => !Editor.openingPending, within: 20);
        game.Step();

        Assert.Empty(Editor.selectedControls);
        Assert.True(inspector.emptyPanel.Active);
        Assert.Equal(CVString.Get("editor.noEventSelected"), inspector.emptyInspectorLabel.Text);
    }

    /// <summary>A new file keeps none of the bookmarks of the level before; its one row shows in its header, and its preview loads.</summary>
    [Fact]
    public void ANewFileShowsItsOwnRowAndNoBookmarkOfTheLevelBefore()
    {
        OpenUntilPreviewPlays(LevelWithFilesAndBookmark());
        string path = Path.Combine(TestScope.TempFolder(), "new.cvlevel");
        FileDialogs.Backend = new AnsweringDialog(path);
        TestScope.OnExit(() => FileDialogs.Backend = null);
        var rows = (TabSection_Rows)Editor.tabSections[(int)Tab.Rows];

        Assert.True(Editor.ShowSavePanel("editor.dialog.newFile", saveEmptyFile: true));
        game.Step(2);

        Assert.Empty(Editor.timelineScript!.bookmarks);
        Assert.Single(Editor.rowsData);
        Assert.True(rows.rowHeaders[0].rowNumberText.Node.Active);
        Assert.False(rows.rowHeaders[1].rowNumberText.Node.Active);
        game.Until(() => scnEditor.gameInstance is { levelFinishedLoading: true }, within: 20);
        // The preview plays the new level of one row, not the two rows of the level before.
        Assert.Single(scnEditor.gameInstance!.currentLevel!.data!.rows);
    }

    /// <summary>
    /// While a long file is read over frames the preview of the level before is gone; once the level is shown, its own
    /// preview loads and plays it, as it does after a file read at once.
    /// </summary>
    [Fact]
    public void ALevelReadOverFramesHasNoPreviewOfTheLevelBeforeAndThenPlaysInItsOwn()
    {
        OpenUntilPreviewPlays(LevelWithFilesAndBookmark());
        string next = new TestLevel(string.Join("\n", Enumerable.Range(0, 40)
            .Select(i => $$"""{ "bar": {{1 + i / 8}}, "beat": {{1 + i % 8}}, "type": "PlaySound", "tag": "s{{i}}" }""")))
        {
            Settings = "\"artist\": \"Next\",",
        }.Save();
        Editor.shortestFileReadOverFrames = 8;
        Editor.membersReadPerFrame = 4;

        Editor.OpenFileWithPath(next);
        game.Step(2);

        Assert.True(Editor.openingFileBeingRead);
        Assert.False(PreviewSceneLoaded, "The preview of the level before is still loaded while the next is read.");
        game.Until(() => !Editor.openingPending && scnEditor.gameInstance is { levelFinishedLoading: true }, within: 20);
        Assert.Equal(next, Editor.openedFilePath);
        Assert.Equal("Next", scnEditor.gameInstance!.currentLevel!.data!.settings.artist);
        Editor.PlayPauseButtonClick();
        game.Until(() => Editor.isPlaying, within: 10);
        Assert.Equal(40, scnEditor.gameInstance!.currentLevel!.levelEvents.Count(levelEvent => levelEvent is Corvelle.Events.LevelEvent_PlaySound));
    }
}
