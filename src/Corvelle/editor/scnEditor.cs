using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Inspector;
using Corvelle.Levels;
using Corvelle.Narrative;
using Corvelle.Platforms;
using Corvelle.Stages;
using Corvelle.Timing;
using Corvelle.WindowDance;
using GC = Corvelle.Core.GC;

namespace Corvelle.Editor;

/// <summary>
/// The level editor: the level being made as live events with one block each, its rows and sprites, the file it came
/// from and the editor's view of it. One exists while the editor is open, reached through <see cref="instance"/>.
/// </summary>
public sealed partial class scnEditor : CVEditorBase
{
    public const int NoneSelected = -1;
    public const int DefaultScaleFactor = -1;
    public const double timeBetweenBackups = 300.0;
    public const int MaxUndoSteps = 100;
    public const float FadeTransitionDuration = 1f;
    public const int InvalidRowIndex = -10;

    /// <summary>The least interface scale, kept even where the screen only fits a smaller one.</summary>
    public const int MinScaleFactor = 2;

    /// <summary>The size in units that one step of the interface scale must fit on the screen.</summary>
    public static readonly Vector2 ScaleStepSize = new(352, 198);

    /// <summary>The editor while its scene exists; play sees it as the play session's editor.</summary>
    public static scnEditor? instance
    {
        get;
        set
        {
            field = value;
            PlaySession.editor = value;
        }
    }

    /// <summary>The game scene of the preview, while a play-test runs.</summary>
    public static scnGame? gameInstance;

    /// <summary>The level file that the editor opens when it starts, set by the custom level select.</summary>
    public static string customLevelPath
    {
        get => PlaySession.customLevelPath;
        set => PlaySession.customLevelPath = value;
    }

    /// <summary>Leaving the editor returns to the custom level select.</summary>
    public static bool cameFromCustomLevelSelect
    {
        get => PlaySession.cameFromCustomLevelSelect;
        set => PlaySession.cameFromCustomLevelSelect = value;
    }

    public SoundSettingsPopup? soundSettingsPopup;
    public CVInk? inkEditor;
    public CVDialog dialog = null!;

    /// <summary>The link to the verified-artist list, which the editor asks for once as it opens.</summary>
    public EditorWebServices webServices = null!;

    /// <summary>How many undo scopes are open; while above 0, events read their "uid" and snapshots wait.</summary>
    public int changingState;

    public bool savingState;
    public bool changingFile;
    public bool skipPreviewReloadUpdate;
    public bool canReceiveInput;
    public bool initialized;
    public bool forceQuit;
    public bool unsavedIndicatorCheck;
    public bool theresChangesToSave;
    public bool didNotSaveCustomLevelOnce;

    /// <summary>The bar that play-testing starts from.</summary>
    public int startBar = 1;
    public string?[] colorPalette = [.. CVEditorConstants.defaultColorPalette];
    public List<LevelEvent_MakeRow> rowsData = [];
    public List<LevelEvent_MakeSprite> spritesData = [];
    public List<Conditional> conditionals = [];
    public List<Conditional> globalConditionals = [];
    public CVInspectorPanelManager? inspectorPanelManager;

    public readonly Dictionary<string, CustomAnimationData> customCharacterData = [];

    public string cvlevelText = "";

    public bool scrubbing, playAsSoonItReloads, xmasSeason, userIsEditingAnInputField;

    public CVLevelSettings levelSettings = new(CVEditorConstants.CurrentVersion);

    public TextureImage? gameView;

    /// <summary>The simulated windows of the preview tint their frames with the colours of their lanes.</summary>
    public bool coloredWindows;

    /// <summary>The width over the height of the desktop on which the preview simulates a window dance.</summary>
    public float currentWindowDanceRatio = 16f / 9;

    public Tab currentTab = Tab.None;

    /// <summary>The scale of the editor's interface, in pixels to a unit; -1 asks for the largest that fits.</summary>
    public int scaleFactor = DefaultScaleFactor;

    public int maxScaleFactor = 1;

    /// <summary>The id of the last used sprite.</summary>
    public string selectedSprite = "";

    public int selectedRowIndex = NoneSelected;

    /// <summary>Whether comments marked to be shown appear while the level is tried out.</summary>
    public bool commentPlaybackEnabled => Persistence.GetCommentPlaybackEnabled();

    public static void Build()
    {
        scrGameManager.Create();
        new Node("LevelEditor").Add<scnEditor>();
    }

    /// <summary>A preview game has loaded its level, has started and is not paused.</summary>
    public bool isPlaying => gameInstance is { started: true, paused: false, levelFinishedLoading: true };

    /// <summary>The editor's pointer, in units of its interface.</summary>
    public Vector2 mousePosition => Mouse.Position / scaleFactor;

