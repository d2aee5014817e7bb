using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Inspector;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Editor;

// The six tabs: switching and folding them, the Windows tab that waits until it is wanted, the list of event types in its
// two uses (choosing a blank block's type, filtering the Actions tab), and attaching conditionals.
public sealed partial class scnEditor
{
    private const float FoldedPitchSemitones = -3;
    private const float UnfoldedPitchSemitones = 2;

    public RectNode tabPanels = null!;
    public Image tabPanelsBackground = null!;
    public CanvasGroup tabPanelsCanvasGroup = null!;
    public RectNode windowTabButton = null!;
    public bool tabPanelsHidden;

    /// <summary>While the tab column is folded, the strip left of the timeline that brings it back.</summary>
    public Image unfoldTabsHandle = null!;

    /// <summary>The area of the timeline, beside the tab panels.</summary>
    public RectNode timelineArea = null!;

    public Conditionals? conditionalsPanel;

    public void ShowTabSection_Song() => ShowTabSection(Tab.Song, animateTab: true, playSound: true);

    public void ShowTabSection_Rows() => ShowTabSection(Tab.Rows, animateTab: true, playSound: true);

    public void ShowTabSection_Actions() => ShowTabSection(Tab.Actions, animateTab: true, playSound: true);

    public void ShowTabSection_Rooms() => ShowTabSection(Tab.Rooms, animateTab: true, playSound: true);

    public void ShowTabSection_Sprites() => ShowTabSection(Tab.Sprites, animateTab: true, playSound: true);

    public void ShowTabSection_Windows() => ShowTabSection(Tab.Windows, animateTab: true, playSound: true);

    /// <summary>Shows a tab; the tab already shown, clicked again, folds or unfolds the tab panels instead.</summary>
    public void ShowTabSection(Tab tab, bool animateTab, bool playSound)
    {
        if (tab == currentTab && playSound)
        {
            ToggleTabPanels();
        }
        else
        {
            SwitchTab(tab, animateTab, playSound);
        }

        TryHideWindowTab();
    }

    private void ToggleTabPanels()
    {
        tabPanelsHidden = !tabPanelsHidden;
        unfoldTabsHandle.Node.Active = tabPanelsHidden;
        unfoldTabsHandle.Color = EditorColors.TabColors[Math.Max(0, (int)currentTab)];
        timelineArea.OffsetMin = timelineArea.OffsetMin with { X = tabPanelsHidden ? TimelineHiddenLeft : TimelineShownLeft };
        tabPanels.Width = tabPanelsHidden ? TabPanelsHiddenWidth : TabPanelsShownWidth;
        tabPanelsCanvasGroup.Alpha = tabPanelsHidden ? 0 : 1;
        tabPanelsCanvasGroup.Interactable = tabPanelsCanvasGroup.CatchesPointer = !tabPanelsHidden;
        float semitones = tabPanelsHidden ? FoldedPitchSemitones : UnfoldedPitchSemitones;
        LevelEditorPlaySound("sndEditorTogglePanelExpand", MixerPath.LevelEditorTabClicks, pitch: MathF.Pow(2, semitones / 12));
    }

    private void SwitchTab(Tab tab, bool animateTab, bool playSound)
    {
        // Looking at another tab changes nothing in the level: it is no step to undo, and what could be redone stays.
        ClearHoveredEventControl();
        TabSectionOf(currentTab)?.Hide(animateTab);
        TabSectionOf(tab)?.Show(animateTab);
        tabPanelsBackground.Color = EditorColors.Dimmed(EditorColors.TabColors[Math.Max(0, (int)tab)]);
        currentTab = tab;
        unfoldTabsHandle.Color = EditorColors.TabColors[Math.Max(0, (int)tab)];
        timeline?.UpdateMaxUsedY();

        if (playSound)
        {
            LevelEditorPlaySound("sndEditorTabClick" + tab, MixerPath.LevelEditorTabClicks);
        }
    }

    /// <summary>The Windows tab shows while it is current, while the level has window blocks, or when the settings ask.</summary>
    public void TryHideWindowTab()
    {
        if (windowTabButton is null)
            return;

        windowTabButton.Active = currentTab == Tab.Windows || eventControls_windows.Count > 0 || Persistence.GetWindowTabEnabled();
    }

    /// <summary>The window dance chosen on the Actions tab: it goes to the Windows tab, after a warning the first time.</summary>
    public void MoveToWindowTab(bool createWindowDance)
    {
        if (!Persistence.GetSawWindowTab() && !Persistence.GetWindowTabEnabled())
        {
            ShowFirstTimeWindowWarning(createWindowDance);
            return;
        }

        windowTabButton.Active = true;
        ShowTabSection(Tab.Windows, animateTab: true, playSound: true);
        if (selectedControl is not { } blank)
            return;

        BarAndBeat at = blank.levelEvent.barAndBeat;
        DeleteEventControl(blank, sound: false);
        if (createWindowDance)
        {
            var dance = new LevelEvent_NewWindowDance { barAndBeat = at };
            LevelEventControl_Base block = CreateEventControl(dance, Tab.Windows);
            block.UpdateUI();
            SelectEventControl(block, sound: false);
        }
    }

