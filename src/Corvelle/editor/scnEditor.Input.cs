using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Inspector;
using Corvelle.Levels;
using Corvelle.Timing;
using Timer = Corvelle.Core.Timer;

namespace Corvelle.Editor;

// What the editor does each frame with the keyboard and the pointer, and what it tidies after every frame.
public sealed partial class scnEditor
{
    /// <summary>One shortcut of the file, history and view table: its keys, whether more modifiers may be held, its work.</summary>
    private readonly record struct Shortcut(bool Control, bool Alt, bool Shift, Key Key, bool Flash, Action<scnEditor> Act,
        bool Strict = false, MouseButton? Button = null)
    {
        public bool Matches => CVEditorUtils.CheckForKeyCombo(Control, Alt, Shift, Key, Strict)
            || (Button is { } button && Mouse.Pressed(button));
    }

    /// <summary>Tested top to bottom, the first match acts; so Ctrl+Shift+S must come before Ctrl+S.</summary>
    private static readonly Shortcut[] FileShortcuts =
    [
        new(true, false, false, Key.N, true, editor => editor.NewFile()),
        new(true, false, true, Key.O, true, editor => editor.OpenMostRecentFile(forceOpenInEditor: true)),
        new(true, false, false, Key.O, true, editor => editor.OpenFile()),
        new(true, false, false, Key.U, true, editor => editor.OpenWithURL()),
        new(true, false, true, Key.R, false, editor => editor.RunAsStandaloneCustomLevel()),
        new(true, false, true, Key.S, true, editor => editor.SaveFileAs(null)),
        new(true, false, false, Key.S, true, editor => editor.SaveFile()),
        new(true, false, false, Key.Z, false, editor => editor.UndoOrRedo(redo: false, navigationalOnly: false), Strict: true),
        new(true, false, true, Key.Z, false, editor => editor.UndoOrRedo(redo: true, navigationalOnly: false)),
        new(true, false, false, Key.Y, false, editor => editor.UndoOrRedo(redo: true, navigationalOnly: false)),
        new(true, false, false, Key.J, false, editor => editor.UndoOrRedo(redo: false, navigationalOnly: true), Button: MouseButton.Back),
        new(true, false, false, Key.K, false, editor => editor.UndoOrRedo(redo: true, navigationalOnly: true), Button: MouseButton.Forward),
        new(true, false, true, Key.P, true, editor => editor.ShowPublishUI()),
        new(false, true, false, Key.S, false, editor => editor.ShowSettings()),
        new(false, true, false, Key.Q, true, editor => editor.Quit()),
        new(true, false, true, Key.End, false, editor => editor.SelectAllSubsequentEvents(onlyInTab: false)),
        new(false, false, true, Key.End, false, editor => editor.SelectAllSubsequentEvents(onlyInTab: true)),
        new(true, false, true, Key.Home, false, editor => editor.SelectAllPrecedingEvents(onlyInTab: false)),
        new(false, false, true, Key.Home, false, editor => editor.SelectAllPrecedingEvents(onlyInTab: true)),
        new(true, false, false, Key.Equals, false, editor => editor.EditorSizePlus()),
        new(true, false, false, Key.KeypadPlus, false, editor => editor.EditorSizePlus()),
        new(true, false, false, Key.Minus, false, editor => editor.EditorSizeMinus()),
        new(true, false, false, Key.KeypadMinus, false, editor => editor.EditorSizeMinus()),
    ];

    private static readonly Color MenuFlashColor = Color.FromRgb(0x34B4BA);

    /// <summary>Clipboard and toggles, each tested on its own, so that several may act in one frame.</summary>
    private static readonly Shortcut[] ClipboardShortcuts =
    [
        new(true, false, false, Key.X, false, editor => editor.Cut()),
        new(true, false, false, Key.C, false, editor => editor.Copy(isCut: false, sound: true)),
        new(true, false, false, Key.D, false, editor => editor.Clone(null, skipSaveState: false)),
        new(true, false, false, Key.V, false, editor => editor.Paste(onNextBar: false), Strict: true),
        new(true, false, false, Key.B, false, editor => editor.Paste(onNextBar: true)),
        new(true, false, true, Key.V, false, editor => editor.Paste(onNextBar: true)),
        new(true, false, true, Key.T, false, editor => editor.SyncLyricsToBeats()),
        new(false, false, true, Key.Alpha0, false, editor => editor.ToggleTagFieldMode()),
        new(false, false, true, Key.F1, false, editor => editor.ShowAgreementAgain()),
    ];

