using System.IO.Compression;
using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Platforms;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.Editor;

/// <summary>
/// The publish pop-up: a last look at the level's settings, then a package of the level and every file it needs, for
/// the custom level library.
/// </summary>
public partial class CVPublishPopup : CVEditorBase
{
    public const string FileToken = "[filename]";
    public const string ArtistToken = "[artist]";
    public const string PackageExtension = "cvzip";
    public const string MainLevelName = "main.cvlevel";
    private const string OggExtension = ".ogg";
    private const float Width = 220, Height = 130, Margin = 8, ButtonWidth = 70, ButtonHeight = 14;

    public Label levelName = null!, levelMode = null!, incompleteSettingsText = null!, progressText = null!;
    public Button cvzipButton = null!, backButton = null!;
    public RectNode levelDataContainer = null!, loadingScreen = null!;
    public AudioclipToOggEncoder oggEncoder = null!;

    /// <summary>The settings errors that keep the level from being packed, as the last <see cref="Show"/> found them.</summary>
    public readonly List<LevelErrorName> errors = [];

    public CVLevelSettings LevelSettings => editor!.levelSettings;

    private static CVDialog Dialog => editor!.dialog;

    public static CVPublishPopup Create(RectNode screen)
    {
        RectNode box = screen.AddPanel(EditorColors.Paper).Box.Place(Anchor.MiddleCenter, 0, 0, Width, Height);
        box.Name = "Publish";
        CVPublishPopup popup = box.Add<CVPublishPopup>();
        popup.oggEncoder = box.Add<AudioclipToOggEncoder>();
        popup.levelDataContainer = box.AddRect("Summary").Fill(new Insets(Margin, Margin, Margin, Margin + ButtonHeight + 4));
        popup.levelName = popup.levelDataContainer.AddLabel("", Anchor.UpperLeft, EditorColors.Ink);
        popup.levelName.Wrap = true;
        popup.levelName.Box.Fill(new Insets(0, 0, 0, 20));
        popup.levelMode = popup.levelDataContainer.AddLabel("", Anchor.LowerLeft, EditorColors.Ink);
        popup.levelMode.Box.Span(Vector2.Zero, new Vector2(1, 0), new Insets(0, -16, 0, 0));
        popup.incompleteSettingsText = box.AddLabel("", Anchor.UpperLeft, EditorColors.Ink);
        popup.incompleteSettingsText.Wrap = true;
        popup.incompleteSettingsText.Box.Fill(new Insets(Margin, Margin, Margin, Margin + ButtonHeight + 4));
        popup.cvzipButton = box.AddButton(CVString.Get("editor.PublishLevel.export"), () => popup.PrepareToPublish(false));
        popup.cvzipButton.Box.Place(Anchor.LowerRight, -Margin, Margin, ButtonWidth, ButtonHeight);
        popup.backButton = box.AddButton(CVString.Get("editor.PublishLevel.back"), popup.Hide);
        popup.backButton.Box.Place(Anchor.LowerLeft, Margin, Margin, ButtonWidth, ButtonHeight);
        popup.loadingScreen = box.AddPanel(EditorColors.Paper).Box.Fill();
        popup.progressText = popup.loadingScreen.AddLabel("", Anchor.MiddleCenter, EditorColors.Ink);
        popup.progressText.Box.Fill(Margin);
        popup.loadingScreen.Active = false;
        box.Active = false;
        return popup;
    }

