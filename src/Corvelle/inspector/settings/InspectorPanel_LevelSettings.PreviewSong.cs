using System.Globalization;
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Inspector;

// The preview song: a stretch of an audio file of the level's folder that the library plays, picked, trimmed and heard in a loop.
public partial class InspectorPanel_LevelSettings
{
    public const string previewSongTotalDurationToken = "editor.LevelSettings.previewSongTotalDuration";
    public const string SecondsToken = "editor.LevelSettings.seconds";

    /// <summary>How far before the loop's end the loop button jumps, so that the loop point is heard at once.</summary>
    private const float SeekBeforeLoopEnd = -1.5f;

    public PreviewSongPlayer previewSongPlayer = null!;
    public Image previewSongPlayerImage = null!;
    public RectNode previewSongContainer = null!;
    public float previewSongMinHeight, previewSongMaxHeight;
    public TextField previewSongName = null!, previewSongStartTime = null!, previewSongDuration = null!;
    public Label previewSongMessage = null!;
    public RectNode browseButton = null!, previewLoopButton = null!;
    public float previewSongLength;

    /// <summary>Whether the song named in the row has loaded, so that its length can cut the preview's times.</summary>
    private bool previewSongLoaded;
    public SoundClip? loadedClip;

    private Routine? songLoading;
    private float previewRowY;

    private void BuildPreviewSongRow(ref float y)
    {
        previewRowY = y;
        previewSongContainer = new RectNode("previewSongContainer", export).Place(Anchor.UpperLeft, 0, -y, Property.propertySize, 0);
        float c = 0;
        RectNode nameRow = PanelRows.Add(previewSongContainer, "previewSong", ref c, Line);
        RequirementsVisualizerSpawner.Create(nameRow, requirementsVisualizer, LevelConditionVisualizer.EditorConditions,
            [LevelSettingName.PreviewSong, LevelSettingName.PreviewSongStartTime, LevelSettingName.PreviewSongDuration]);
        RectNode nameBox = PanelRows.Right(nameRow);
        previewSongName = nameBox.AddTextField<TextField>(new CVInputField());
        previewSongName.Node.Name = "previewSongField";
        previewSongName.Box.Place(Anchor.UpperLeft, 0, 0, Property.controlSize - Line - 1, Line);
        browseButton = BrowseButton(nameBox, "previewSongBrowse", BrowsePreviewSong).Box;

        RectNode timesRow = PanelRows.Add(previewSongContainer, "previewSongTimes", ref c, Line);
        RectNode timesBox = PanelRows.Right(timesRow);
        previewSongStartTime = TimeField(timesBox, "previewSongStartTime", 0);
        previewSongDuration = TimeField(timesBox, "previewSongDuration", PreviewFieldWidth + 1);
        Image play = timesBox.AddImage(playSpriteOfEditor, Color.White);
        play.Node.Name = "previewSongPlay";
        play.Box.Place(Anchor.UpperRight, -(PreviewButtonSize + 1), -1, PreviewButtonSize, PreviewButtonSize);
        play.OnClick(TogglePlayPreviewSong);
        previewSongPlayerImage = play;
        Image loop = timesBox.AddImage(AssetStore.TrySprite(InspectorSprites.PreviewLoop), Color.White);
        loop.Node.Name = "previewSongLoop";
        loop.Box.Place(Anchor.UpperRight, 0, -1, PreviewButtonSize, PreviewButtonSize);
        loop.OnClick(SeekPlayPreviewSongLoop);
        previewLoopButton = loop.Box;

        previewSongMessage = previewSongContainer.AddLabel("", Anchor.MiddleLeft, EditorColors.Paper).Sized(6, PixelFont.Load("Fonts/Caption"));
        previewSongMessage.Node.Name = "previewSongMessage";
        previewSongMessage.Wrap = false;
        previewSongMessage.Box.Place(Anchor.UpperLeft, 0, -c, Property.propertySize, MessageHeight);
        previewSongMinHeight = c;
        previewSongMaxHeight = c + MessageHeight;
        previewSongContainer.Height = previewSongMaxHeight;
        previewSongPlayer = previewSongContainer.Add<PreviewSongPlayer>();
        y += previewSongMaxHeight + PanelRows.Gap;
        Localize(previewSongContainer);
    }

