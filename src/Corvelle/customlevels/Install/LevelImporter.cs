using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Platforms;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.CustomLevels;

/// <summary>
/// The panel that slides over the custom level select to gather packages (dropped, picked in the file dialog, typed or
/// pasted as addresses, or handed over as a link), installs them in one run and shows what became of each.
/// </summary>
public sealed partial class LevelImporter : Component
{
    public enum ContentName
    {
        InstallLevelsDraggable = 0,
        InstallLevelsList = 1,
        Installing = 2,
        LevelsInstalled = 3,
        Issues = 4,
    }

    public const float ContentHeight = 18;
    public const string InvalidUrlToken = "customLevelSelect.import.addFromURLError";
    public const string LevelPackageNotFoundError = "customLevelSelect.import.levelPackageNotFound";
    public const string UnzippingError = "customLevelSelect.import.unzippingError";
    public const string MainSettingsError = "customLevelSelect.import.checkErrors";
    public const string MainEmptyError = "customLevelSelect.import.mainFileEmptyError";
    public const string MainCorruptError = "customLevelSelect.import.mainFileCorruptError";
    public const string MainNotFoundError = "customLevelSelect.import.mainFileNotFoundError";
    public const string MovingToCLSPathError = "customLevelSelect.import.movingToCLSPathError";

    /// <summary>A text that grows by more than this many characters in one frame was pasted.</summary>
    public const int PastedCharacters = 6;

    private const float OpenInputDelay = 0.8f, CloseInputDelay = 0.24f;
    private const float HighlightSemitones = 2;

    public static readonly string[] ValidExtensions = [GC.CVZipFileExtension, "zip"];

    public readonly List<Key> shortcuts = [Key.Tab, Key.Escape, Key.F];

    private scnCLS scene = null!;
    private bool showing;
    private ContentName currentContentName;
    private int currentTopButtonIndex;
    private LevelInstallRun? run;
    private readonly List<LevelInstallRun.Row> finished = [];
    private List<ImportLevel> levelsToInstall = [];
    private int lastUrlInputTextLength;
    private int frameToSelectAddButton = -1;
    private bool waitingForUrlErrorDialog;
    private bool addButtonSelected;

    /// <summary>The panel has risen and its keys are in the hint row; while it rises or sinks the row is left alone.</summary>
    private bool offeringShortcuts;

    /// <summary>Whether the hover buttons may show; off during a run.</summary>
    public bool CanToggleClearButton
    {
        get;
        set
        {
            field = value;
            if (!value)
            {
                HideToggleableButtons();
            }
        }
    }

    public bool Showing
    {
        get => showing;
        set
        {
            if (value != showing)
            {
                showing = value;
                Toggle(value);
            }
        }
    }

    /// <summary>From the press of install until the run has ended; drops meanwhile wait for the next run.</summary>
    public bool IsInstalling { get; private set; }

    public bool UrlBoxOpen => urlBox.Active;

    /// <summary>The title on the panel's band, which names the page shown.</summary>
    internal Label Title => title;

    /// <summary>Whether the URL box's add button is the one the keys work, as after a paste.</summary>
    public bool AddButtonSelected => addButtonSelected;

    /// <summary>The packages waiting in the to-install section, in their order.</summary>
    public IReadOnlyList<LevelInstallRun.Row> ToInstall => [.. toInstallSection.levels.Select(row => row.data)];

    /// <summary>Every package of this opening that has an outcome, in the order they got it.</summary>
    public IReadOnlyList<LevelInstallRun.Row> Finished => finished;

    public IReadOnlyList<LevelImporterInfoSection> Sections => [toInstallSection, installedSection, errorsSection];

    /// <summary>The buttons of the top row that show now, in their order.</summary>
    public IReadOnlyList<Button> VisibleTopButtons => [.. topButtons.Where(button => button.Node.Active)];

    public Button? CurrentTopButton =>
        currentTopButtonIndex < VisibleTopButtons.Count ? VisibleTopButtons[currentTopButtonIndex] : null;

    public int CurrentTopButtonIndex
    {
        get => currentTopButtonIndex;
        set => SelectTopButton(value, byPlayer: false);
    }

    public ContentName CurrentContentName
    {
        get => currentContentName;
        set => ShowContent(value);
    }

    public static LevelImporter Create(RectNode screen, scnCLS scene)
    {
        RectNode root = screen.AddRect("Level importer");
        LevelImporter importer = root.Add<LevelImporter>();
        importer.scene = scene;
        importer.Build(root);
        importer.Initialize();
        return importer;
    }