    /// <summary>Opens the pop-up on the level's summary, or on what its settings still lack.</summary>
    public void Show()
    {
        if (editor is not { } shown)
            return;

        Node.Active = true;
        LevelEditorPlaySound("sndEditorPopupLarge", MixerPath.LevelEditorInspectorPanel);
        string folder = Path.GetDirectoryName(shown.openedFilePath) ?? "";
        errors.Clear();
        errors.AddRange(LevelValidation.GetLevelSettingsErrors(folder, LevelSettings));
        errors.Add(LevelValidation.GetFinishLevelEventError(shown.eventControls.Select(block => block.levelEvent)));
        IReadOnlyList<LevelErrorName>? required = LevelValidation.requiredErrors?.Invoke();
        errors.RemoveAll(error => error == LevelErrorName.None || required?.Contains(error) == false);
        bool ready = errors.Count == 0;
        levelDataContainer.Active = ready;
        cvzipButton.Node.Active = ready;
        incompleteSettingsText.Node.Active = !ready;
        loadingScreen.Active = false;
        if (!ready)
        {
            incompleteSettingsText.Text = CVString.Get("editor.PublishLevel.incompleteSettings") + "\n"
                + string.Join("\n", errors.Select(error => CVString.Get("settingRequirement." + error)));
            return;
        }

        CVLevelSettings settings = LevelSettings;
        levelName.Text = settings.artist + " - " + settings.song + "\n" + CVString.Get("editor.PublishLevel.byLabel") + " " + settings.author;
        levelMode.Text = CVString.Get(settings.canBePlayedOn switch
        {
            LevelPlayMode.BothModes => "editor.PublishLevel.BothLevels",
            LevelPlayMode.TwoPlayerOnly => "editor.PublishLevel.2pOnlyLevel",
            _ => "editor.PublishLevel.1pOnlyLevel",
        });
    }

    public void Hide()
    {
        if (!Node.Active)
            return;

        LevelEditorPlaySound("sndEditorPopdownLarge", MixerPath.LevelEditorInspectorPanel);
        Node.Active = false;
    }

    /// <summary>The export button: asks where the package goes, then packs it.</summary>
    public void PrepareToPublish(bool publishingToSteam)
    {
        if (!publishingToSteam)
            BrowsePublishedCVZipPath(missing2PSeparateLevel: false);
    }

    /// <summary>The package is named after the level, artist then song, in a name every system can hold.</summary>
    public string DefaultPackageName()
    {
        string name = CVUtils.SanitizeFileName(LevelSettings.artist + " - " + LevelSettings.song, ' ');
        while (name.Contains("  ", StringComparison.Ordinal))
            name = name.Replace("  ", "", StringComparison.Ordinal);
        return name;
    }

    public void BrowsePublishedCVZipPath(bool missing2PSeparateLevel)
    {
        string? path = FileBrowser.SaveFile(scnEditor.GetLastUsedFolder(), DefaultPackageName(),
            CVString.Get("customLevelSelect.import.cvzipFiles"), [PackageExtension], CVString.Get("editor.PublishLevel.saveCVZip"));
        if (!string.IsNullOrEmpty(path))
            StartRoutine(Publish(path, missing2PSeparateLevel));
    }

    /// <summary>Packs the level, the files it names and its preview song as Ogg Vorbis into the package at the path.</summary>
    public IEnumerable<Wait> Publish(string path, bool missingSeparate2PLevelFile)
    {
        if (editor is not { } shown)
            yield break;

        ToggleLoadingScreen(true, "editor.PublishLevel.exporting");
        yield return Wait.NextFrame;

        string levelPath = shown.openedFilePath;
        string levelFolder = Path.GetDirectoryName(levelPath) ?? "";
        string previewSong = LevelSettings.previewSongName ?? "";
        string? missing = !CVFile.Exists(levelPath) ? Path.GetFileName(levelPath)
            : previewSong.Length > 0 && ConfinedPath.FindFile(levelFolder, previewSong) is null ? previewSong
            : null;
        if (missing is not null)
        {
            Log.Info("File missing: " + missing);
            ToggleLoadingScreen(false);
            ShowFileNotFoundDialog(missing, isSeparate2PLevelFile: false);
            yield break;
        }

        if (shown.isPlaying)
            shown.PlayPauseButtonClick();

        string work = CVUtils.GetAvailableDirectoryName(Path.Combine(LevelValidation.TempLevelsFolder, Path.GetFileName(levelFolder)));
        Directory.CreateDirectory(work);
        List<string> optional = [];
        CVLevelData? noSeparateLevel = null;
        if (CloneFiles(GetFilesForLevel(levelPath, optional), optional, levelFolder, work, false, ref noSeparateLevel) is not { } packed)
        {
            ToggleLoadingScreen(false);
            yield break;
        }

        CVLevelData level = CVLevelData.FromText(shown.EncodeData(), onlyActiveEvents: false);
        if (previewSong.Length > 0)
        {
            string? packedSong = null;
            foreach (Wait step in PackPreviewSong(levelFolder, work, previewSong, packed, level, result => packedSong = result))
                yield return step;
            if (packedSong is null)
            {
                ToggleLoadingScreen(false);
                yield break;
            }
        }

        if (missingSeparate2PLevelFile)
            level.settings.canBePlayedOn = LevelPlayMode.OnePlayerOnly;

        // The package gets its own copy of the level; the open file and its unsaved state are not touched.
        string main = Path.Combine(work, MainLevelName);
        CVFile.WriteAllText(main, level.Encode(), CVFile.Utf8WithMark);
        packed.Add(main);
        try
        {
            WritePackage(path, packed.Distinct());
        }
        catch (Exception error) when (CVFile.IsFileError(error) || error is InvalidDataException)
        {
            Log.Warning("error zipping level when exporting: " + error.Message);
            ToggleLoadingScreen(false);
            Dialog.Tell(CVString.Get("editor.PublishLevel.errorExporting") + " " + error.Message);
            yield break;
        }

        ToggleLoadingScreen(false);
        yield return Wait.NextFrame;
        Dialog.Show(CVString.Get("editor.PublishLevel.finishExport"),
            [CVString.Get("editor.PublishLevel.dialogOK"), CVString.Get("customLevelSelect.showInFolder")], answer =>
            {
                Dialog.Hide();
                if (answer == 1)
                    CVUtils.RevealInExplorer(path);
            });
    }

