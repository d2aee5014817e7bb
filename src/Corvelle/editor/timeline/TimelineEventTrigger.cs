using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Editor;

/// <summary>
/// The pointer on the empty timeline: a left click on the grid makes an event at the start of the cell, one on the
/// numbers strip moves the playhead to that bar; a right click on the strip sets or removes a bookmark, elsewhere it
/// deselects; a right drag erases the blocks it passes over, as one undo step; the wheel scrolls sideways, or with
/// Shift through the lanes.
/// </summary>
public sealed class TimelineEventTrigger : CVEventTrigger, IScrollHandler
{
    /// <summary>How far one notch of the wheel scrolls, in interface units.</summary>
    private const float WheelStep = 28;

    public Timeline lanes = null!;

    private readonly List<LevelEventControl_Base> erased = [];

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (isDragging || editor is not { } shown)
            return;

        base.OnPointerClick(pointer);
        Vector2 point = lanes.ContentPoint(pointer.Position);
        (int column, int row) = lanes.CellAt(point);
        bool onNumbers = row == -1 || lanes.IsOnNumbers(pointer.Position);
        switch (pointer.Button)
        {
            case MouseButton.Right when onNumbers:
                lanes.ToggleBookmarkAt(point.X, ShiftHeld, CVEditorUtils.ControlIsPressed);
                break;
            case MouseButton.Right:
                shown.DeselectAllEventControls(updateInspectorUI: true, sound: true);
                break;
            case MouseButton.Left when onNumbers:
                shown.ScrubToBar(lanes.GetBarAndBeatWithPosX(column * lanes.cellWidth).bar, playAfterScrubbing: true);
                break;
            case MouseButton.Left:
                CreateEventAt(shown, column, row);
                break;
        }
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        lanes.followPlayhead = false;
        if (pointer.Button == MouseButton.Right && editor is { } shown)
        {
            shown.SaveState(clearRedo: true, skipTimelinePos: false);
            shown.changingState++;
        }
    }

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        if (pointer.Button != MouseButton.Right || editor?.currentTabSection is not { } section)
            return;

        Vector2 point = lanes.ContentPoint(pointer.Position);
        erased.Clear();
        foreach (Node child in section.containerTransform.Children)
        {
            if (child.Active && child.Get<LevelEventControl_Base>() is { } block && Covers(block.rt, point))
            {
                erased.Add(block);
            }
        }

        if (erased.Count > 0)
        {
            editor.DeleteEventControlsFromList([.. erased], sound: false);
            CVEditorBase.LevelEditorPlaySound("sndEditorEventDelete", MixerPath.LevelEditorActive);
        }
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        if (pointer.Button == MouseButton.Right && editor is { } shown)
        {
            shown.changingState--;
            // The blocks went in the frames after the undo step was recorded, so the unsaved mark is looked at again.
            shown.RequestUnsavedIndicatorCheck();
        }
    }

    public void OnScroll(PointerEvent pointer)
    {
        if (ShiftHeld)
        {
            if (lanes.verticalScrollRect.Scrolls)
                BaseScroll(pointer);
            return;
        }

        if (!lanes.scrollRect.Scrolls)
            return;

        lanes.followPlayhead = false;
        float sideways = pointer.Scroll.X != 0 ? pointer.Scroll.X : -pointer.Scroll.Y;
        lanes.ScrollTo(lanes.scrollX + sideways * WheelStep, 0);
    }

    /// <summary>The wheel moves the lanes up and down, with no regard to Shift.</summary>
    public void BaseScroll(PointerEvent pointer) =>
        lanes.ScrollToVert(lanes.scrollViewVertContent.AnchoredY - pointer.Scroll.Y * WheelStep, 0);

    private static bool ShiftHeld => Keyboard.Held(Key.LeftShift) || Keyboard.Held(Key.RightShift);

    /// <summary>Whether a block's rectangle, edges included, holds a content point (y downwards).</summary>
    private static bool Covers(RectNode rt, Vector2 point) =>
        point.X >= rt.AnchoredX && point.X <= rt.AnchoredX + rt.Width && point.Y >= -rt.AnchoredY && point.Y <= rt.Height - rt.AnchoredY;

    /// <summary>
    /// A beat on the Rows tab, of the row's kind, copying the selected beat's settings; on the other tabs a blank block
    /// whose type the tab's event list gives. Either way at the cell's whole beat, whatever the snap.
    /// </summary>
    private void CreateEventAt(scnEditor shown, int column, int row)
    {
        if (lanes.usedRowCount < row || row < 0)
            return;

        BarAndBeat position = lanes.GetBarAndBeatWithPosX(column * lanes.cellWidth);
        switch (shown.currentTab)
        {
            case Tab.Rows:
                CreateBeat(shown, position, row);
                return;
            case Tab.Rooms or Tab.Windows when row >= TabSection.PageCount:
                return;
        }

        int spriteIndex = 0;
        if (shown.currentTab == Tab.Sprites)
        {
            List<LevelEvent_MakeSprite> sprites = shown.currentPageSpritesData;
            if (row >= sprites.Count)
                return;

            shown.lastUsedSprite = sprites[row].spriteId;
            spriteIndex = shown.spritesData.IndexOf(sprites[row]);
        }

        if (shown.currentTabSection is not { } section)
            return;

        LevelEventControl_Base block = section.GetNewControl();
        block.levelEvent.barAndBeat = position;
        if (shown.currentTab == Tab.Sprites)
        {
            block.levelEvent.row = spriteIndex;
        }

        shown.AddNewEventControl(block, shown.currentTab);
        shown.SelectEventControl(block, sound: false);
        block.UpdateUI();
        CVEditorBase.LevelEditorPlaySound("sndEditorEventCreate", MixerPath.LevelEditorActive);
        block.levelEvent.y = row;
        if (shown.currentTab == Tab.Actions && shown.actionEventPanel?.events.Where(button => button.selected).ToList() is [{ } only])
        {
            shown.SetLevelEventControlType(only.type, copyRow: false);
        }
        else if (shown.currentTab == Tab.Windows)
        {
            block.levelEvent.rooms = [row];
        }
    }

    private void CreateBeat(scnEditor shown, BarAndBeat position, int lane)
    {
        int page = shown.TabSectionOf(Tab.Rows)?.pageIndex ?? 0;
        int rowIndex = RowOfLane(shown, page, lane);
        if (rowIndex >= shown.eventControls_rows.Count || rowIndex >= shown.rowsData.Count)
            return;

        shown.lastUsedRow = rowIndex;
        LevelEvent_Base beat;
        switch (shown.rowsData[rowIndex].rowType)
        {
            case RowType.Classic:
                beat = new LevelEvent_AddClassicBeat();
                break;
            case RowType.Oneshot:
                beat = new LevelEvent_AddOneshotBeat();
                break;
            case var other:
                Log.Warning($"We don't yet support {other} row type");
                return;
        }

        beat.OnCreate();
        beat.row = rowIndex;
        beat.barAndBeat = position;
        if (shown.selectedControl?.levelEvent is { } selected && selected.GetType() == beat.GetType())
        {
            beat.CopyFromInternal(selected);
            beat.row = rowIndex;
            beat.barAndBeat = position;
        }

        LevelEventControl_Base block = shown.CreateEventControl(beat, Tab.Rows);
        shown.SelectEventControl(block, sound: false);
        block.UpdateUI();
        CVEditorBase.LevelEditorPlaySound("sndEditorEventCreate", MixerPath.LevelEditorActive);
        beat.y = lane;
    }

    /// <summary>The row in a lane of a room's page: its rows in the level's order; past them, the number of rows.</summary>
    public static int RowOfLane(scnEditor shown, int room, int lane)
    {
        int seen = 0;
        for (int i = 0; i < shown.rowsData.Count; i++)
        {
            if (shown.rowsData[i].room == room && seen++ == lane)
            {
                return i;
            }
        }

        return shown.rowsData.Count;
    }
}

/// <summary>The follow button: a click turns following on or off; a right click brings the playhead into the middle of the view.</summary>
public sealed class FollowPlayheadEventTrigger : CVEditorBase, IClickHandler
{
    public Timeline lanes = null!;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button == MouseButton.Right)
        {
            lanes.CenterOnPlayhead();
        }
        else
        {
            lanes.ToggleFollowPlayhead();
        }
    }
}
