using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Editor;

// Which blocks are selected, in the order they were picked. A blank block lives only while it is selected.
public sealed partial class scnEditor
{
    /// <summary>The id of the sprite whose lane was used last: the one its header selected, or a block of it.</summary>
    public string lastUsedSprite
    {
        get => selectedSprite;
        set => selectedSprite = value;
    }

    /// <summary>The block under the pointer, if any.</summary>
    public LevelEventControl_Base? hoveredEventControl;

    /// <summary>The pointer came onto a block: its tooltips are brought up to date at once.</summary>
    public void SetHoveredEventControl(LevelEventControl_Base control)
    {
        if (hoveredEventControl == control)
            return;

        hoveredEventControl = control;
        UpdateEventControlTooltip();
    }

    /// <summary>The pointer left the block, or the block went: every tooltip hides.</summary>
    public void ClearHoveredEventControl()
    {
        conditionalsPreview?.Hide();
        eventRoomsTooltip?.box.Active = false;
        tagPreview?.Node.Active = false;
        eventTooltip?.Node.Active = false;
        if (hoveredLevelEventControlDisplayingTooltip is { selected: false } shown)
        {
            shown.UpdateDurationBar(false);
        }

        hoveredLevelEventControlDisplayingTooltip = null;
        hoveredEventControl = null;
    }

    /// <summary>
    /// Whether a level being opened, or a large step of the history being brought back, has yet to arrive whole. A press on
    /// the timeline and the keys that select are not taken meanwhile: taking them would bring the rest of it in one frame.
    /// </summary>
    public bool selectionWaits => pendingOpening is not null || openingReading is not null || pendingRestore is RestoreStep;

    /// <summary>Makes the block the whole selection; nothing happens when it already is.</summary>
    public void SelectEventControl(LevelEventControl_Base newControl, bool sound)
    {
        // A block clicked while a large step was still on its way back may be one that the step takes away.
        FinishPendingRestore();
        if (selectedControl == newControl || newControl.discarded)
            return;

        if (currentTab == Tab.Sprites)
        {
            if (newControl.isBase)
            {
                lastUsedRow = newControl.levelEvent.row;
            }
            else
            {
                lastUsedSprite = newControl.levelEvent.target ?? "";
            }
        }
        else
        {
            lastUsedRow = newControl.levelEvent.row;
        }

        DeselectAllEventControls(updateInspectorUI: false, sound: false);
        AddEventControlToSelection(newControl, sound);
    }

    /// <summary>Adds a block to the selection, or takes it off when it is already on.</summary>
    public void AddEventControlToSelection(LevelEventControl_Base newControl, bool sound)
    {
        // A large clone still to be built selects its copies first, so that the block joins them.
        FinishPendingRestore();
        if (selectedControls.Contains(newControl))
        {
            DeselectEventControl(newControl);
        }
        else
        {
            newControl.ShowAsSelected();
            selectedControls.Add(newControl);
        }

        if (sound)
        {
            LevelEditorPlaySound(selectedControls.Count > 1 ? "sndEditorEventSelectAdditional" : "sndEditorEventSelect",
                MixerPath.LevelEditorActive);
        }

        InspectorPanel_UpdateUI();
    }

    public void DeselectEventControl(LevelEventControl_Base eventControl)
    {
        FinishPendingRestore();
        if (eventControl.isBase)
        {
            DeleteEventControl(eventControl, sound: false);
            return;
        }

        eventControl.SaveData();
        eventControl.ShowAsDeselected();
        selectedControls.Remove(eventControl);
    }

    public void DeselectAllEventControls(bool updateInspectorUI, bool sound)
    {
        FinishPendingRestore();
        if (sound)
        {
            LevelEditorPlaySound("sndEditorEventDeselect", MixerPath.LevelEditorActive);
        }

        List<LevelEventControl_Base> blanks = [];
        foreach (LevelEventControl_Base control in selectedControls)
        {
            if (control.isBase)
            {
                blanks.Add(control);
            }
            else
            {
                control.SaveData();
                control.ShowAsDeselected();
            }
        }

        foreach (LevelEventControl_Base blank in blanks)
        {
            DeleteEventControl(blank, sound: false);
        }

        selectedControls.Clear();
        if (updateInspectorUI)
        {
            InspectorPanel_UpdateUI();
        }
    }