    /// <summary>Hooks the window's file drops and starts hidden; the select scene calls it once as it is made.</summary>
    public void Initialize()
    {
        FileDragAndDrop.OnFilesDropped -= OnFilesDropped;
        FileDragAndDrop.OnFilesDropped += OnFilesDropped;
        CanToggleClearButton = true;
        foreach (LevelImporterInfoSection section in Sections)
        {
            section.levels = [];
            section.UpdateTitle();
        }

        urlField.Changed += text => SetFittedFont(urlField.Caption!, text, small: false);
        Node.Active = false;
    }

    public void Detach() => FileDragAndDrop.OnFilesDropped -= OnFilesDropped;

    /// <summary>
    /// Opens the panel; an address given here (a level link the game was started with) is queued at once. A link comes from
    /// whoever sent it, so only a web address is taken from it, never a file or a share on the network.
    /// </summary>
    public void Show(string url)
    {
        Showing = true;
        if (url.Length > 0)
        {
            ToggleInsertUrlContainer(show: true, select: true, playSound: false);
            urlField.Text = url;
            ValidateUrl(urlField.Text, webOnly: true);
        }
    }

    public void Close()
    {
        if (!IsInstalling)
        {
            Showing = false;
        }
    }

    // ---- Opening and closing ----

    private void Toggle(bool open)
    {
        scene.CanReceiveInput = false;
        offeringShortcuts = false;
        ClearSections();
        ToggleInsertUrlContainer(show: false, select: false, playSound: false);
        ShowContent(ContentName.InstallLevelsDraggable);
        Focus.Current = null;
        if (open)
        {
            Node.Active = true;
            SelectDragButton(dragBrowseButton);
        }

        Tween.After(open ? OpenInputDelay : CloseInputDelay, () =>
        {
            if (open)
            {
                offeringShortcuts = true;
                UpdateShortcuts();
            }
            else
            {
                // Closed over the library, the screen's own keys come back, not the importer's.
                scene.ShowKeyHints(scene.ShowingWard ? scnCLS.WardShortcuts : scene.ShortcutsRow);
            }

            scene.CanReceiveInput = true;
        }).Unscaled().WithTarget(this);
        AnimatePanel(open);
        scene.CLSPlaySound(open ? "sndImportPanelOpen" : "sndImportPanelClose");
        if (open)
        {
            NarrateContext();
        }
        else if (scene.ShowingWard)
        {
            scene.NarrateWardName(fullContext: true);
        }
        else
        {
            scene.detail.NarrateIntro();
        }
    }

    private void AnimatePanel(bool open)
    {
        fadeImage.KillTweens();
        closeArrow.KillTweens();
        panelContainer.KillTweens();
        if (open)
        {
            Fade(0.5f, 0.16f).Delayed(0.64f);
            scene.detail.SlideVertically(200, 0.56f, Ease.InBack, 1.2f);
            Tween.To(() => closeArrow.AnchoredX, x => closeArrow.AnchoredX = x, ClosedArrowOpenX, 0.4f).Eased(Ease.OutBack, 1.1f)
                .Delayed(0.56f).Unscaled().WithTarget(closeArrow);
            SlidePanel(0, 0.4f).Eased(Ease.OutBack, 1.1f).Delayed(0.56f);
            return;
        }

        Fade(0, 0.8f);
        float detailY = (scene.ShowingWard ? LevelDetail.IdleWardPos : LevelDetail.IdleLevelsPos).Y;
        scene.detail.SlideVertically(detailY, 0.8f, Ease.OutBack, 1.2f);
        Tween.To(() => closeArrow.AnchoredX, x => closeArrow.AnchoredX = x, ClosedArrowHiddenX, 0.8f).Eased(Ease.OutBack)
            .Unscaled().WithTarget(closeArrow);
        SlidePanel(PanelHiddenY, 0.8f).Eased(Ease.OutBack, 1.05f).OnComplete(() =>
        {
            Node.Active = false;
            if (!scene.ShowDetailStaticNoise)
            {
                scene.detail.AnimateDetailIdle(true);
            }
        });
    }

    private ValueTween Fade(float alpha, float seconds) =>
        Tween.To(() => fadeImage.Alpha, value => fadeImage.Alpha = value, alpha, seconds).Eased(Ease.OutCubic).Unscaled().WithTarget(fadeImage);

    private ValueTween SlidePanel(float y, float seconds) =>
        Tween.To(() => panelContainer.AnchoredY, value => panelContainer.AnchoredY = value, y, seconds).Unscaled().WithTarget(panelContainer);

    private void UpdateShortcuts()
    {
        if (offeringShortcuts)
        {
            scene.infoPanel.UpdateShortcutsRow([.. shortcuts]);
        }
    }

    // ---- What the panel shows ----

