using Corvelle.Core;
using Corvelle.Inspector;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Editor;

// The smaller pieces of the editor's screen: the buttons over the preview, the crosshair, the tooltips, the copied
// label, the snap and the settings toggles of the file menu.
public sealed partial class scnEditor
{
    private const float PreviewButtonSize = 13, PreviewButtonGap = 2;
    private const int EditorSoundsOnVolume = 10;

    /// <summary>The shapes of desktop that the window-dance preview can take.</summary>
    public static readonly float[] ratios = [16f / 9, 22f / 9, 4f / 3, 1.6f];
    public static readonly string[] ratioText = ["16:9", "22:9", "4:3", "16:10"];

    public int currentRatioIndex;
    public WindowMovement currentWindowMovement = WindowMovement.Full;
    public Label currentRatioText = null!;
    public Image windowDanceButtonImage = null!;
    public bool sfxEnabled;
    public readonly List<Toggle> settingsToggles = [];

    private void BuildChrome(RectNode screen)
    {
        BuildPreviewButtons();
        BuildCrosshair();
        BuildRoomPerspectivePreview();
        BuildTooltips(screen);
        BuildSnap();
        copiedLabel = timelineArea.AddLabel(CVString.Get("editor.copied"), Anchor.MiddleCenter, Color.White)
            .Sized(6, PixelFont.Load("Fonts/Caption"));
        copiedLabel.RichText = false;
        copiedLabel.Box.Place(Anchor.LowerLeft, 0, 0, 40, 8);
        copiedLabel.Node.Active = false;
    }

    private void BuildPreviewButtons()
    {
        RectNode row = gameView!.Box.AddRect("Preview buttons").Place(Anchor.UpperRight, -PreviewButtonGap, -PreviewButtonGap,
            4 * PreviewButtonSize + 3 * PreviewButtonGap, PreviewButtonSize);
        cameraButton = PreviewButton(row, 0, EditorSprites.Camera, TakeScreenshot, out _);
        cycleWindowDanceButton = PreviewButton(row, 1, EditorSprites.WindowCycle, CycleWindowDance, out windowDanceButtonImage);
        windowDanceRatioButton = PreviewButton(row, 2, EditorSprites.WindowRatio, CycleWindowDanceRatio, out _);
        currentRatioText = windowDanceRatioButton.AddLabel(ratioText[currentRatioIndex], Anchor.LowerCenter, Color.White)
            .Sized(6, PixelFont.Load("Fonts/Caption"));
        currentRatioText.Box.Place(Anchor.LowerCenter, 0, -8, 24, 7);
        muteButton = PreviewButton(row, 3, EditorSprites.MuteOff, ToggleMute, out muteButtonImage);
        foreach (RectNode button in new[] { cameraButton, cycleWindowDanceButton, windowDanceRatioButton, muteButton })
        {
            button.Active = false;
        }

        // Full screen sits in the preview's lower-right corner, where it stays while the preview fills the window.
        Image plate = gameView.Box.AddImage(EditorColors.MonitorCasing);
        fullscreenButton = plate.Box.Place(Anchor.LowerRight, -PreviewButtonGap, PreviewButtonGap, PreviewButtonSize, PreviewButtonSize);
        fullscreenButton.Name = "Full screen";
        fullscreenButtonImage = plate.Box.AddImage(AssetStore.Sprite(EditorSprites.Fullscreen), Color.White);
        fullscreenButtonImage.Box.Place(Anchor.MiddleCenter, 0, 0, 11, 9);
        plate.Box.OnClick(FullscreenButtonClick);
    }

    public RectNode fullscreenButton = null!, guideButton = null!;
    public Image fullscreenButtonImage = null!;

    /// <summary>The guide's book on the top bar, left of the version; only where the build names the guide's address.</summary>
    private void BuildGuideButton(RectNode bar)
    {
        Image book = bar.AddImage(AssetStore.Sprite(EditorSprites.Guide), Color.White);
        guideButton = book.Box.Place(Anchor.MiddleRight, -84, 0, 11, 9);
        guideButton.Name = "Guide";
        book.OnClick(OpenDastrelTutorialWebsite);
        guideButton.Active = GuideAddress.Length > 0;
    }

    private static string GuideAddress => MakerWebServices.EditorGuideAddress(CVString.isChinese);

    /// <summary>The documentation button: the editor's guide in the system's browser, in Chinese for a Chinese interface.</summary>
    public void OpenDastrelTutorialWebsite()
    {
        if (GuideAddress is { Length: > 0 } address)
        {
            CVUtils.OpenURL(address);
        }
    }

    private static RectNode PreviewButton(RectNode row, int index, string sprite, Action click, out Image picture)
    {
        Image plate = row.AddImage(EditorColors.MonitorCasing);
        plate.Box.Place(Anchor.UpperLeft, index * (PreviewButtonSize + PreviewButtonGap), 0, PreviewButtonSize, PreviewButtonSize);
        picture = plate.Box.AddImage(AssetStore.Sprite(sprite), Color.White);
        picture.Box.Place(Anchor.MiddleCenter, 0, 0, 11, 9);
        plate.Box.OnClick(click);
        return plate.Box;
    }