    /// <summary>While many blocks are drawn at once, the selection as a set, so that each block finds itself in it at once.</summary>
    private HashSet<LevelEventControl_Base>? selectionWhileDrawing;

    /// <summary>The block is on the selection.</summary>
    public bool IsSelected(LevelEventControl_Base block) =>
        selectionWhileDrawing?.Contains(block) ?? selectedControls.Contains(block);

    /// <summary>Above this many block-by-selection comparisons, a drawing of many blocks looks the selection up in a set.</summary>
    private const int SelectionScanLimit = 4096;

    /// <summary>
    /// Before drawing that many blocks: looks the selection up in a set while they are drawn, once it is large enough to
    /// matter. Gives whether it did, for <see cref="EndSelectionSet"/>.
    /// </summary>
    internal bool BeginSelectionSet(int blockCount)
    {
        if (selectionWhileDrawing is not null || (long)blockCount * selectedControls.Count <= SelectionScanLimit)
            return false;

        // Filled again for each drawing rather than made anew: a set of a pile selected is a large array, which the collector
        // would only take back with the whole heap, and a pile's frames draw it again and again. One far larger than the
        // selection is made again at its size, so that a pile selected once does not keep its room.
        if (selectionSet.EnsureCapacity(0) > 4 * selectedControls.Count + MostSelectionSetRoomKept)
        {
            selectionSet = new HashSet<LevelEventControl_Base>(selectedControls.Count, ReferenceEqualityComparer.Instance);
        }

        selectionSet.EnsureCapacity(selectedControls.Count);
        selectionSet.UnionWith(selectedControls);
        selectionWhileDrawing = selectionSet;
        return true;
    }

    internal void EndSelectionSet(bool begun)
    {
        if (begun)
        {
            selectionWhileDrawing = null;
            selectionSet.Clear();
        }
    }

    /// <summary>What the selection's set is filled into for each drawing of many blocks.</summary>
    private HashSet<LevelEventControl_Base> selectionSet = new(ReferenceEqualityComparer.Instance);

    /// <summary>How many places the set keeps beyond four times the selection before it is made again at the selection's size.</summary>
    private const int MostSelectionSetRoomKept = 4096;

    /// <summary>Makes exactly these blocks the selection, in this order.</summary>
    public void SelectEventControls(List<LevelEventControl_Base> controls)
    {
        DeselectAllEventControls(updateInspectorUI: false, sound: false);

        // As adding them one by one would, a block listed twice ends off the selection; the inspector shows the end result once.
        // Made once at the size of the list, rather than doubling through a pile and leaving each smaller array behind.
        HashSet<LevelEventControl_Base> members = new(controls.Count, ReferenceEqualityComparer.Instance);
        selectedControls.EnsureCapacity(controls.Count);
        foreach (LevelEventControl_Base control in controls)
        {
            if (members.Add(control))
            {
                control.ShowAsSelected();
                selectedControls.Add(control);
            }
            else
            {
                members.Remove(control);
                DeselectEventControl(control);
            }
        }

        if (controls.Count > 0)
        {
            InspectorPanel_UpdateUI();
        }
    }

    /// <summary>Selects the blocks of the events with these ids; an id that no block has is skipped.</summary>
    public void SelectLevelEventControlsWithIds(List<int> ids)
    {
        List<LevelEventControl_Base> found = [];
        foreach (int id in ids)
        {
            if (blocksById.TryGetValue(id, out LevelEventControl_Base? control))
            {
                found.Add(control);
            }
            else
            {
                Log.Info("level event with id: " + id + " not found");
            }
        }

        SelectEventControls(found);
    }
}
