using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Editor;

// The editor's bookkeeping of blocks: making one for an event and filing it, turning a blank one into a typed event,
// deleting, and refreshing the timeline and the inspector after.
public sealed partial class scnEditor
{
    /// <summary>The six tab sections, indexed by tab.</summary>
    public readonly TabSection[] tabSections = new TabSection[StripTabs.Length];

    /// <summary>The Actions tab shows only the event types picked in its event list.</summary>
    public bool filterMode;

    public SelectLevelEventPanel? actionEventPanel;

    public TabSection? TabSectionOf(Tab tab) => tab is >= Tab.Song and <= Tab.Windows ? tabSections[(int)tab] : null;

    public TabSection? currentTabSection => TabSectionOf(currentTab);

    /// <summary>The block that is the whole selection, if exactly one is selected.</summary>
    public LevelEventControl_Base? selectedControl => selectedControls.Count == 1 ? selectedControls[0] : null;

    /// <summary>The list that holds the blocks of a tab: on the Rows and Sprites tabs the one of that row or sprite.</summary>
    public List<LevelEventControl_Base>? ContainerOf(Tab tab, int row) => tab switch
    {
        Tab.Song => eventControls_sounds,
        Tab.Actions => eventControls_actions,
        Tab.Rooms => eventControls_rooms,
        Tab.Windows => eventControls_windows,
        Tab.Rows => eventControls_rows.ElementAtOrDefault(row),
        Tab.Sprites => eventControls_sprites.ElementAtOrDefault(row),
        _ => null,
    };

    /// <summary>Makes the block of an event on a tab and files it, deselected; one undo step unless asked to skip it.</summary>
    /// <param name="drawWhenShown">The block is drawn only once it comes into view, as a block of a level being read is.</param>
    public LevelEventControl_Base CreateEventControl(
        LevelEvent_Base levelEvent, Tab tab, bool skipSaveState = false, bool drawWhenShown = false)
    {
        using var undoStep = new SaveStateScope(clearRedo: true, skipSaving: skipSaveState, skipTimelinePos: true);
        TabSection section = TabSectionOf(tab) ?? throw new ArgumentOutOfRangeException(nameof(tab), tab, "No tab shows blocks.");
        string blockName = levelEvent.CustomControlName() is { Length: > 0 } own ? own : section.DefaultControlName();
        LevelEventControl_Base control = LevelEventControl_Base.Create(blockName, section);
        control.levelEvent = levelEvent;
        control.drawWhenShown = drawWhenShown;
        levelEvent.tab = tab;
        AddNewEventControl(control, tab);
        control.ShowAsDeselected();
        return control;
    }

    /// <summary>Files a block in its tab's lists and puts it on the page of its room.</summary>
    public void AddNewEventControl(LevelEventControl_Base eventControl, Tab tab)
    {
        TabSection section = TabSectionOf(tab) ?? throw new ArgumentOutOfRangeException(nameof(tab), tab, "No tab shows blocks.");
        eventControl.tabSection = section;
        eventControl.container?.Add(eventControl);
        eventControl.UpdateUI();
        eventControls.Add(eventControl);
        FileById(eventControl);
        if (PageOfBlock(eventControl) is { } page)
        {
            eventControl.PlaceUnder(page);
        }
    }

    /// <summary>The page container a block belongs on; none when its room cannot be found.</summary>
    private RectNode? PageOfBlock(LevelEventControl_Base control)
    {
        LevelEvent_Base levelEvent = control.levelEvent;
        TabSection section = control.tabSection;
        switch (control.tab)
        {
            case Tab.Sprites when !control.isBase:
                int room = SpritePlace(levelEvent.target) is >= 0 and var place ? spritesData[place].room : -1;
                if (room < 0)
                {
                    Log.Error("Room was not found for Decoration level event.");
                    return null;
                }

                return PageOf(section, room);
            case Tab.Sprites:
                return spritesData.ElementAtOrDefault(levelEvent.row) is { } blankSprite ? PageOf(section, blankSprite.room) : null;
            case Tab.Rows:
                return rowsData.ElementAtOrDefault(levelEvent.row) is { } row ? PageOf(section, row.room) : null;
            default:
                return section.containerTransform;
        }
    }