    private void ShowContent(ContentName content)
    {
        currentContentName = content;
        // A package dropped while the URL box is open shows the list, so the box goes.
        if (content == ContentName.InstallLevelsList && urlBox.Active)
        {
            ToggleInsertUrlContainer(show: false, select: true, playSound: false);
        }

        ShowContentParts();
        SetFittedText(title, CVString.Get(TitleKey(content)), small: false);
        if (content == ContentName.Installing)
        {
            shortcuts.Remove(Key.Escape);
        }
        else if (!shortcuts.Contains(Key.Escape))
        {
            shortcuts.Insert(Math.Min(1, shortcuts.Count), Key.Escape);
        }

        UpdateShortcuts();
        CurrentTopButtonIndex = 0;
    }

    /// <summary>Shows the parts of the current state, and of the URL box while it is open.</summary>
    private void ShowContentParts()
    {
        ContentName content = currentContentName;
        bool waiting = toInstallSection.levels.Count > 0;
        bool urlOpen = urlBox.Active;
        dragContainer.Active = content == ContentName.InstallLevelsDraggable && !urlOpen;
        issuesContainer.Active = content == ContentName.Issues;
        infoList.Node.Active = content is not (ContentName.InstallLevelsDraggable or ContentName.Issues) && !urlOpen;
        topButtonGroup.Active = content != ContentName.InstallLevelsDraggable;
        bool gathering = content == ContentName.InstallLevelsList && !urlOpen;
        insertUrlButton.Node.Active = gathering;
        browseButton.Node.Active = gathering;
        addLabel.Node.Active = gathering && addLabelFits;
        installButton.Node.Active = waiting && !urlOpen && content is ContentName.InstallLevelsList or ContentName.LevelsInstalled;
        stopButton.Node.Active = content == ContentName.Installing;
        startOverButton.Node.Active = content == ContentName.LevelsInstalled;
        backButton.Node.Active = content == ContentName.Issues;
        closeArrow.Active = content != ContentName.Installing;
    }

    private static string TitleKey(ContentName content) => content switch
    {
        ContentName.Installing => "customLevelSelect.import.installing",
        ContentName.LevelsInstalled => "customLevelSelect.import.levelsInstalled",
        ContentName.Issues => "customLevelSelect.import.issues",
        _ => "customLevelSelect.import.installLevels",
    };

    // ---- The top buttons ----

    private void SelectTopButton(int index, bool byPlayer)
    {
        IReadOnlyList<Button> visible = VisibleTopButtons;
        bool valid = index >= 0 && index < visible.Count;
        if (!valid && byPlayer)
        {
            // Only a move of the player's meets the edge; a page without top buttons opens in silence.
            scene.CLSPlaySound("sndPagerCursorBorder");
        }
        else if (valid)
        {
            currentTopButtonIndex = index;
        }

        Highlight(CurrentTopButton);
        if (!byPlayer || !valid || CurrentTopButton is not { } button)
        {
            return;
        }

        (string sound, float semitones)? feedback =
            button == browseButton ? ("sndImportMainButtonHighlight", HighlightSemitones)
            : button == insertUrlButton ? ("sndImportMainButtonHighlight", -HighlightSemitones)
            : button == installButton ? ("sndImportInstallButtonHighlight", 0)
            : null;
        if (feedback is var (name, pitch))
        {
            scene.CLSPlaySound(name, pitch: MathF.Pow(2, pitch / 12));
        }

        NarrateFocusedItem();
    }

    private void PressTopButton()
    {
        Button? button = CurrentTopButton;
        if (button == browseButton)
        {
            Browse();
        }
        else if (button == insertUrlButton)
        {
            ToggleInsertUrlContainer_Public();
        }
        else if (button == installButton)
        {
            Install_Public();
        }
        else if (button == stopButton)
        {
            Stop();
        }
        else if (button == startOverButton)
        {
            StartOver();
        }
        else if (button == backButton)
        {
            BackToLevelsInstalled();
        }
    }

    /// <summary>Marks one button as the one the keys work: the ring that every menu shows around what is chosen.</summary>
    private void Highlight(Button? chosen)
    {
        addButtonSelected = chosen == addButton;
        foreach (Button button in allButtons)
        {
            button.FocusMark?.Active = button == chosen;
        }
    }

    private void SelectDragButton(Button button) => Highlight(button);

    private Button? SelectedDragButton => dragBrowseButton.FocusMark!.Active ? dragBrowseButton
        : dragUrlButton.FocusMark!.Active ? dragUrlButton : null;