    private static Sprite? playSpriteOfEditor => AssetStore.TrySprite(EditorSprites.Play);

    private static TextField TimeField(RectNode box, string name, float x)
    {
        TextField field = box.AddTextField<TextField>(new CVInputField());
        field.Node.Name = name;
        field.Content = FieldContent.Decimal;
        field.Box.Place(Anchor.UpperLeft, x, 0, PreviewFieldWidth, Line);
        return field;
    }

    private void WirePreviewSong()
    {
        previewSongName.Changed += _ => Save();
        foreach (TextField field in new[] { previewSongStartTime, previewSongDuration })
        {
            field.EditEnded += _ => Save();
            field.Changed += text =>
            {
                if (field.Caption is { } caption)
                    CVEditorUtils.UpdateUIText(caption, text, false);
                UpdatePlayPreviewSong();
            };
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (previewSongPlayerImage is not null)
            previewSongPlayerImage.Sprite = playSpriteOfEditor;
    }

    // Step 9 of filling: an empty name folds the row; a name loads its song, which stores nothing when it has loaded.
    private void FillPreviewSong(CVLevelSettings settings)
    {
        string name = settings.previewSongName ?? "";
        // Until the song has loaded the row holds the stored name, so that an edit elsewhere stores it as it was.
        previewSongName.SetSilently(name);
        previewSongLoaded = false;
        if (name.Length > 0)
        {
            songLoading?.Stop();
            songLoading = StartRoutine(ShowSelectorForSong(name, saveWhenLoaded: false));
        }
        else
        {
            previewSongName.SetSilently("");
            previewSongContainer.Height = previewSongMinHeight;
            previewSongMessage.Node.Active = false;
            SetPreviewTimesInteractable(false);
        }

        previewSongStartTime.SetSilently(Decimal(settings.previewSongStartTime));
        previewSongDuration.SetSilently(Decimal(settings.previewSongDuration));
    }

    private static string Decimal(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The browse button: the preview stops, and a song chosen from the disk is loaded into the row.</summary>
    public void BrowsePreviewSong()
    {
        previewSongPlayerImage.Sprite = playSpriteOfEditor;
        previewSongPlayer.Stop(0);
        if (CVEditorUtils.ShowFileSelectorForAudio(CVString.Get("editor.dialog.selectSound"), CVEditorUtils.NoSizeLimit) is { Length: > 0 } name)
        {
            songLoading?.Stop();
            songLoading = StartRoutine(ShowSelectorForSong(name, saveWhenLoaded: true));
        }
    }

    /// <summary>
    /// Loads the named song and shows its length. A song that fails leaves the name, the clip and the length as they were
    /// and hides the loop button; the stored name is then never replaced. When the load follows the user's
    /// choice the form is saved; when it follows the form's filling, nothing is stored.
    /// </summary>
    public IEnumerable<Wait> ShowSelectorForSong(string audioFilename, bool saveWhenLoaded = true)
    {
        blockSave = true;
        previewSongContainer.Height = previewSongMaxHeight;
        previewSongMessage.Node.Active = true;
        Routine load = StartRoutine(CVEditorUtils.AudioClipFromFilename(audioFilename, itsASong: true, suppressWarning: false, subFolder: ""));
        yield return Wait.For(load);

        blockSave = true;
        CVAudioLoadResult result = load.Result as CVAudioLoadResult? ?? new CVAudioLoadResult(CVAudioLoadType.ErrorFileNotFound);
        bool loaded = result is { type: CVAudioLoadType.SuccessExternalClipLoaded, clip: not null };
        if (!loaded)
        {
            SetMessage(CVString.GetEnumValue(result.type));
        }
        else
        {
            previewSongLength = result.clip!.Length;
            previewSongLoaded = true;
            SetMessage(CVString.Get(previewSongTotalDurationToken) + ": " + Decimal(previewSongLength) + CVString.Get(SecondsToken));
            previewSongName.SetSilently(audioFilename);
            loadedClip = result.clip;
            SetPreviewTimesInteractable(true);
        }

        // Browse stays after a failure, so that another song can be chosen.
        browseButton.Active = true;
        previewLoopButton.Active = loaded;
        blockSave = false;
        if (loaded && saveWhenLoaded)
            Save();
    }

    private void SetMessage(string text)
    {
        previewSongMessage.Text = text;
        CVEditorUtils.UpdateUIText(previewSongMessage, text, false);
    }

    private void SetPreviewTimesInteractable(bool interactable)
    {
        previewSongStartTime.Interactable = interactable;
        previewSongDuration.Interactable = interactable;
    }

    // Step 10 of the form's save.
    private void SavePreviewSong(ref CVLevelSettings settings)
    {
        if (previewSongName.Text.Length == 0)
        {
            settings.previewSongName = "";
            SetPreviewTimesInteractable(false);
            previewSongStartTime.SetSilently("0");
            previewSongDuration.SetSilently(Decimal(LevelValidation.DefaultPreviewSongDuration));
            return;
        }

        settings.previewSongName = previewSongName.Text;
        SetPreviewTimesInteractable(true);
        // A song that has not loaded has no known length to cut the times to.
        (float start, float duration) = PreviewTimes(previewSongStartTime.Text, previewSongDuration.Text,
            previewSongLoaded ? previewSongLength : float.PositiveInfinity);
        previewSongStartTime.SetSilently(Decimal(start));
        previewSongDuration.SetSilently(Decimal(duration));
        settings.previewSongStartTime = start;
        settings.previewSongDuration = duration;
    }

    /// <summary>
    /// The start is kept when it lies from 0 to a second before the song's end, else it is 0; the duration is kept from 1
    /// to 20 seconds, else it is 10, and then it is cut to what is left of the song after the start.
    /// </summary>
    public static (float start, float duration) PreviewTimes(string startText, string durationText, float songLength)
    {
        float start = TryNumber(startText, out float typedStart) && typedStart >= 0 && typedStart <= songLength - 1 ? typedStart : 0;
        float duration = TryNumber(durationText, out float typedDuration)
            && typedDuration >= LevelValidation.MinPreviewSongDuration && typedDuration <= LevelValidation.MaxPreviewSongDuration
            ? typedDuration
            : LevelValidation.DefaultPreviewSongDuration;
        return (start, Math.Min(duration, songLength - start));
    }

    private static bool TryNumber(string text, out float number) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number);

    private bool TimesParse(out float start, out float duration)
    {
        duration = 0;
        return TryNumber(previewSongStartTime.Text, out start) & TryNumber(previewSongDuration.Text, out duration);
    }

    /// <summary>The play button: plays the stretch in a loop, or stops it. A running play-test stops for it.</summary>
    public void TogglePlayPreviewSong()
    {
        if (loadedClip is not { } clip || !TimesParse(out float start, out float duration))
            return;

        if (previewSongPlayer.Playing)
        {
            StopPreviewSong();
            return;
        }

        previewSongPlayerImage.Sprite = AssetStore.TrySprite(EditorSprites.Pause);
        previewSongPlayer.Play(clip, start, duration, isCLS: false);
        if (editor is { isPlaying: true } open)
            open.PlayPauseButtonClick();
    }

    /// <summary>Stops the preview at once, and the button offers to play again.</summary>
    public void StopPreviewSong()
    {
        previewSongPlayerImage.Sprite = playSpriteOfEditor;
        previewSongPlayer.Stop(0);
    }

    public bool previewSongPlaying => previewSongPlayer is { Playing: true };

    /// <summary>The loop button: plays if need be, then jumps near the loop's end.</summary>
    public void SeekPlayPreviewSongLoop()
    {
        if (!previewSongPlayer.Playing)
            TogglePlayPreviewSong();

        if (previewSongPlayer.Playing)
            previewSongPlayer.SeekToEnd(SeekBeforeLoopEnd);
    }

    /// <summary>While the stretch plays, a typed start or length that fits plays again at once; nothing is saved.</summary>
    public void UpdatePlayPreviewSong()
    {
        if (loadedClip is not { } clip || !TimesParse(out float start, out float duration) || !previewSongPlayer.Playing)
            return;

        if (start >= 0 && start <= clip.Length - 1
            && duration >= LevelValidation.MinPreviewSongDuration && duration <= LevelValidation.MaxPreviewSongDuration)
            previewSongPlayer.Play(clip, start, duration, isCLS: false);
    }
}