    /// <summary>Single keys, with no modifier held; the first that went down acts.</summary>
    private static readonly (Key Key, Action<scnEditor> Act)[] SingleKeys =
    [
        (Key.A, editor => editor.ToggleAutoplay()),
        (Key.M, editor => editor.MetronomeButtonClick()),
        (Key.F, editor => editor.FullscreenButtonClick()),
        (Key.J, editor => editor.timelineScript?.PreviousPage()),
        (Key.K, editor => editor.timelineScript?.NextPage()),
        (Key.G, editor => editor.timelineScript?.PreviousBookmark()),
        (Key.H, editor => editor.timelineScript?.NextBookmark()),
        (Key.P, editor => editor.PlayPauseButtonClick()),
        (Key.Home, editor => editor.RewindButtonClick()),
        (Key.PageUp, editor => editor.PreviousButtonClick()),
        (Key.PageDown, editor => editor.NextButtonClick()),
    ];

    /// <summary>Whether the tag field replaces the position header of the selected events' panels.</summary>
    public bool tagFieldMode;

    private const float CentreOnBlockDuration = 0.3f;

    protected override void OnUpdate()
    {
        // Before anything of this frame can look at the level being opened; while its file is read, the frame is the reading's.
        if (AdvancePendingOpeningBlocks())
            return;
        if (pauseMenu is { showing: true } || !canReceiveInput || dialog.Showing)
        {
            return;
        }

        UpdateToolsSleeping();
        gameInstance = scnGame.instance;
        TrackMousePosition();
        UpdatePreviewLoading();
        // While Dode speaks, the keys that move the dialogue on are not the editor's.
        if (!tutorialScenePlaying)
        {
            RunKeys();
        }

        UpdateSelectionChrome();
        UpdateToolIcons();
        UpdatePanelInsets();
        UpdateGamePreviewScale();
        ShowPreviewWhereItIs();
        MuteWhilePreviewPlays(gameInstance is not null, isPlaying);
        BackupWhenDue();
    }

    private void RunKeys()
    {
        RunTabKey();
        RunFileShortcut();
        if (!Focus.IsTyping && !userIsEditingAnInputField)
        {
            RunEditingKeys();
        }
        else
        {
            languageSwitcher.Active = false;
        }
    }

    /// <summary>
    /// The left panel, unless it is let down, and the right panel end a gap above the bottom panel, however tall the
    /// bottom panel is.
    /// </summary>
    public void UpdatePanelInsets()
    {
        float bottom = bottomPanel.Height + PanelGap;
        rightPanel.OffsetMin = rightPanel.OffsetMin with { Y = bottom };
        if (!leftPanelIsExpanded)
        {
            leftPanel.OffsetMin = leftPanel.OffsetMin with { Y = bottom };
        }
    }

    /// <summary>While a preview runs, the editor's own timeline and tab sounds are silent as long as it plays.</summary>
    public static void MuteWhilePreviewPlays(bool previewExists, bool playing)
    {
        if (previewExists)
        {
            CVUtils.SetMixerVolume(MixerParameters.LevelEditorMuteWhilePlayingVolume, playing ? 0 : 1);
        }
    }

    /// <summary>What the keyboard and the wheel do while nothing is being typed.</summary>
    private void RunEditingKeys()
    {
        // A blank block takes letters as the choice of its type, so the clipboard and single keys wait.
        bool choosingType = selectedControl is { isBase: true };
        if (!choosingType)
        {
            foreach (Shortcut shortcut in ClipboardShortcuts)
            {
                if (shortcut.Matches)
                {
                    shortcut.Act(this);
                }
            }

            RunSingleKey();
        }

        RunViewKeys();

        if (Keyboard.Pressed(Key.Backspace) || Keyboard.Pressed(Key.Delete))
        {
            DeleteAllSelectedEventControls(sound: true);
        }

        if (Keyboard.Pressed(Key.Escape))
        {
            if (fullscreen)
            {
                FullscreenButtonClick();
            }
            else
            {
                DeselectEverything(sound: true);
            }
        }

        if (CVInput.leftPress || CVInput.rightPress)
        {
            SelectNeighbour(CVInput.leftPress ? -1 : +1);
        }

        UpdateOpenRecentWording();
        ShowTabByNumberKey();
        RunWheel();
    }

    /// <summary>While the file menu is open, holding Control turns its recent entry from opening the file to showing it.</summary>
    private void UpdateOpenRecentWording()
    {
        if (!mainMenu.Active)
            return;

        bool down = Keyboard.Pressed(Key.LeftControl) || Keyboard.Pressed(Key.RightControl);
        bool up = Keyboard.Released(Key.LeftControl) || Keyboard.Released(Key.RightControl);
        if (!down && !up)
            return;

        string last = GetLastUsedFilePath();
        if (last.Length > 0 && File.Exists(last))
        {
            openRecentSaysShow = down;
            SetOpenRecentText(last);
        }
    }