    private static RectNode? PageOf(TabSection section, int room) => section.container.ElementAtOrDefault(room);

    /// <summary>
    /// Retypes the selected block: a new event of the type takes its place, position and shared settings. In filter
    /// mode it instead picks the type in the Actions tab's event list.
    /// </summary>
    public void SetLevelEventControlType(LevelEventType levelEventType, bool copyRow)
    {
        if (filterMode)
        {
            ToggleFilterType(levelEventType);
            return;
        }

        if (selectedControl is not { } selected)
            return;

        LevelEvent_Base old = selected.levelEvent;
        LevelEvent_Base levelEvent = LevelEventInfo.Find(levelEventType.ToString())?.CreateEvent() ?? new LevelEvent_Base();
        levelEvent.CopyBasePropertiesFrom(old, copyBarAndBeat: true, copyRow);
        levelEvent.OnCreate();
        Tab tab = selected.tab;
        if (tab == Tab.Sprites && levelEventType != LevelEventType.None
            && currentPageSpritesData.ElementAtOrDefault(old.y) is { } sprite)
        {
            levelEvent.target = sprite.spriteId;
        }

        using var undoStep = new SaveStateScope(clearRedo: true);
        DeleteEventControl(selected, sound: false);
        LevelEventControl_Base control = CreateEventControl(levelEvent, tab);
        control.UpdateUI();
        UpdateTimelineAccordingToLevelEventType(levelEventType);
        SelectEventControl(control, sound: false);
    }

    private void ToggleFilterType(LevelEventType levelEventType)
    {
        if (actionEventPanel is not { } panel)
            return;

        if (CVEditorUtils.ControlIsPressed)
        {
            foreach (SelectLevelEventButton button in panel.events)
            {
                button.selected = false;
            }
        }

        if (panel.events.FirstOrDefault(button => button.type == levelEventType) is { } picked)
        {
            picked.selected = !picked.selected;
        }
    }

    /// <summary>Brings the timeline up to date after an event of the type was added, changed or removed.</summary>
    public void UpdateTimelineAccordingToLevelEventType(LevelEventType type)
    {
        if (timeline is not { } shown)
            return;

        if (type == LevelEventType.SetRowXs)
        {
            shown.UpdateSetBeatModifiersCache();
            foreach (LevelEventControl_Base control in eventControls_rows.SelectMany(row => row))
            {
                if (control is LevelEventControl_AddClassicBeat)
                {
                    control.UpdateUI();
                }
            }
        }
        else if (CVEditorConstants.levelEventsThatUpdateTimeline.Contains(type))
        {
            shown.UpdateUI(type == LevelEventType.SetCrotchetsPerBar);
        }

        if (type != LevelEventType.None)
        {
            shown.UpdateMaxUsedY();
        }
    }

    /// <summary>
    /// While a list of blocks is deleted inside an open undo step. The deleted ones leave the editor's lists together as
    /// the list is done, so that each deletion costs the same however many blocks there are; until then a block is live
    /// while it is neither discarded nor among them.
    /// </summary>
    private bool deletingInBatch;

    private readonly HashSet<LevelEventControl_Base> deletedInBatch = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<List<LevelEventControl_Base>> containersInBatch = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<LevelEventType> typesInBatch = [];

    /// <summary>The list and the type of the block deleted last in the batch, which the blocks of a pile share.</summary>
    private List<LevelEventControl_Base>? lastContainerInBatch;
    private LevelEventType? lastTypeInBatch;

    private bool LiveInBatch(LevelEventControl_Base block) => !block.discarded && !deletedInBatch.Contains(block);