    private void BuildCrosshair()
    {
        RectNode view = gameView!.Box;
        crosshair = view.AddImage(EditorColors.Trace);
        crosshair.Box.Place(Anchor.LowerLeft, 0, 0, 1, 1);
        crosshair.Box.AddImage(EditorColors.Trace).Box.Place(Anchor.MiddleCenter, 0, 0, 9, 1);
        crosshair.Box.AddImage(EditorColors.Trace).Box.Place(Anchor.MiddleCenter, 0, 0, 1, 9);
        crosshairLabel = crosshair.Box.AddLabel("", Anchor.LowerLeft, Color.White).Sized(6, PixelFont.Load("Fonts/Caption"));
        crosshairLabel.Box.Place(Anchor.LowerLeft, 6, 4, 80, 14);
        crosshair.Node.Active = false;
        crosshairStatus = view.AddLabel(CVString.Get("editor.crosshairStatus"), Anchor.LowerCenter, EditorColors.Trace)
            .Sized(6, PixelFont.Load("Fonts/Caption"));
        crosshairStatus.Box.Place(Anchor.LowerCenter, 0, 2, 160, 8);
        crosshairStatus.Node.Active = false;
    }

    private void BuildTooltips(RectNode screen)
    {
        tagPreview = screen.AddLabel("", Anchor.LowerCenter, Color.White).Sized(6, PixelFont.Load("Fonts/Caption"));
        tagPreview.RichText = false;
        tagPreview.Box.Place(Anchor.LowerLeft, 0, 0, 80, 8);
        // The tag stands centred over the point it is given, the tooltip hangs from its top-left corner.
        tagPreview.Box.Pivot = new Vector2(0.5f, 0);
        tagPreview.Node.Active = false;
        eventTooltip = screen.AddLabel("", Anchor.UpperLeft, Color.White).Sized(6, PixelFont.Load("Fonts/Caption"));
        eventTooltip.RichText = false;
        eventTooltip.Wrap = true;
        eventTooltip.Box.Place(Anchor.LowerLeft, 0, 0, 120, 24);
        eventTooltip.Box.Pivot = new Vector2(0, 1);
        eventTooltip.Node.Active = false;
        eventTooltipOutline = eventTooltip.Node.Add<OutlineEffect>();
        conditionalsPreview = ConditionalsPreview.Create(screen);
        eventRoomsTooltip = EventRoomsTooltip.Create(screen);
    }

    /// <summary>
    /// The snap of the grid, at the right end of the timeline's buttons, clear of the bar numbers above the lanes:
    /// a click steps it on, a right click back.
    /// </summary>
    private void BuildSnap()
    {
        RectNode snap = timelineScript!.buttonBar.AddPanel(EditorColors.Panel).Box.Place(Anchor.MiddleRight, -2, 0, 22, 9);
        snap.Name = "Snap";
        snapValueUI = snap.AddLabel("", Anchor.MiddleCenter, Color.White).Sized(6, PixelFont.Load("Fonts/Caption"));
        snapValueUI.Box.Fill();
        snapValueInput = snap.AddTextField();
        snapValueInput.Box.Fill();
        snapValueInput.EditEnded += UpdateFreetimeSnapValue;
        var trigger = snap.Add<CVEventTrigger>();
        trigger.onClick = pointer => CycleSnapValues(pointer.Button == MouseButton.Right ? -1 : +1);
        UpdateSnapLabel();
    }

    /// <summary>The bin in the inspector's title row, which throws away the selected events.</summary>
    public RectNode deleteEventButton = null!;

    private const float DeleteButtonSize = 9;

    private void BuildDeleteEventButton(RectNode panel)
    {
        Image bin = panel.AddImage(AssetStore.Sprite(EditorSprites.DeleteEvent), Color.White);
        bin.Node.Name = "Delete event";
        bin.Box.Place(Anchor.UpperRight, -3, -(CVInspectorPanelManager.TitleHeight - DeleteButtonSize) / 2, DeleteButtonSize,
            DeleteButtonSize);
        bin.OnClick(DeleteEventClick);
        deleteEventButton = bin.Box;
        deleteEventButton.Active = false;
    }

    /// <summary>
    /// The bin shows while anything is selected; the grid view's line of names shows while a list of event types does.
    /// </summary>
    private void UpdateSelectionChrome()
    {
        deleteEventButton.Active = selectedControls.Count > 0;
        if (inspectorPanelManager is { } manager)
        {
            manager.gridViewLabel.Node.Active = manager.IsSelectEventPanelVisible();
        }
    }

    private const int SettingsToggleCount = 4;