    /// <summary>What the editor does each frame while no text is typed: the Tab switcher and the window's size.</summary>
    private void RunViewKeys()
    {
        UpdateLanguageSwitcher();
        int scale = Persistence.GetResolutionScale();
        scrVfxControl.CheckKeyComboForResolutionChange();
        if (Persistence.GetResolutionScale() != scale)
        {
            timelineScript?.UpdateUI(updateControls: true);
        }
    }

    private void RunSingleKey()
    {
        if (CVEditorUtils.ModifierKeyIsPressed)
            return;

        foreach ((Key key, Action<scnEditor> act) in SingleKeys)
        {
            if (Keyboard.Pressed(key))
            {
                act(this);
                return;
            }
        }
    }

    /// <summary>Left and right select the neighbouring block and bring it into view.</summary>
    private void SelectNeighbour(int direction)
    {
        if (selectedControl is not { } selected || GetNeighbour(selected, direction) is not { } next)
            return;

        SelectEventControl(next, sound: true);
        if (timeline is { } shown)
        {
            next.EnsureDrawn();
            shown.UnfollowPlayhead();
            shown.CenterOnPosition((next.rt.AnchoredX + next.rightPosition) / 2, CentreOnBlockDuration);
            shown.CenterOnVertPosition(-(next.rt.AnchoredY + next.bottomPosition) / 2, CentreOnBlockDuration);
        }
    }

    /// <summary>With Control or Alt held the wheel edits the selection instead of scrolling the timeline.</summary>
    private void RunWheel()
    {
        bool editing = Keyboard.Held(Key.LeftControl) || Keyboard.Held(Key.RightControl) || Keyboard.Held(Key.LeftAlt)
            || Keyboard.Held(Key.RightAlt);
        timeline?.SetScrolling(!editing);
        if (editing && CVEditorUtils.GetScrollWheel != 0)
        {
            ScrollMouseActions();
        }
    }

    /// <summary>
    /// The wheel with Alt moves the selected blocks by one snap step; with Control it changes a beat's pulse spacing by
    /// one. All of one turn is one edit.
    /// </summary>
    public void ScrollMouseActions()
    {
        float wheel = CVEditorUtils.GetScrollWheel;
        if (wheel == 0)
            return;

        bool alt = Keyboard.Held(Key.LeftAlt) || Keyboard.Held(Key.RightAlt);
        bool control = Keyboard.Held(Key.LeftControl) || Keyboard.Held(Key.RightControl);
        // Turned while the blocks of an edit before are still being recorded over frames, the turn waits for them, in the
        // order asked, with its direction and keys as they were.
        if (!WaitsBehindFrames(new WaitingStep(WaitingKind.Wheel, false, false, 0, wheel, alt, control, false)))
        {
            MoveSelectionByWheelNow(wheel, alt, control);
        }
    }

    private void MoveSelectionByWheelNow(float wheel, bool alt, bool control)
    {
        if (selectedControls.Count == 0)
            return;

        float stepSize = 1f / denominator;
        float step = wheel >= 0 ? stepSize : -stepSize;
        using var edit = new SaveStateScope(clearRedo: true);

        // Every place is read against the bar lengths as they stood before the turn, as a drag reads them: a block marked
        // counts as a change of the level, after which the lengths would be looked at again for the next block.
        List<LevelEventControl_Base> changed = new(selectedControls.Count);
        // Blocks of one kind of place (with a beat or without) that come from one place go to one place, as long as no
        // change of bar length has moved: a pile is worked out once.
        (BarAndBeat From, bool UsesBeat, BarAndBeat To)? lastMove = null;
        foreach (LevelEventControl_Base block in selectedControls)
        {
            bool moved = false;
            if (alt && timeline is { } shown)
            {
                // A block out of the picture moves from its event's place, without being built for it; one drawn is read
                // from its drawing.
                LevelEvent_Base levelEvent = block.levelEvent;
                bool fromEvent = !block.placedFromDrawing && levelEvent is not LevelEvent_SetCrotchetsPerBar;
                bool usesBeat = levelEvent.usesBeat || levelEvent.isDragging;
                if (fromEvent && lastMove is { } last && last.From == levelEvent.barAndBeat && last.UsesBeat == usesBeat)
                {
                    levelEvent.barAndBeat = last.To;
                }
                else
                {
                    BarAndBeat from = levelEvent.barAndBeat;
                    levelEvent.barAndBeat = shown.GetBarAndBeatWithPosX(block.PlacedX(shown) + step * cellWidth);
                    block.SnapBeatToGrid();
                    lastMove = fromEvent ? (from, usesBeat, levelEvent.barAndBeat) : null;
                }

                moved = true;
            }

            if (control && block.levelEvent is LevelEvent_AddClassicBeat or LevelEvent_AddOneshotBeat)
            {
                SetTick(block.levelEvent, tick => MathF.Max(0, stepSize * MathF.Round((tick + step) / stepSize, MidpointRounding.ToEven)));
                moved = true;
            }

            if (moved)
            {
                changed.Add(block);
            }
        }

        // A turn that moved every selected block tells the history once, for the selection; otherwise each moved block is
        // marked on its own.
        bool wholeSelection = changed.Count == selectedControls.Count;

        // The panel of a kind of event is found once for the turn, not once for each of thousands of blocks of that kind.
        Dictionary<LevelEventType, InspectorPanel?> panels = [];
        foreach (LevelEventControl_Base block in changed)
        {
            if (wholeSelection)
            {
                block.DrawWhenShownWithSelection();
            }
            else
            {
                block.UpdateUIWhenShown();
            }

            LevelEvent_Base levelEvent = block.levelEvent;
            if (!panels.TryGetValue(levelEvent.type, out InspectorPanel? panel))
            {
                panels[levelEvent.type] = panel = levelEvent.inspectorPanel;
            }

            panel?.UpdateUI(levelEvent);
        }

        if (wholeSelection && changed.Count > 0)
        {
            MarkSelection();
        }
    }