    /// <summary>Half speed while left Control is held, else faster while left Shift is.</summary>
    public static float LevelSpeed =>
        Keyboard.Held(Key.LeftControl) ? 0.75f : Keyboard.Held(Key.LeftShift) ? 1.5f : 1f;

    /// <summary>The global conditionals, then the level's own.</summary>
    public List<Conditional> allConditionals => [.. globalConditionals, .. conditionals];

    public int lastUsedRow
    {
        get => selectedRowIndex;
        set => selectedRowIndex = value;
    }

    /// <summary>Shows a comment in the comment panel while the level is tried out; the position is a bar line and a beat line.</summary>
    public void ShowComment(string title, string text, string position, CommentColors colors, Tab tab)
    {
        if (inspectorPanelManager?.Get<InspectorPanel_CommentShow>() is not { } panel)
            return;
        InspectorPanel.ShowPanel(panel.rect, title, tab);
        string[] lines = position.Split('\n', 2);
        panel.Fill(text, lines[0], lines.Length > 1 ? lines[1] : "", colors);
    }

    /// <summary>Shows the rows as they are now, after a script has changed them.</summary>
    public void RefreshRowsTab()
    {
    }

    /// <summary>The timeline under the preview, once it is built.</summary>
    public Timeline? timelineScript;

    protected override void OnCreate()
    {
        instance = this;
        // The editor is no scene of the game's own kind, so it reads the players' input itself.
        Node.GetOrAdd<InputPoll>();
        webServices = Node.Add<EditorWebServices>();
        scnGame.levelToLoadSource = LevelSource.ExternalPath;
        scaleFactor = Persistence.GetLevelEditorScaleFactor();
        debug = debugSettings.Debug;
        BuildLayout();
        SetCanvasScaleFactor();
        fadeImage.Alpha = 1;
        timelineScript?.rowCellCount = Persistence.GetLevelEditorTimelineHeight();
        gamePreviewScale = preferredPreviewScale = Persistence.GetLevelEditorGamePreviewScale();
        CreatePauseMenu();
        BuildLocalizationSection();
        pauseMenu?.toggleVisibility += ShowLocalizationSection;
        pauseMenu?.toggleVisibility += DimUnderSettings;
    }

    protected override void OnStart()
    {
        App.MayQuit += ShowQuitDialog;
        if (CVRichPresence.Instance is { } presence)
        {
            presence.cachedLevelName = "";
            presence.UpdatePresence();
        }

        selectedRowIndex = InvalidRowIndex;
        levelSettings = new CVLevelSettings(CVEditorConstants.CurrentVersion);
        ShowSeasonMetronome();
        CVUtils.SetMixerParameter(MixerParameters.MetronomeClicksVolume, 0);
        SetShortcutLabels();
        TakeStoredWindowMovement();
        timeline?.Setup();
        Tween.To(() => fadeImage.Alpha, value => fadeImage.Alpha = value, 0, FadeTransitionDuration).Eased(Ease.OutQuint)
            .Unscaled().WithTarget(fadeImage).WithId(GC.NoKillOnReload).OnComplete(OpenLevelFromCustomLevelSelect);
        if (openedFilePath.Length == 0 && !cameFromCustomLevelSelect)
        {
            LoadDefaultLevel();
        }

        canReceiveInput = true;
        initialized = true;
        CheckAdvancedFeatures();
        MarkLevelSaved();
        webServices.LoadAllArtists(null);
        ShowAgreementUnlessAccepted();
        StartTutorialIfFirstVisit();
    }

    protected override void OnDestroy()
    {
        // A save still being written is finished, and one waiting for other work is written after it: the file is never left
        // without the level it was asked for.
        WriteWaitingSaveNow();
        if (pendingRestore is SaveStep)
        {
            FinishPendingStage();
        }

        App.MayQuit -= ShowQuitDialog;
        if (instance == this)
        {
            instance = null;
        }

        // The preview's game scene goes with the editor; held here, it would keep its level and all its events alive.
        gameInstance = null;
        base.OnDestroy();

        // The last level the editor read stays the current document until another is read; it holds the editor's events.
        CVLevelData.current = null;

        // What the editor kept of its level for the next click or redraw goes with it: the blocks under the last click
        // would hold the whole timeline, and the pictures read from the level's folder would wait for the level select.
        LevelEventControlEventTrigger.eventControls = null;
        scrVfxControl.FlushCustomLevelPictures();

        // The history and the blocks of a long level go with the editor; the memory they took goes back to the system.
        Heap.Settle();
    }

    /// <summary>The editor dims under its settings with the dialog's overlay.</summary>
    private void DimUnderSettings(bool showing)
    {
        if (showing)
        {
            dialog.ShowOverlay();
        }
        else if (!dialog.Showing)
        {
            dialog.HideOverlay();
        }
    }