    /// <summary>
    /// The preview song in the package: an Ogg file as it is; anything else encoded as Ogg Vorbis under a free name, for
    /// which the package's level is renamed. Gives the packed path, or null after telling the user why not.
    /// </summary>
    private IEnumerable<Wait> PackPreviewSong(string levelFolder, string work, string previewSong, List<string> packed,
        CVLevelData level, Action<string?> done)
    {
        string source = ConfinedPath.FindFile(levelFolder, previewSong)!;
        string target;
        if (Path.GetExtension(previewSong).Equals(OggExtension, StringComparison.OrdinalIgnoreCase))
        {
            target = Path.Combine(work, Path.GetFileName(previewSong));
            if (!CVFile.Exists(target))
                CVFile.Copy(source, target);
        }
        else
        {
            Routine load = StartRoutine(CVEditorUtils.AudioClipFromFilename(previewSong, itsASong: true));
            yield return Wait.For(load);
            if (load.Result is not CVAudioLoadResult { type: CVAudioLoadType.SuccessExternalClipLoaded, clip: { } clip } result)
            {
                CVAudioLoadType type = (load.Result as CVAudioLoadResult?)?.type ?? CVAudioLoadType.ErrorFileNotFound;
                Dialog.Tell(previewSong + ": " + CVString.Get("enum." + nameof(CVAudioLoadType) + "." + type));
                done(null);
                yield break;
            }

            // Only the song's own file gives way to its Ogg copy; other files that merely contain its name stay.
            string sourceName = Path.GetFileName(previewSong);
            packed.RemoveAll(file => Path.GetFileName(file) == sourceName);
            target = CVUtils.GetAvailableFilename(Path.Combine(work, Path.GetFileNameWithoutExtension(previewSong)), OggExtension);
            string renamed = Path.GetFileName(target);
            foreach (Wait step in oggEncoder.EncodeToOgg(clip, 0, clip.Length, target, (percent, _) =>
                progressText.Text = CVString.Get("editor.PublishLevel.Converting").Replace(FileToken, previewSong) + " " + percent.ToString("F0") + "%"))
                yield return step;

            ReplaceSongEventsFilename(previewSong, renamed, level);
            progressText.Text = CVString.Get("editor.PublishLevel.exporting");
        }

        packed.Add(target);
        done(target);
    }

    /// <summary>Writes the package beside its place and then moves it there, so that a failure leaves an older one whole.</summary>
    private static void WritePackage(string path, IEnumerable<string> files)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        Directory.CreateDirectory(folder);
        string partial = path + ".partial";
        using (var stream = new FileStream(partial, FileMode.Create, FileAccess.Write))
        using (var archive = new ZipArchive(stream, ZipArchiveMode.Create))
        {
            foreach (string file in files)
                archive.CreateEntryFromFile(file, Path.GetFileName(file));
        }

        File.Move(partial, path, overwrite: true);
    }

    public void ToggleLoadingScreen(bool show, string token = "editor.loading")
    {
        loadingScreen.Active = show;
        levelDataContainer.Active = !show && errors.Count == 0;
        if (show)
            progressText.Text = CVString.Get(token);
    }
}