    private static void SetTick(LevelEvent_Base levelEvent, Func<float, float> change)
    {
        switch (levelEvent)
        {
            case LevelEvent_AddClassicBeat classic:
                classic.tick = change(classic.tick);
                break;
            case LevelEvent_AddOneshotBeat oneshot:
                oneshot.tick = change(oneshot.tick);
                break;
        }
    }

    private const int PageCount = 4;

    private void RunFileShortcut()
    {
        foreach (Shortcut shortcut in FileShortcuts)
        {
            if (shortcut.Matches)
            {
                if (shortcut.Flash)
                {
                    FlashMenuButton();
                }

                shortcut.Act(this);
                return;
            }
        }
    }

    /// <summary>
    /// 1 to 5 show the first five tabs, 6 the Windows tab while its button shows; with Control, 1 to 4 turn the Rows or
    /// Sprites tab's page. Not while a list of event types is open.
    /// </summary>
    private void ShowTabByNumberKey()
    {
        if (inspectorPanelManager?.IsSelectEventPanelVisible() == true)
            return;

        if (Keyboard.Held(Key.LeftControl) || Keyboard.Held(Key.RightControl))
        {
            for (int page = 0; page < PageCount; page++)
            {
                if (Keyboard.Pressed(Key.Alpha1 + page))
                {
                    TabSectionOf(currentTab == Tab.Sprites ? Tab.Sprites : Tab.Rows)?.ChangePage(page, calledByEngine: false);
                }
            }

            return;
        }

        if (CVEditorUtils.ModifierKeyIsPressed)
            return;

        foreach ((int index, Tab tab) in StripTabs.Index())
        {
            if (Keyboard.Pressed(Key.Alpha1 + index) && tabButtons[index].Node.Active)
            {
                ShowTabSection(tab, animateTab: true, playSound: true);
                return;
            }
        }
    }

    /// <summary>The menu button lights up for a moment when a file shortcut fires.</summary>
    public void FlashMenuButton()
    {
        Tweens.Kill(menuButtonImage);
        menuButtonImage.Color = MenuFlashColor;
        Image flashed = menuButtonImage;
        Timer.Add(() => flashed.Color = Color.White, 0.05f, ignoreTimeScale: true);
    }

    /// <summary>Asks for the unsaved mark to be brought up to date after this frame.</summary>
    public void RequestUnsavedIndicatorCheck() => unsavedIndicatorCheck = true;

    protected override void OnLateUpdate()
    {
        if (mainMenu.Active && !openedMainMenuThisFrame && !editorZoomButtonWasClickedThisFrame
            && (Mouse.Released(MouseButton.Left) || Keyboard.Pressed(Key.Escape)))
        {
            HideMenuDropdown();
        }

        openedMainMenuThisFrame = false;
        SetCanvasScaleFactor();
        editorZoomButtonWasClickedThisFrame = false;
        // After an edit of thousands of blocks, the mark waits the few frames that record them, those that bring back a
        // large step of the history, and those that take in a long level being opened.
        if (pendingOpening is not null)
        {
            AdvancePendingOpeningRecords();
        }
        else if (pendingRestore is not null)
        {
            AdvancePendingRestore();
        }
        else if (waitingSteps.Count > 0 || waitingSave is not null)
        {
            TakeWaitingStep();
        }
        else if (unsavedIndicatorCheck)
        {
            if (!NoteSomeMarkedBlocks())
            {
                unsavedIndicatorCheck = false;
                UpdateUnsavedIndicator(RecordsDifferFromSaved());
            }
        }
        else if (!KeepSomeOfPreviewLevelInQuietFrame())
        {
            SettleOwedHeap();
        }

        UpdatePointerFeedback();
        UpdateDebugLabel();
    }
}
