using System.IO.Compression;
using Corvelle.Core;
using Corvelle.Inspector;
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
    private const float Width = 264, Height = 188, Margin = 8, ButtonWidth = 64, ButtonHeight = 14, TitleHeight = 14;
    private const float PictureWidth = 120, PictureHeight = 68, Gap = 6, ErrorListTop = 12;
    private const string Dim = "<color=#888>", DimEnd = "</color>", MissingColour = "<color=#FFC60B>";

    public Label levelName = null!, levelMode = null!, previewSongName = null!, description = null!, tags = null!;
    public Label incompleteSettingsText = null!, progressText = null!;

    /// <summary>What each incomplete setting still asks, worded as the level library lists it.</summary>
    public Label levelErrorList = null!;
    public Button cvzipButton = null!, backButton = null!, editButton = null!, steamPublishButton = null!;
    public RectNode levelDataContainer = null!, loadingScreen = null!, levelModeRect = null!;
    public TextureImage previewImage = null!;

    /// <summary>Catches clicks on the pop-up while one of its questions is up.</summary>
    public Image onDialogScreenBlocker = null!;

    public AudioclipToOggEncoder oggEncoder = null!;

    /// <summary>The settings errors that keep the level from being packed, as the last <see cref="Show"/> found them.</summary>
    public readonly List<LevelErrorName> errors = [];

    public CVLevelSettings LevelSettings => editor!.levelSettings;

    /// <summary>A level for both modes names its own two-player file, and that file is not in the level's folder.</summary>
    public bool Separate2PLevelFileIsMissing => LevelSettings is { canBePlayedOn: LevelPlayMode.BothModes, separate2PLevelFilename: { Length: > 0 } name }
        && ConfinedPath.FindFile(LevelFolder, name) is null;

    public bool ArtistHasDeclined => editor!.ApprovalLevelForArtist(LevelSettings.artist) == ApprovalLevel.Declined;

    public bool ArtistProofIsMissing => editor!.ApprovalLevelForArtist(LevelSettings.artist) == ApprovalLevel.Pending
        && string.IsNullOrEmpty(LevelSettings.artistPermissionFileName) && LevelSettings.specialArtistType == SpecialArtistType.None;

    private static string LevelFolder => Path.GetDirectoryName(editor!.openedFilePath) ?? "";

    private static CVDialog Dialog => editor!.dialog;

    public static CVPublishPopup Create(RectNode screen)
    {
        RectNode box = screen.AddPanel(EditorColors.Paper).Box.Place(Anchor.MiddleCenter, 0, 0, Width, Height);
        box.Name = "Publish";
        CVPublishPopup popup = box.Add<CVPublishPopup>();
        popup.oggEncoder = box.Add<AudioclipToOggEncoder>();
        Label title = Caption(box, CVString.Get("editor.PublishLevel.title"), EditorColors.Ink);
        title.Box.Span(new Vector2(0, 1), Vector2.One, new Insets(Margin, 4, Margin, -TitleHeight));
        box.AddImage(EditorColors.PanelEdge).Box.Span(new Vector2(0, 1), Vector2.One, new Insets(Margin, TitleHeight + 2, Margin, -(TitleHeight + 3)));
        popup.BuildSummary(box);
        popup.incompleteSettingsText = Caption(box, "", EditorColors.Ink);
        popup.incompleteSettingsText.Wrap = true;
        popup.incompleteSettingsText.Box.Fill(new Insets(Margin, TitleHeight + 8, Margin, Margin + ButtonHeight + 4));
        RectNode list = box.AddRect("Error list").Fill(new Insets(Margin, TitleHeight + 8 + ErrorListTop, Margin, Margin + ButtonHeight + 4));
        list.Add(new ClipArea());
        popup.levelErrorList = Caption(list, "", EditorColors.Ink);
        popup.levelErrorList.RichText = false;
        popup.levelErrorList.Wrap = true;
        popup.levelErrorList.Box.Fill();
        popup.backButton = box.AddButton(CVString.Get("editor.PublishLevel.back"), popup.Hide);
        popup.backButton.Box.Place(Anchor.LowerLeft, Margin, Margin, ButtonWidth, ButtonHeight);
        popup.editButton = box.AddButton(CVString.Get("editor.PublishLevel.edit"), popup.ShowLevelSettings);
        popup.editButton.Box.Place(Anchor.LowerRight, -Margin, Margin, ButtonWidth, ButtonHeight);
        popup.cvzipButton = box.AddButton(CVString.Get("editor.PublishLevel.export"), () => popup.PrepareToPublish(false));
        popup.cvzipButton.Box.Place(Anchor.LowerRight, -Margin, Margin, ButtonWidth, ButtonHeight);
        popup.steamPublishButton = box.AddButton(CVString.Get("editor.PublishLevel.upload"), () => popup.PrepareToPublish(true));
        popup.steamPublishButton.Box.Place(Anchor.LowerRight, -(Margin + ButtonWidth + 4), Margin, ButtonWidth, ButtonHeight);
        foreach (Button button in new[] { popup.backButton, popup.editButton, popup.cvzipButton, popup.steamPublishButton })
        {
            scnEditor.InLanguageFace(button.Caption!);
        }

        popup.loadingScreen = box.AddPanel(EditorColors.Paper).Box.Fill();
        popup.progressText = popup.loadingScreen.AddLabel("", Anchor.MiddleCenter, EditorColors.Ink).Sized(6, PixelFont.Load("Fonts/Caption"));
        popup.progressText.Box.Fill(Margin);
        popup.loadingScreen.Active = false;
        popup.onDialogScreenBlocker = box.AddImage(Color.Clear);
        popup.onDialogScreenBlocker.Box.Fill();
        popup.onDialogScreenBlocker.Node.Active = false;
        box.Active = false;
        return popup;
    }

    /// <summary>The level's last look: its preview picture beside its name and mode, its preview song, description and tags below.</summary>
    private void BuildSummary(RectNode box)
    {
        levelDataContainer = box.AddRect("Summary").Fill(new Insets(Margin, TitleHeight + 8, Margin, Margin + ButtonHeight + 4));
        Image frame = levelDataContainer.AddImage(EditorColors.MonitorCasing);
        frame.Box.Place(Anchor.UpperLeft, 0, 0, PictureWidth + 2, PictureHeight + 2);
        RectNode glass = frame.Box.AddImage(EditorColors.MonitorGlass).Box.Fill(1);
        glass.Add(new ClipArea());
        previewImage = glass.AddTexture(null);
        previewImage.Box.Place(Anchor.MiddleCenter, 0, 0, PictureWidth, PictureHeight);
        float right = PictureWidth + 2 + Gap;
        levelName = Caption(levelDataContainer, "", EditorColors.Ink);
        levelName.Wrap = true;
        levelName.Box.Span(new Vector2(0, 1), Vector2.One, new Insets(right, 0, 0, -44));
        levelMode = Caption(levelDataContainer, "", EditorColors.Ink);
        levelMode.Wrap = true;
        levelModeRect = levelMode.Box.Span(new Vector2(0, 1), Vector2.One, new Insets(right, 46, 0, -(PictureHeight + 2)));
        previewSongName = Caption(levelDataContainer, "", EditorColors.Ink);
        previewSongName.Box.Span(new Vector2(0, 1), Vector2.One, new Insets(0, PictureHeight + 5, 0, -(PictureHeight + 23)));
        description = Caption(levelDataContainer, "", EditorColors.Ink);
        description.Wrap = true;
        description.Box.Span(new Vector2(0, 1), Vector2.One, new Insets(0, PictureHeight + 25, 0, -(PictureHeight + 53)));
        tags = Caption(levelDataContainer, "", EditorColors.Ink);
        tags.Box.Span(Vector2.Zero, new Vector2(1, 0), new Insets(0, -10, 0, 0));
    }

    private static Label Caption(RectNode parent, string text, Color color) =>
        parent.AddLabel(text, Anchor.UpperLeft, color).Sized(6, PixelFont.Load("Fonts/Caption"));

    /// <summary>Opens the pop-up on the level's summary, or on what its settings still lack.</summary>
    public void Show()
    {
        if (editor is not { } shown)
            return;

        TogglePublishPopup(true);
        PopupAnimation.ShowBackground(true);
        onDialogScreenBlocker.Node.Active = false;
        LevelEditorPlaySound("sndEditorPopupLarge", MixerPath.LevelEditorInspectorPanel);
        errors.Clear();
        errors.AddRange(LevelValidation.GetLevelSettingsErrors(LevelFolder, LevelSettings));
        errors.Add(LevelValidation.GetFinishLevelEventError(shown.eventControls.Select(block => block.levelEvent)));
        IReadOnlyList<LevelErrorName>? required = LevelValidation.requiredErrors?.Invoke();
        errors.RemoveAll(error => error == LevelErrorName.None || required?.Contains(error) == false);
        // The library keeps out a level whose two-player file is missing; here the export asks whether to pack it for
        // one player instead, so that error alone does not hide the export button.
        if (Separate2PLevelFileIsMissing)
            errors.Remove(LevelErrorName.Separate2PLevelNotFound);
        bool ready = errors.Count == 0;
        levelDataContainer.Active = ready;
        cvzipButton.Node.Active = ready;
        editButton.Node.Active = !ready;
        incompleteSettingsText.Node.Active = !ready;
        levelErrorList.Node.Active = !ready;
        // No store is connected to this build, so its buttons stay away.
        steamPublishButton.Node.Active = false;
        loadingScreen.Active = false;
        if (!ready)
        {
            SetText(incompleteSettingsText, CVString.Get("editor.PublishLevel.incompleteSettings") + "\n");
            SetText(levelErrorList, LevelErrorText.ErrorsText(LevelErrorContainer.Default, errors, LevelSettings, shown.openedFilePath));
            return;
        }

        FillSummary(LevelSettings);
    }

    private void FillSummary(CVLevelSettings settings)
    {
        string none = CVString.Get("editor.PublishLevel.none");
        SetText(levelName, settings.artist + " - " + settings.song + "\n" + Dim + CVString.Get("editor.PublishLevel.byLabel") + DimEnd + " "
            + settings.author);
        string song = settings.previewSongName ?? "";
        SetText(previewSongName, Dim + CVString.Get("editor.LevelSettings.previewSong") + DimEnd + "\n" + (song.Length == 0 ? none
            : song + " (" + MinutesAndSeconds(settings.previewSongStartTime) + " - "
                + MinutesAndSeconds(settings.previewSongStartTime + settings.previewSongDuration) + ")"));
        SetText(description, Dim + CVString.Get("editor.LevelSettings.description") + DimEnd + "\n"
            + (settings.description.Length == 0 ? none : settings.description));
        SetText(tags, Dim + CVString.Get("editor.LevelSettings.tags") + ":" + DimEnd + " " + (string.IsNullOrEmpty(settings.tags) ? none : settings.tags));
        SetText(levelMode, ModeText(settings));
        ShowPreviewImage(settings.previewImageName);
    }

    private string ModeText(CVLevelSettings settings)
    {
        if (settings.canBePlayedOn == LevelPlayMode.BothModes && settings.separate2PLevelFilename is { Length: > 0 } separate)
        {
            string text = CVString.Get("editor.PublishLevel.1and2pSeparateLevel") + " " + separate;
            return Separate2PLevelFileIsMissing ? text + " " + MissingColour + CVString.Get("editor.LevelSettings.missing") + DimEnd : text;
        }

        return CVString.Get(settings.canBePlayedOn switch
        {
            LevelPlayMode.BothModes => "editor.PublishLevel.BothLevels",
            LevelPlayMode.TwoPlayerOnly => "editor.PublishLevel.2pOnlyLevel",
            _ => "editor.PublishLevel.1pOnlyLevel",
        });
    }

    /// <summary>
    /// The preview picture covers the recommended box, cut at its edges, as the level library shows it. One larger than a
    /// preview can show is left out, as the library leaves it out.
    /// </summary>
    private void ShowPreviewImage(string? name)
    {
        Texture? picture = string.IsNullOrEmpty(name) ? null : CVEditorUtils.GetCustomTextureWithName(
            name, mostPixels: LevelValidation.PreviewImageMostPixels);
        previewImage.Texture = picture;
        previewImage.Color = picture is null ? Color.Clear : Color.White;
        if (picture is not null)
        {
            (float width, float height) = LevelValidation.GetImageFixedSize(picture.Width, picture.Height,
                LevelValidation.PreviewImageRecommendedDimensions);
            previewImage.Box.Size = new Vector2(width, height);
        }
    }

    /// <summary>Whole minutes and seconds, "{0:D2}:{1:D2}".</summary>
    public static string MinutesAndSeconds(float seconds)
    {
        var time = TimeSpan.FromSeconds(seconds);
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", (int)time.TotalMinutes, time.Seconds);
    }

    private static void SetText(Label label, string text)
    {
        CVEditorUtils.UpdateUIText(label, text, applyOutlines: false);
        label.Text = text;
    }

    /// <summary>The edit button: the level's settings open on their first page in the inspector.</summary>
    public void ShowLevelSettings()
    {
        // The form opens on the page that export asks about.
        editor?.rankSettingsPanel?.showingGeneralFirst = false;
        Hide();
        editor?.LevelSettingsClick();
    }

    /// <summary>Whether the pop-up is open or opening; it stays active while it shrinks away.</summary>
    public bool IsShown { get; private set; }

    public void Hide()
    {
        PopupAnimation.ShowBackground(false);
        if (!IsShown)
            return;

        LevelEditorPlaySound("sndEditorPopdownLarge", MixerPath.LevelEditorInspectorPanel);
        TogglePublishPopup(false);
    }

    /// <summary>Grows the pop-up in, or shrinks it away and then switches it off, on the clock that runs while the game is paused.</summary>
    public void TogglePublishPopup(bool show)
    {
        IsShown = show;
        if (show)
        {
            Node.Active = true;
            PopupAnimation.Grow(Node);
        }
        else
        {
            PopupAnimation.Shrink(Node);
        }
    }

    /// <summary>The export button: a missing two-player file is asked about first, then where the package goes.</summary>
    public void PrepareToPublish(bool publishingToSteam)
    {
        if (!Separate2PLevelFileIsMissing)
        {
            Continue(publishingToSteam, missing2PSeparateLevel: false);
            return;
        }

        onDialogScreenBlocker.Node.Active = true;
        Dialog.Show(CVString.Get("editor.PublishLevel.ZipWithMissingFile").Replace(FileToken, LevelSettings.separate2PLevelFilename, StringComparison.Ordinal),
            [CVString.Get("editor.PublishLevel.dialogCancel"), CVString.Get("editor.PublishLevel.PublishAs1POnly")], answer =>
            {
                Dialog.Hide();
                onDialogScreenBlocker.Node.Active = false;
                if (answer == 1)
                    Continue(publishingToSteam, missing2PSeparateLevel: true);
            });
    }

    private void Continue(bool publishingToSteam, bool missing2PSeparateLevel)
    {
        if (!publishingToSteam)
        {
            BrowsePublishedCVZipPath(missing2PSeparateLevel);
        }
        else if (ArtistProofIsMissing)
        {
            onDialogScreenBlocker.Node.Active = true;
            Dialog.Tell(CVString.Get("editor.ArtistDisclaimer.artistNewRequirement").Replace(ArtistToken, LevelSettings.artist, StringComparison.Ordinal),
                () => onDialogScreenBlocker.Node.Active = false);
        }
        else
        {
            ConfirmPublishToSteam(missing2PSeparateLevel);
        }
    }

    /// <summary>The store's confirmation; no store is connected, so either answer only closes it.</summary>
    public void ConfirmPublishToSteam(bool missing2PSeparateLevel) =>
        Dialog.Show(CVString.Get("editor.PublishLevel.steamConfirmationDialog"),
            [CVString.Get("editor.PublishLevel.dialogCancel"), CVString.Get("editor.PublishLevel.dialogUpload")], _ => Dialog.Hide());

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
        string name = DefaultPackageName();
        string? path;
        try
        {
            path = AskPackagePath(name);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // A name the system's dialog cannot take: the user types one instead.
            Log.Info(LevelSettings.artist + " - " + LevelSettings.song + " was sanitized to " + name + " with errors: " + error.Message);
            path = AskPackagePath("");
        }

        if (!string.IsNullOrEmpty(path))
            StartRoutine(Publish(path, missing2PSeparateLevel));
    }

    private static string? AskPackagePath(string defaultName) =>
        FileBrowser.SaveFile(scnEditor.GetLastUsedFolder(), defaultName, CVString.Get("customLevelSelect.import.cvzipFiles"), [PackageExtension],
            CVString.Get("editor.PublishLevel.saveCVZip"));

    /// <summary>Packs the level, the files it names and its preview song as Ogg Vorbis into the package at the path.</summary>
    public IEnumerable<Wait> Publish(string path, bool missingSeparate2PLevelFile)
    {
        if (editor is not { } shown)
            yield break;

        ToggleLoadingScreen(true, "editor.PublishLevel.exporting");
        yield return Wait.NextFrame;

        string levelPath = shown.openedFilePath;
        string levelFolder = LevelFolder;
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

        if (shown.rankSettingsPanel is { previewSongPlaying: true } settingsPanel)
            settingsPanel.StopPreviewSong();
        if (shown.isPlaying)
            shown.PlayPauseButtonClick();

        string work = CVUtils.GetAvailableDirectoryName(Path.Combine(LevelValidation.TempLevelsFolder, Path.GetFileName(levelFolder)));
        Directory.CreateDirectory(work);
        List<string> optional = [];
        packedFrom.Clear();
        CVLevelData? noSeparateLevel = null;
        if (CloneFiles(GetFilesForLevel(levelPath, optional), optional, levelFolder, work, false, ref noSeparateLevel) is not { } packed)
        {
            ToggleLoadingScreen(false);
            yield break;
        }

        PackSyringeIcon(levelFolder, work, packed);
        Dictionary<string, string> flattenedNames = new(flattened);
        CVLevelData level = CVLevelData.FromText(shown.EncodeData(), onlyActiveEvents: false);
        string? renamedSong = null;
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

            if (Path.GetFileName(packedSong) != Path.GetFileName(previewSong))
                renamedSong = Path.GetFileName(packedSong);
            level.settings.previewSongName = Path.GetFileName(packedSong);
        }

        if (missingSeparate2PLevelFile)
        {
            level.settings.canBePlayedOn = LevelPlayMode.OnePlayerOnly;
        }
        else if (!PackSeparate2PLevel(levelFolder, work, packed, previewSong, renamedSong))
        {
            ToggleLoadingScreen(false);
            yield break;
        }

        // The package gets its own copy of the level; the open file and its unsaved state are not touched.
        PointAtPackedNames(level, flattenedNames);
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

    /// <summary>The syringe icon the library shows goes in the package when it is set and there; the level itself never names it.</summary>
    private void PackSyringeIcon(string levelFolder, string work, List<string> packed)
    {
        if (LevelSettings.syringeIconName is not { Length: > 0 } icon || ConfinedPath.FindFile(levelFolder, icon) is not { } source)
            return;

        string target = Path.Combine(work, Path.GetFileName(icon));
        if (!CVFile.Exists(target))
            CVFile.Copy(source, target);
        packed.Add(target);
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
            double started = Clock.RealTime;
            foreach (Wait step in oggEncoder.EncodeToOgg(clip, 0, clip.Length, target, (percent, _) =>
                progressText.Text = CVString.Get("editor.PublishLevel.Converting").Replace(FileToken, previewSong) + " " + percent.ToString("F0") + "%"))
                yield return step;

            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Took {0} seconds to convert", (int)(Clock.RealTime - started)));
            ReplaceSongEventsFilename(previewSong, renamed, level);
            progressText.Text = CVString.Get("editor.PublishLevel.exporting");
        }

        packed.Add(target);
        done(target);
    }

    /// <summary>
    /// A separate two-player level goes in the package under its own name with the files it needs, naming the packed
    /// preview song; the file itself is read, never written. False after telling the user why it cannot.
    /// </summary>
    private bool PackSeparate2PLevel(string levelFolder, string work, List<string> packed, string previewSong, string? renamedSong)
    {
        string name = LevelSettings.separate2PLevelFilename ?? "";
        if (LevelSettings.canBePlayedOn != LevelPlayMode.BothModes || name.Length == 0)
            return true;

        if (ConfinedPath.FindFile(levelFolder, name) is not { } path)
        {
            Log.Info("File missing: " + name);
            ShowFileNotFoundDialog(name, isSeparate2PLevelFile: true);
            return false;
        }

        CVLevelData separate;
        try
        {
            separate = CVLevelData.FromFile(path, onlyActiveEvents: false);
        }
        catch (Exception error) when (error is FormatException or InvalidDataException || CVFile.IsFileError(error))
        {
            Log.Info("Error desearializing json: " + error.Message);
            ShowSeparate2PLevelErrorsDialog();
            return false;
        }

        if (LevelValidation.GetSeparate2PLevelErrors(levelFolder, name) != LevelErrorName.None)
        {
            ShowSeparate2PLevelErrorsDialog();
            return false;
        }

        // Its files are collected under the names it has on disk; a converted preview song is already packed as Ogg.
        List<string> optional = [];
        CVLevelData? document = separate;
        string[] needed = [.. GetFilesForLevel(path, optional, separate).Where(file => renamedSong is null || file != previewSong)];
        if (CloneFiles(needed, optional, levelFolder, work, true, ref document) is not { } files)
            return false;

        if (renamedSong is not null)
            ReplaceSongEventsFilename(previewSong, renamedSong, separate);
        PointAtPackedNames(separate, flattened);
        packed.AddRange(files);
        string copy = Path.Combine(work, Path.GetFileName(name));
        CVFile.WriteAllText(copy, separate.Encode(), CVFile.Utf8WithMark);
        packed.Add(copy);
        return true;
    }

    public void ShowSeparate2PLevelErrorsDialog() => Dialog.Tell(CVString.Get("editor.PublishLevel.Separate2PLevelErrors"));

    /// <summary>Writes the package beside its place and then moves it there, so that a failure leaves an older one whole.</summary>
    private static void WritePackage(string path, IEnumerable<string> files)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        Directory.CreateDirectory(folder);
        string partial = path + ".partial";
        // A new file of its own: a link of that name is taken away, never written through.
        File.Delete(partial);
        using (var stream = new FileStream(partial, FileMode.CreateNew, FileAccess.Write))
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