    /// <summary>Undo, editor sounds, comments while playing and tooltips always shown, at the foot of the file menu.</summary>
    private void BuildSettingsToggles(RectNode column)
    {
        sfxEnabled = Persistence.GetLevelEditorVolume() > 0;
        (string Text, bool On, Action<bool> Changed)[] toggles =
        [
            ("pauseMenu.EditorEnableUndo", undoEnabled, on => Persistence.SetUndoEnabled(undoEnabled = on)),
            ("pauseMenu.EditorUIVolume", sfxEnabled, SetEditorSounds),
            ("pauseMenu.EditorEnableComments", commentPlaybackEnabled, Persistence.SetCommentPlaybackEnabled),
            ("pauseMenu.EditorAlwaysShowTooltips", alwaysShowTooltips, on => Persistence.SetLevelEditorAlwaysShowTooltips(alwaysShowTooltips = on)),
        ];
        foreach ((string text, bool on, Action<bool> changed) in toggles)
        {
            Toggle toggle = column.AddToggle(CVString.Get(text), on, value =>
            {
                changed(value);
                LevelEditorPlaySound("sndButtonRadio", MixerPath.LevelEditor);
            });
            toggle.Box.Prefer(height: MenuItemHeight);
            InLanguageFace(toggle.Caption!);
            settingsToggles.Add(toggle);
        }
    }

    private void SetEditorSounds(bool on)
    {
        sfxEnabled = on;
        Persistence.SetLevelEditorVolume(on ? EditorSoundsOnVolume : 0);
        scrGameManager.LoadSavedVolumes();
        scrGameManager.ApplyLoadedVolumes();
    }

    /// <summary>The preview's window dance: simulated in the preview, or the real windows.</summary>
    public void CycleWindowDance()
    {
        currentWindowMovement = currentWindowMovement == WindowMovement.Simulate
            ? Persistence.GetWindowMovement() is WindowMovement.Full or WindowMovement.OneScreen ? Persistence.GetWindowMovement() : WindowMovement.Full
            : WindowMovement.Simulate;
        ShowWindowMovement();
        previewNeedsReload = true;
    }

    /// <summary>The editor's own window-dance choice; a real dance follows the game's setting of how far the windows go.</summary>
    private void TakeStoredWindowMovement()
    {
        WindowMovement stored = Persistence.GetLevelEditorWindowMovement();
        currentWindowMovement = stored is WindowMovement.Full or WindowMovement.OneScreen ? Persistence.GetWindowMovement() : stored;
        ShowWindowMovement();
    }

    /// <summary>Keeps the window-dance choice for the next time the editor opens.</summary>
    public void StoreWindowMovement() => Persistence.SetLevelEditorWindowMovement(currentWindowMovement);

    private void ShowWindowMovement() => windowDanceButtonImage.Sprite = AssetStore.Sprite(currentWindowMovement switch
    {
        WindowMovement.Off => EditorSprites.WindowOff,
        WindowMovement.Simulate => EditorSprites.WindowSimulate,
        _ => EditorSprites.WindowCycle,
    });

    /// <summary>Whether an event of the level moves the windows.</summary>
    public bool LevelUsesWindowDance
    {
        get
        {
            foreach (LevelEventControl_Base control in eventControls)
            {
                if (control.levelEvent.usesWindowDance)
                    return true;
            }

            return false;
        }
    }

    /// <summary>The shape of the desktop on which the preview simulates the window dance.</summary>
    public void CycleWindowDanceRatio()
    {
        currentRatioIndex = (currentRatioIndex + 1) % ratios.Length;
        currentRatioText.Text = ratioText[currentRatioIndex];
        currentWindowDanceRatio = ratios[currentRatioIndex];
    }

    /// <summary>Writes the preview's picture as a PNG beside the open level, under the first free screenshot name.</summary>
    public void TakeScreenshot()
    {
        if (openedFilePath.Length == 0)
        {
            CVEditorUtils.AskUserToSaveLevel("editor.takeScreenshot.levelIsNotSaved");
            LevelEditorPlaySound("sndEditorErrorLarge", MixerPath.LevelEditorPassive);
            return;
        }

        if (gameView?.Texture is not RenderTexture picture)
        {
            Log.Info("Texture is null");
            return;
        }

        using Texture opaque = picture.CopyOpaque();
        string folder = Path.GetDirectoryName(openedFilePath) ?? "";
        string path = CVUtils.GetAvailableFilename(Path.Combine(folder, ScreenshotName), ".png");
        try
        {
            CVFile.WriteAllBytes(path, Pictures.EncodePng(opaque));
        }
        catch (Exception error) when (CVFile.IsFileError(error))
        {
            Log.Warning("The screenshot could not be written: " + error.Message);
            LevelEditorPlaySound("sndEditorErrorLarge", MixerPath.LevelEditorPassive);
            return;
        }

        LevelEditorPlaySound("sndEditorScreenshot", MixerPath.LevelEditorActive);
    }

    private const string ScreenshotName = "screenshot";
}