    private const int WindowWarningCancel = 1;

    public void ShowFirstTimeWindowWarning(bool createWindowDance) =>
        dialog.Show(CVString.Get("editor.WindowTabWarning"), [CVString.Get("editor.ok"), CVString.Get("editor.dialog.cancel")], answer =>
        {
            dialog.Hide();
            if (answer != WindowWarningCancel)
            {
                Persistence.SetSawWindowTab(true);
                MoveToWindowTab(createWindowDance);
            }
        });

    /// <summary>Shows the current tab's list of event types in the inspector, to choose a type or to filter the Actions tab.</summary>
    public void ShowLevelEventSelectorPanel(bool filterMode)
    {
        this.filterMode = filterMode;
        if (inspectorPanelManager is not { } manager)
            return;

        manager.ShowLevelEventSelectorPanel(filterMode);
        if (filterMode && manager.eventListPanels.ElementAtOrDefault((int)currentTab) is { } panel)
        {
            actionEventPanel = panel;
        }
    }

    /// <summary>The Actions tab's show button: opens the filter, or closes it when it shows.</summary>
    public void ActionsShowClick()
    {
        bool showing = inspectorPanelManager?.IsSelectEventPanelVisible() ?? false;
        DeselectAllEventControls(updateInspectorUI: true, sound: false);
        if (!showing)
        {
            ShowLevelEventSelectorPanel(filterMode: true);
        }
    }

    /// <summary>Whether the Actions tab's filter lets the event's block show; events of other tabs always show.</summary>
    public bool EventIsVisible(LevelEvent_Base levelEvent)
    {
        if (levelEvent.tab != Tab.Actions)
            return true;

        actionEventPanel ??= inspectorPanelManager?.eventListPanels.ElementAtOrDefault((int)Tab.Actions);
        if (actionEventPanel is not { events.Count: > 0 } panel)
            return true;

        if (!ActionTypeIsVisible(levelEvent.type))
            return false;

        if (levelEvent.roomsUsage == RoomsUsage.NotUsed || eventControls_rooms.Count == 0)
            return true;

        // A loop rather than a lambda: the lambda's capture would be made at every call, for every block of every redraw.
        foreach (int room in levelEvent.rooms)
        {
            if (panel.rooms.Contains(room))
                return true;
        }

        return false;
    }

    /// <summary>A type without a button shows, except that text steps follow their floating texts' button.</summary>
    /// <summary>A number that changes whenever what the Actions filter shows may have changed.</summary>
    public int ActionFilterFingerprint()
    {
        var hash = new HashCode();
        hash.Add(filterMode);
        if (actionEventPanel is { } panel)
        {
            foreach (SelectLevelEventButton button in panel.events)
            {
                hash.Add(button.selected);
            }

            foreach (int room in panel.rooms)
            {
                hash.Add(room);
            }
        }

        hash.Add(eventControls_rooms.Count);
        return hash.ToHashCode();
    }

    public bool ActionTypeIsVisible(LevelEventType type)
    {
        if (actionEventPanel is not { } panel)
            return true;

        LevelEventType shownBy = type == LevelEventType.AdvanceText ? LevelEventType.FloatingText : type;
        SelectLevelEventButton? button = panel.events.FirstOrDefault(candidate => candidate.type == shownBy);
        return button is null ? type != LevelEventType.AdvanceText : button.selected;
    }

    /// <summary>The list of all the level's conditionals.</summary>
    public void AllConditionalsClick()
    {
        if (conditionalsPanel is not { } panel)
            return;

        panel.currentPanel = null;
        panel.ShowPanel(CVString.Get("editor.Conditionals"), Tab.Actions);
    }

    public void ShowPanelConditionals(InspectorPanel panel)
    {
        if (conditionalsPanel is not { } conditionals)
            return;

        conditionals.currentPanel = panel;
        conditionals.ShowInFront();
    }

    /// <summary>
    /// Attaches the conditional being edited to the selected action and room blocks that lack it. It takes no undo step
    /// of its own, but the level counts as changed. Before any conditional of the level has been edited, nothing is attached.
    /// </summary>
    public void SetLastConditionalToSelectedEvents()
    {
        if (conditionalsPanel is not { Editing: not null } panel)
            return;

        int id = panel.editingId;
        foreach (LevelEventControl_Base block in selectedControls)
        {
            if (block is LevelEventControl_Action or LevelEventControl_Room && !block.levelEvent.conditionals.Contains(id))
            {
                block.levelEvent.conditionals.Add(id);
                block.RedrawIfDrawn();
            }
        }

        RequestUnsavedIndicatorCheck();
    }
}