    /// <summary>Begins deleting a batch of about so many blocks, whose records a look is still to take unless already taken.</summary>
    private void BeginDeleteBatch(int count, bool recorded = false)
    {
        ClearHoveredEventControl();
        deletingInBatch = true;
        // Room for the whole list at once: a pile of thousands does not grow them step by step.
        deletedInBatch.EnsureCapacity(count);
        deletedInOrder.EnsureCapacity(count);
        if (!recorded)
        {
            removedIds.EnsureCapacity(removedIds.Count + count);
            deletedEvents.EnsureCapacity(deletedEvents.Count + count);
        }
    }

    /// <summary>Deletes a block and its event, as one undo step.</summary>
    public void DeleteEventControl(LevelEventControl_Base eventControl, bool sound)
    {
        // A batch is deleted inside an edit already open, which hid the tooltips as it began.
        bool inBatch = deletingInBatch;
        if (!inBatch)
        {
            ClearHoveredEventControl();
        }

        using (inBatch ? null : new SaveStateScope(clearRedo: true))
        {
            eventControl.isShownAsSelected = false;
            eventControl.levelEvent.OnDelete();
            eventControl.OnDelete();
            if (deletingInBatch)
            {
                LeaveListsWithBatch(eventControl);
            }
            else
            {
                LeaveLists(eventControl);
            }

            UnfileById(eventControl);
            if (sound)
            {
                LevelEditorPlaySound("sndEditorEventDelete", MixerPath.LevelEditorActive);
            }

            // A batch lets go of its blocks' objects together once it is done.
            if (!deletingInBatch)
            {
                eventControl.Discard();
            }
        }

        if (!deletingInBatch)
        {
            ShowInspectorOfSelection();
        }
    }

    private void LeaveLists(LevelEventControl_Base eventControl)
    {
        if (eventControl.container?.Remove(eventControl) != true)
        {
            Log.Info("control deleted already: " + eventControl.levelEvent.type);
        }

        eventControls.Remove(eventControl);
        selectedControls.Remove(eventControl);
        UpdateTimelineAccordingToLevelEventType(eventControl.levelEvent.type);
    }

    private void LeaveListsWithBatch(LevelEventControl_Base eventControl)
    {
        List<LevelEventControl_Base>? container = eventControl.container;
        if (container is null || !LiveInBatch(eventControl))
        {
            Log.Info("control deleted already: " + eventControl.levelEvent.type);
        }

        if (container is not null && container != lastContainerInBatch)
        {
            containersInBatch.Add(container);
            lastContainerInBatch = container;
        }

        if (deletedInBatch.Add(eventControl))
        {
            deletedInOrder.Add(eventControl);
        }

        LevelEventType type = eventControl.levelEvent.type;
        if (type != lastTypeInBatch)
        {
            typesInBatch.Add(type);
            lastTypeInBatch = type;
        }
    }

    /// <summary>Deletes every block of the list, with one sound for all, and empties the list.</summary>
    public void DeleteEventControlsFromList(List<LevelEventControl_Base> controls, bool sound = false)
    {
        if (sound)
        {
            string name = controls.Count switch
            {
                0 => "sndEditorErrorSmall",
                1 => "sndEditorEventDelete",
                _ => "sndEditorEventDeleteMultiple",
            };
            LevelEditorPlaySound(name, MixerPath.LevelEditorActive);
        }

        // Outside an undo step, each deletion is a step of its own that looks at the level as it stands: one by one, then.
        bool outermost = !deletingInBatch && changingState > 0;
        if (!deletingInBatch && !outermost)
        {
            DeleteOneByOne(controls);
            return;
        }

        if (outermost)
        {
            if (DeletedOverFrames(controls))
                return;

            BeginDeleteBatch(controls.Count);
        }

        try
        {
            // A deletion may delete other blocks of the list (a floating text takes its advancing events with it): those
            // are no longer live when their turn comes.
            foreach (LevelEventControl_Base control in controls.ToArray())
            {
                if (LiveInBatch(control))
                {
                    DeleteEventControl(control, sound: false);
                }
            }

            controls.Clear();
        }
        finally
        {
            if (outermost)
            {
                EndDeleteBatch();
            }
        }
    }