    private void OpenLevelFromCustomLevelSelect()
    {
        if (customLevelPath.Length > 0)
        {
            string path = customLevelPath;
            customLevelPath = "";
            OpenFileWithPath(path);
        }
    }

    /// <summary>The largest whole scale at which the editor fits, at least <see cref="MinScaleFactor"/>.</summary>
    public void SetCanvasScaleFactor()
    {
        Vector2 screen = Screen.Size;
        maxScaleFactor = Math.Max(1, (int)MathF.Min(MathF.Floor(screen.X / ScaleStepSize.X), MathF.Floor(screen.Y / ScaleStepSize.Y)));
        ValidateScaleFactor(scaleFactor == DefaultScaleFactor ? maxScaleFactor : scaleFactor);
        canvas.FixedScale = scaleFactor;
    }

    public void ValidateScaleFactor() => ValidateScaleFactor(scaleFactor);

    // The floor holds after the ceiling, so that a screen that fits only scale 1 keeps 2 from frame to frame.
    private void ValidateScaleFactor(int wanted) => scaleFactor = Math.Max(MinScaleFactor, Math.Min(wanted, maxScaleFactor));

    public void EditorSizePlus() => ChangeEditorSize(+1, "sndButtonClickOn");

    public void EditorSizeMinus() => ChangeEditorSize(-1, "sndButtonClick");

    private void ChangeEditorSize(int step, string sound)
    {
        LevelEditorPlaySound(sound, MixerPath.LevelEditorInspectorPanel);
        editorZoomButtonWasClickedThisFrame = true;
        scaleFactor += step;
        ValidateScaleFactor();
        Persistence.SetLevelEditorScaleFactor(scaleFactor);
    }

    /// <summary>Fades to black without input, then runs the change.</summary>
    public void DoSceneChange(Action change)
    {
        canReceiveInput = false;
        Tweens.Kill(fadeImage);
        Tween.To(() => fadeImage.Alpha, value => fadeImage.Alpha = value, 1, FadeTransitionDuration).Eased(Ease.OutQuint)
            .Unscaled().WithTarget(fadeImage).OnComplete(change);
    }

    /// <summary>Leaves the editor once the level is saved or let go; a cancelled question keeps it open.</summary>
    public void Quit(bool quittingFromWantsToQuit = false)
    {
        WriteWaitingSaveNow();
        FinishPendingRestore();
        canReceiveInput = false;
        CheckIfNeedsToSaveFile(
            () =>
            {
                StoreViewOnLeaving();
                fadeImage.CatchesPointer = true;
                DoSceneChange(() => LeaveEditor(quittingFromWantsToQuit));
            },
            cancelled: () => canReceiveInput = true);
    }

    /// <summary>
    /// Keeps the window-dance choice when the level dances, and the interface's scale and the timeline's height unless the
    /// preview is dancing the windows, which changes the screen they were chosen for.
    /// </summary>
    private void StoreViewOnLeaving()
    {
        if (LevelUsesWindowDance)
        {
            StoreWindowMovement();
        }

        if (CVLevelData.current is not { usesWindowDance: true } || gameInstance is null)
        {
            Persistence.SetLevelEditorScaleFactor(scaleFactor);
            if (timelineScript is { } lanes)
            {
                Persistence.SetLevelEditorTimelineHeight(lanes.rowCellCount);
            }
        }
    }

    private void LeaveEditor(bool quittingFromWantsToQuit)
    {
        CVUtils.SetMixerParameter(MixerParameters.LevelMasterVolume, 1);
        App.MayQuit -= ShowQuitDialog;
        if (quittingFromWantsToQuit)
        {
            forceQuit = true;
            App.Quit();
        }
        else if (cameFromCustomLevelSelect)
        {
            scnBase.GoToCustomLevelSelect();
        }
        else if (!scrVfxControl.CheckForWindowDanceChanges())
        {
            scnBase.GoToMainMenu();
        }
        else
        {
            // The window takes back its size and place first, which the system does after its own short delay.
            Tween.After(RealWindowChoreographer.WindowedSwitchTime + WindowRestoreMargin, () => scnBase.GoToMainMenu()).Unscaled();
        }
    }

    private const float WindowRestoreMargin = 0.1f;

    /// <summary>The system's close request: refused once while there are changes, which the editor then asks about.</summary>
    public bool ShowQuitDialog()
    {
        if (forceQuit || !HasUnsavedChanges)
        {
            return true;
        }

        Quit(quittingFromWantsToQuit: true);
        return false;
    }

    private void ShowAgreementUnlessAccepted()
    {
        if (!Persistence.GetAcceptedAgreement())
        {
            agreementPopup.Active = true;
        }
    }

    /// <summary>The agreement's accept button.</summary>
    public void AcceptAgreement()
    {
        Persistence.SetAcceptedAgreement(true);
        agreementPopup.Active = false;
        StartTutorialIfFirstVisit();
    }
}