    // ---- Each frame ----

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (frameToSelectAddButton == Clock.Frame)
        {
            SelectAddButton();
            Narration.Stop();
            Narration.Say(CVString.Get("narration.pasteSuccess"), NarrationCategory.Notification);
            Narration.Say(CVString.Get("narration.pressEnterToConfirm"), NarrationCategory.Instruction);
        }

        if (waitingForUrlErrorDialog && !scene.dialog.Showing)
        {
            waitingForUrlErrorDialog = false;
            scene.CanReceiveInput = true;
            if (urlBox.Active)
            {
                Focus.Current = urlField;
            }

            NarrateUrlInstructions();
        }

        UpdateHoverButtons();
        ShowRunProgress();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        int length = urlField.Text.Length;
        if (length > 0 && length - lastUrlInputTextLength > PastedCharacters)
        {
            frameToSelectAddButton = Clock.Frame + 1;
        }

        lastUrlInputTextLength = length;
    }

    private void SelectAddButton()
    {
        if (Focus.Current == urlField)
        {
            Focus.Current = null;
        }

        Highlight(addButton);
    }

    /// <summary>The keys and the pad, while the select scene takes input; the scene calls it each frame the panel shows.</summary>
    public void HandleInput()
    {
        if (!scene.CanReceiveInput || waitingForUrlErrorDialog)
        {
            return;
        }

        bool urlOpen = urlBox.Active;
        if (Keyboard.Pressed(Key.F) && !urlOpen)
        {
            scrVfxControl.SetFullscreen(!Screen.IsFullScreen);
            return;
        }

        if (CVInput.cancelPress && closeArrow.Active && !urlOpen)
        {
            Close();
            return;
        }

        bool confirm = ConfirmPressed();
        if (urlOpen && currentContentName is ContentName.InstallLevelsDraggable or ContentName.InstallLevelsList)
        {
            if (CVInput.cancelPress)
            {
                ToggleInsertUrlContainer(show: false, select: true, playSound: true);
            }
            else if ((confirm && addButtonSelected) || (Keyboard.Pressed(Key.Return) && CVInput.controlIsPressed))
            {
                AddFromUrlBox();
            }

            return;
        }

        bool previous = CVInput.upPress || CVInput.leftPress;
        bool next = CVInput.downPress || CVInput.rightPress;
        if (currentContentName != ContentName.InstallLevelsDraggable)
        {
            if (previous || next)
            {
                SelectTopButton(currentTopButtonIndex + (next ? 1 : -1), byPlayer: true);
            }
            else if (confirm)
            {
                PressTopButton();
            }

            return;
        }

        if (previous || next)
        {
            Button wanted = previous ? dragBrowseButton : dragUrlButton;
            if (SelectedDragButton == wanted)
            {
                scene.CLSPlaySound("sndPagerCursorBorder");
                return;
            }

            SelectDragButton(wanted);
            scene.CLSPlaySound("sndImportMainButtonHighlight", pitch: MathF.Pow(2, (previous ? HighlightSemitones : -HighlightSemitones) / 12));
            NarrateFocusedItem();
        }
        else if (confirm)
        {
            if (SelectedDragButton == dragBrowseButton)
            {
                Browse();
            }
            else
            {
                ToggleInsertUrlContainer_Public();
            }
        }
    }

    /// <summary>Return or Space, or the pad's confirm button; the letter keys and mouse buttons that also press are left alone.</summary>
    private static bool ConfirmPressed() =>
        Keyboard.Pressed(Key.Return) || Keyboard.Pressed(Key.KeypadEnter) || Keyboard.Pressed(Key.Space)
        || (CVInput.anyPlayerPress && Gamepads.AnyPressed);

    /// <summary>
    /// The name with every run of the characters that file names may not hold removed, and such a run at the end taken away
    /// with the dots after it. A name left empty, "." or ".." would name the folder it lies in or the one above; it becomes
    /// <see cref="FallbackFileName"/>.
    /// </summary>
    public static string MakeValidFileName(string name)
    {
        var kept = new System.Text.StringBuilder(name.Length);
        for (int i = 0; i < name.Length; i++)
        {
            if (!CVUtils.IsForbiddenInFileNames(name[i]))
            {
                kept.Append(name[i]);
                continue;
            }

            int end = i;
            while (end < name.Length && CVUtils.IsForbiddenInFileNames(name[end]))
            {
                end++;
            }

            int dots = end;
            while (dots < name.Length && name[dots] == '.')
            {
                dots++;
            }

            i = dots == name.Length && dots > end ? dots - 1 : end - 1;
        }

        string valid = kept.ToString();
        return valid is "" or "." or ".." ? FallbackFileName : valid;
    }

    /// <summary>What a name that would name no file of its own becomes.</summary>
    public const string FallbackFileName = "_";
}