    private void DeleteOneByOne(List<LevelEventControl_Base> controls)
    {
        while (controls.Count > 0)
        {
            LevelEventControl_Base first = controls[0];
            if (eventControls.Contains(first))
            {
                DeleteEventControl(first, sound: false);
            }

            // Deleting a selected block already takes it off the selection.
            if (controls.Count > 0 && controls[0] == first)
            {
                controls.RemoveAt(0);
            }
        }
    }

    /// <summary>
    /// Discards the blocks. An object leaves its parent's list from the end, where it is looked for first: going from each
    /// parent's last child to its first, a page of thousands of deleted blocks goes in one pass.
    /// </summary>
    private static void DiscardLastSiblingFirst(HashSet<LevelEventControl_Base> blocks)
    {
        HashSet<Node> parents = new(ReferenceEqualityComparer.Instance);
        foreach (LevelEventControl_Base block in blocks)
        {
            if (block.hasObject && block.go.Parent is { } parent)
            {
                parents.Add(parent);
            }
        }

        foreach (Node parent in parents)
        {
            Node[] children = [.. parent.Children];
            for (int i = children.Length - 1; i >= 0; i--)
            {
                if (children[i].Get<LevelEventControl_Base>() is { discarded: false } block && blocks.Contains(block))
                {
                    block.Discard();
                }
            }
        }

        foreach (LevelEventControl_Base block in blocks)
        {
            if (!block.discarded)
            {
                block.Discard();
            }
        }
    }

    /// <summary>Takes the batch's blocks off the editor's lists and brings the timeline and inspector up to date, once.</summary>
    /// <param name="showInspector">
    /// Shows what fits the selection once the blocks are gone, and brings the timeline up to date; a part of a larger pile
    /// leaves both to the last.
    /// </param>
    private void EndDeleteBatch(bool showInspector = true)
    {
        deletingInBatch = false;
        lastContainerInBatch = null;
        lastTypeInBatch = null;
        DiscardLastSiblingFirst(deletedInBatch);
        TakeBatchOffLists();
        bool anyDeleted = deletedInBatch.Count > 0;
        deletedInBatch.Clear();
        if (anyDeleted)
        {
            deletedInBatch.TrimExcess();
        }

        containersInBatch.Clear();
        // A part of a larger pile leaves the timeline to the last, with the types of every part: each update of it may walk
        // every block left.
        if (!showInspector)
            return;

        LevelEventType[] types = [.. typesInBatch];
        typesInBatch.Clear();
        foreach (LevelEventType type in types)
        {
            UpdateTimelineAccordingToLevelEventType(type);
        }

        // As each deletion shows the selection's inspector, a batch that deleted nothing leaves it as it is.
        if (anyDeleted && showInspector)
        {
            ShowInspectorOfSelection();
        }
    }

    /// <summary>How many events of the level finish it.</summary>
    public int GetFinishLevelEventNumber() => eventControls.Count(control => control.levelEvent is LevelEvent_FinishLevel);

    /// <summary>Shows in the inspector what fits the selection.</summary>
    public void InspectorPanel_UpdateUI() => ShowInspectorOfSelection();

    private void ShowInspectorOfSelection()
    {
        switch (selectedControls.Count)
        {
            case 1:
                selectedControls[0].ShowDataOnInspector();
                break;
            case > 1:
                currentTabSection?.ShowMultipleSelectedPanel();
                break;
            default:
                currentTabSection?.ShowNothingSelectedPanel();
                break;
        }
    }
}
