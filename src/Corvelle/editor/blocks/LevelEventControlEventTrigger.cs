using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Editor;

/// <summary>
/// The pointer on a block: hover borders, selection by click (with Shift to add, Control to switch the event on or off,
/// again on a pile of blocks to reach the next one), deletion by right click, double click, and drags that move the
/// whole selection on the grid, copy it first with Alt, or stretch a beat by its handles.
/// </summary>
public sealed class LevelEventControlEventTrigger : CVEventTrigger
{
    public enum DraggingPosition
    {
        Left,
        Middle,
        Right,
        TopRight,
    }

    private const float DoubleClickSeconds = 0.5f;
    private const float EdgeHandle = 2, LoopHandleWidth = 5, LoopHandleHeight = 4;

    /// <summary>The blocks under the pointer at the last plain click, topmost first.</summary>
    public static List<LevelEventControl_Base>? eventControls;

    public RectNode? currentTransform;
    public float soundTriggerCooldown = 0.075f;
    public float soundTriggerTimer;
    public LevelEventControl_Base control = null!;
    public float currentPosX;
    public int currentPosY;
    public int currentCellX, currentCellY;
    public DraggingPosition draggingPosition = DraggingPosition.Middle;
    public DraggingPosition mouseOverPosition = DraggingPosition.Middle;
    public bool updateMouseOverPosition;
    public double lastClickTime = double.NegativeInfinity;

    private bool altDrag;

    /// <summary>The trigger the pointer drags now, if any.</summary>
    private static LevelEventControlEventTrigger? held;

    /// <summary>Whether a block is being dragged now: the selection passes over places it does not stay at.</summary>
    internal static bool ADragIsUnderWay => held is { isDragging: true };

    /// <summary>
    /// Whether a block is the one under the hand in a drag, or the copy that a drag with Alt leads: it is drawn wherever it
    /// goes, so that it never slips from under the pointer. The rest of the selection follows as any other blocks.
    /// </summary>
    internal static bool IsInHand(LevelEventControl_Base block) =>
        held is { isDragging: true } hand && (hand.control == block || (block.hasObject && hand.currentTransform == block.rt));

    /// <summary>Where the last pointer event on this block happened, on the screen; the mouse's state may lag it a frame.</summary>
    private Vector2? pointerOnScreen;

    private Vector2 Pointer => timeline is { } lanes ? lanes.ContentPoint(pointerOnScreen ?? Mouse.Position) : Vector2.Zero;

    public float XPositionInsideCell => Pointer.X - currentPosX;

    public float YPositionInsideCell => Pointer.Y - currentPosY;

    public void RecalculateCurrentPos()
    {
        if (currentTransform is { } moved)
        {
            currentPosX = moved.AnchoredX;
            currentPosY = (int)Math.Abs(moved.AnchoredY);
        }
    }

    public void RecalculateCurrentCell()
    {
        RecalculateCurrentPos();
        currentCellX = (int)Math.Floor(XPositionInsideCell / cellWidthSnap);
        currentCellY = (int)Math.Floor(YPositionInsideCell / cellHeight);
    }

    public DraggingPosition DetermineDraggingPosition()
    {
        LevelEvent_Base levelEvent = control.levelEvent;
        float fromRight = control.rt.Width - XPositionInsideCell;
        if (levelEvent is LevelEvent_AddOneshotBeat && fromRight < LoopHandleWidth && YPositionInsideCell < LoopHandleHeight)
            return DraggingPosition.TopRight;

        if (levelEvent is not (LevelEvent_AddClassicBeat or LevelEvent_AddOneshotBeat))
            return DraggingPosition.Middle;

        return fromRight < EdgeHandle ? DraggingPosition.Right
            : XPositionInsideCell < EdgeHandle ? DraggingPosition.Left
            : DraggingPosition.Middle;
    }

    public override void OnPointerEnter(PointerEvent data)
    {
        pointerOnScreen = data.Position;
        base.OnPointerEnter(data);
        control.ShowBorders(true);
        updateMouseOverPosition = true;
        // A drag keeps the cell it grabbed, though the block may slip from under the pointer and back between steps.
        if (!isDragging)
        {
            currentTransform ??= control.rt;
            RecalculateCurrentCell();
            editor?.SetHoveredEventControl(control);
        }
    }

    public override void OnPointerExit(PointerEvent data)
    {
        pointerOnScreen = null;
        base.OnPointerExit(data);
        editor?.ClearHoveredEventControl();
        if (!isDragging)
        {
            control.ShowBorders(false);
        }

        updateMouseOverPosition = false;
    }

    public override void OnPointerDown(PointerEvent data)
    {
        pointerOnScreen = data.Position;
        base.OnPointerDown(data);
        if (data.Button != MouseButton.Left)
            return;

        currentTransform = control.rt;
        RecalculateCurrentCell();
        if ((Keyboard.Held(Key.LeftAlt) || Keyboard.Held(Key.RightAlt)) && timeline is { } lanes)
        {
            lanes.disableBoxSelection = true;
        }

        draggingPosition = DetermineDraggingPosition();
    }

    public override void OnPointerClick(PointerEvent data)
    {
        pointerOnScreen = data.Position;
        // A click while the level is still on its way is not taken: it would bring the rest of the level in this frame.
        if (isDragging || editor is not { } shown || shown.selectionWaits)
            return;

        base.OnPointerClick(data);
        if (data.Button == MouseButton.Right)
        {
            if (shown.selectedControls.Count > 1)
            {
                shown.DeselectAllEventControls(updateInspectorUI: true, sound: true);
            }
            else
            {
                shown.DeleteEventControl(control, sound: true);
            }

            return;
        }

        if (data.Button != MouseButton.Left)
            return;

        if (Keyboard.Held(Key.LeftShift) || Keyboard.Held(Key.RightShift) || Keyboard.Held(Key.LeftCommand) || Keyboard.Held(Key.RightCommand))
        {
            shown.AddEventControlToSelection(control, sound: true);
        }
        else if (Keyboard.Held(Key.LeftControl) || Keyboard.Held(Key.RightControl))
        {
            ToggleActive(shown);
        }
        else
        {
            SelectFromPile(shown, data.Position);
        }

        if (Clock.UnscaledTime - lastClickTime < DoubleClickSeconds)
        {
            control.OnDoubleClick();
        }

        lastClickTime = Clock.UnscaledTime;
    }

    /// <summary>Switches the clicked event on or off, or every selected one when it is among them; no undo step of its own.</summary>
    private void ToggleActive(scnEditor shown)
    {
        List<LevelEventControl_Base> flipped = control.selected ? [.. shown.selectedControls] : [control];
        int enabled = 0;
        HashSet<int> patternRows = [];
        foreach (LevelEventControl_Base block in flipped)
        {
            block.levelEvent.active = !block.levelEvent.active;
            enabled += block.levelEvent.active ? 1 : 0;
            block.UpdateUI();
            if (block.levelEvent is LevelEvent_SetRowXs)
            {
                patternRows.Add(block.levelEvent.row);
            }
        }

        LevelEditorPlaySound(enabled > flipped.Count - enabled ? "sndEditorEventEnable" : "sndEditorEventDisable");
        foreach (int row in patternRows)
        {
            timeline?.UpdateClassicControlsForRow(row);
        }

        // The level has changed, so the unsaved mark must say so.
        shown.RequestUnsavedIndicatorCheck();
    }

    /// <summary>A plain click selects the block; on the same pile again it selects the next block under the pointer.</summary>
    private void SelectFromPile(scnEditor shown, Vector2 screenPoint)
    {
        List<LevelEventControl_Base> pile = [];
        foreach (RectNode hit in UIPointer.AllAt(screenPoint))
        {
            if (hit.Get<LevelEventControl_Base>() is { } block && !pile.Contains(block))
            {
                pile.Add(block);
            }
        }

        bool sound = control.levelEvent.type is not (LevelEventType.PlaySound or LevelEventType.SetBeatSound);
        if (eventControls is null || !pile.ToHashSet().SetEquals(eventControls))
        {
            eventControls = pile;
            shown.SelectEventControl(control, sound);
            return;
        }

        int at = shown.selectedControl is { } only ? eventControls.IndexOf(only) : -1;
        if (eventControls.Count > 0)
        {
            shown.SelectEventControl(eventControls[(at + 1) % eventControls.Count], sound);
        }
    }

    public override void OnBeginDrag(PointerEvent data)
    {
        pointerOnScreen = data.Position;
        if (data.Button != MouseButton.Left || editor is not { } shown || timeline is not { } lanes)
            return;

        // A drag begun while the level is still on its way, or a large edit still recorded, does not take hold, as a click
        // on the way does not, to its end.
        dragRefused = shown.dragWaits;
        if (dragRefused)
            return;

        // A large clone made just before still has its blocks to build: the drag takes hold of the selection as it is after.
        shown.FinishPendingRestore();
        base.OnBeginDrag(data);
        altDrag = Keyboard.Held(Key.LeftAlt) || Keyboard.Held(Key.RightAlt);
        if (!control.selected)
        {
            shown.SelectEventControl(control, sound: true);
        }

        if (altDrag)
        {
            (int cellX, int cellY) = (currentCellX, currentCellY);
            shown.Clone(this, skipSaveState: false);
            (currentCellX, currentCellY) = (cellX, cellY);
        }

        held = this;

        // A large clone builds its copies in the next frame, and puts them in hand then.
        if (!shown.cloneWaiting)
        {
            HoldSelection(shown);
        }

        if (!altDrag)
        {
            shown.SaveState(clearRedo: true, skipTimelinePos: false);
        }
    }

    /// <summary>The selected blocks follow this one as it is dragged.</summary>
    internal void HoldSelection(scnEditor shown)
    {
        foreach (LevelEventControl_Base block in shown.selectedControls)
        {
            block.levelEvent.isDragging = true;
            if (block.trigger is not { } trigger)
                continue;

            // The grabbing trigger keeps the cell it pressed, and now follows its block's copy.
            if (trigger == this)
            {
                RecalculateCurrentPos();
            }
            else
            {
                trigger.currentTransform = block.rt;
                trigger.RecalculateCurrentCell();
            }

            block.levelEvent.isDragging = trigger.isDragging = true;
            trigger.draggingPosition = draggingPosition;
        }

        if (timeline is { } lanes)
        {
            lanes.setCrotchetsPerBarEventsTemp =
                [.. lanes.setCrotchetsPerBarEvents.Select(entry => (LevelEvent_SetCrotchetsPerBar)entry.Clone())];
        }
    }

    public override void OnDrag(PointerEvent data)
    {
        pointerOnScreen = data.Position;
        if (data.Button != MouseButton.Left || !isDragging || editor is not { } shown || timeline is not { } lanes)
            return;

        // The frame of a large clone has done enough: the copies are built, and move, from the next. Any later step of the
        // drag builds them first if they are not yet.
        if (shown.cloneWaitingSince == Clock.Frame)
            return;

        shown.FinishPendingRestore();
        OnDragMove(shown, lanes);
    }

    /// <summary>A step of the drag: a beat's edge is stretched, anything else moves.</summary>
    private void OnDragMove(scnEditor shown, Timeline lanes)
    {
        if (draggingPosition != DraggingPosition.Middle && control is LevelEventControl_AddClassicBeat)
        {
            foreach (LevelEventControl_Base block in shown.selectedControls)
            {
                block.trigger?.DragBeat(this, draggingPosition);
            }

            return;
        }

        Move(shown, lanes);
    }

    /// <summary>Set while a drag that began as the level was still on its way goes on untaken.</summary>
    private bool dragRefused;

    public override void OnEndDrag(PointerEvent data)
    {
        if (data.Button != MouseButton.Left || editor is not { } shown)
            return;

        if (dragRefused)
        {
            dragRefused = false;
            return;
        }

        // A drag let go in the frame of its clone still moves the copies once, as every step of it would have.
        bool moveLeft = isDragging && shown.cloneWaitingSince == Clock.Frame;
        shown.FinishPendingRestore();
        if (moveLeft && timeline is { } lanes)
        {
            OnDragMove(shown, lanes);
        }

        base.OnEndDrag(data);
        if (held == this)
        {
            held = null;
        }

        timeline?.setCrotchetsPerBarEventsTemp = null;
        HashSet<LevelEventType> moved = [];
        LevelEventType? lastType = null;
        foreach (LevelEventControl_Base block in shown.selectedControls)
        {
            block.levelEvent.isDragging = false;
            block.trigger?.isDragging = false;
            if (block.levelEvent is LevelEvent_AddOneshotBeat oneshot)
            {
                oneshot.Validate();
            }

            block.DrawWhenShownWithSelection();
            block.ShowBorders(false);
            // A pile is mostly of one kind: the set of kinds is asked only when the kind changes.
            if (block.levelEvent.type != lastType)
            {
                lastType = block.levelEvent.type;
                moved.Add(block.levelEvent.type);
            }
        }

        shown.MarkSelection();

        // What the timeline works out from a kind of event is worked out once for the kind, however many were moved.
        foreach (LevelEventType type in moved)
        {
            shown.UpdateTimelineAccordingToLevelEventType(type);
        }

        shown.RequestUnsavedIndicatorCheck();
    }

    /// <summary>Moves the selection by whole snap steps across the grid, and by whole lanes within what the tab allows.</summary>
    private void Move(scnEditor shown, Timeline lanes)
    {
        // The block in hand is drawn, so that the pointer is measured against it; the rest of the selection may lie out
        // of the picture (out of view, or left out of a pile), and moves from its event's place without being built.
        control.EnsureDrawn();
        RecalculateCurrentPos();
        float snap = cellWidthSnap;
        float dx = XPositionInsideCell - snap * currentCellX;
        if (dx > snap || dx < 0)
        {
            float shift = snap * MathF.Truncate((dx + currentPosX) / snap) - currentPosX;
            var places = new PlacesOfRun(lanes);
            float leftmost = float.PositiveInfinity;
            foreach (LevelEventControl_Base block in shown.selectedControls)
            {
                leftmost = Math.Min(leftmost, places.PlacedX(block));
            }

            if (leftmost + shift < 0)
            {
                shift = -leftmost;
            }

            if (Math.Abs(shift) > 0.001f)
            {
                places = new PlacesOfRun(lanes);
                foreach (LevelEventControl_Base block in shown.selectedControls)
                {
                    block.levelEvent.barAndBeat = places.Moved(block, shift, CueRoom(block.levelEvent));
                    block.RedrawIfDrawnWithSelection();
                }

                // The history hears of the move once, for the selection: a pile of thousands is not put in its marks block by
                // block at each step.
                shown.MarkSelection();
            }

            PlayPassiveSoundIfCooldown(shown.selectedControls.Count > 1 ? "sndEditorEventMoveMultiple" : "sndEditorEventMove", 1);
        }

        float dy = YPositionInsideCell - cellHeight * currentCellY;
        if (dy > cellHeight || dy < 0)
        {
            int shiftY = (int)(cellHeight * MathF.Truncate((dy + currentPosY) / cellHeight)) - currentPosY;
            int lanesMoved = shiftY / cellHeight;
            if (lanesMoved != 0 && shown.selectedControls.TrueForAll(block => LaneAllowed(shown, lanes, block.levelEvent.y + lanesMoved)))
            {
                MoveLanes(shown, lanes, shiftY);
            }
        }
    }

    /// <summary>
    /// Works out the places of the selection's blocks in the order they come, once for each run of blocks that lie at the
    /// same place and go to the same one: a pile of thousands then costs one conversion, not one a block. A block placed
    /// from its drawing is read from it, and a change of bar length starts the run again.
    /// </summary>
    private struct PlacesOfRun(Timeline lanes)
    {
        private BarAndBeat? from;
        private float fromX;
        private (float X, float MinX)? to;
        private BarAndBeat toPlace;

        public float PlacedX(LevelEventControl_Base block)
        {
            if (block.placedFromDrawing || block.levelEvent is LevelEvent_SetCrotchetsPerBar)
            {
                from = null;
                return block.PlacedX(lanes);
            }

            if (from != block.levelEvent.barAndBeat)
            {
                lanes.dragPlacesWorkedOut++;
                from = block.levelEvent.barAndBeat;
                fromX = block.PlacedX(lanes);
            }

            return fromX;
        }

        public BarAndBeat Moved(LevelEventControl_Base block, float shift, float minX)
        {
            bool lengths = block.levelEvent is LevelEvent_SetCrotchetsPerBar;
            float x = PlacedX(block) + shift;
            // The same position and bound give the same place; NaN never equals itself, and is worked out each time.
            if (lengths || to != (x, minX))
            {
                lanes.dragPlacesWorkedOut++;
                to = lengths ? null : (x, minX);
                toPlace = lanes.GetBarAndBeatWithPosX(x, minX: minX);
            }

            return toPlace;
        }
    }

    /// <summary>A cue before a one-shot's beat must stay inside the level, so its block keeps that far from the start.</summary>
    private static float CueRoom(LevelEvent_Base levelEvent) => levelEvent switch
    {
        LevelEvent_AddOneshotBeat { freezeBurnMode: FreezeBurnMode.Burnshot } burn => burn.interval * cellWidth,
        LevelEvent_AddOneshotBeat { freezeBurnMode: FreezeBurnMode.Zazovezizo } freeze => Math.Max(freeze.interval - freeze.tick, 0) * cellWidth,
        _ => 0,
    };

    private static bool LaneAllowed(scnEditor shown, Timeline lanes, int lane) =>
        lane >= 0 && lane <= lanes.usedRowCount - 1
        && !(shown.currentTab is Tab.Rooms or Tab.Windows && lane >= TabSection.PageCount)
        && !(shown.currentTab == Tab.Sprites && lane >= shown.currentPageSpritesData.Count);

    /// <summary>
    /// Moves the selection down or up whole lanes: on the Rows tab onto the row of the new lane when the event suits it,
    /// on the Sprites tab onto the sprite, on the Windows tab onto the window.
    /// </summary>
    private void MoveLanes(scnEditor shown, Timeline lanes, int shiftY)
    {
        HashSet<int> patternRows = [];
        int page = shown.TabSectionOf(shown.currentTab)?.pageIndex ?? 0;
        var moves = new Refiling();
        foreach (LevelEventControl_Base block in shown.selectedControls)
        {
            if (block.tab != shown.currentTab)
                continue;

            LevelEvent_Base levelEvent = block.levelEvent;
            int lane = lanes.GetRowIndexWithPosY(-(block.PlacedLane(lanes) * cellHeight + shiftY));
            if (control is LevelEventControl_AddClassicBeat or LevelEventControl_SetRowXs or LevelEventControl_RowAction)
            {
                int row = TimelineEventTrigger.RowOfLane(shown, page, lane);
                if (row < shown.rowsData.Count && (Fits(levelEvent, shown.rowsData[row].rowType) || isAdvanced))
                {
                    if (levelEvent is LevelEvent_SetRowXs { active: true })
                    {
                        patternRows.Add(levelEvent.row);
                        patternRows.Add(row);
                    }

                    List<LevelEventControl_Base>? from = block.container;
                    levelEvent.row = row;
                    moves.Move(block, from, block.container);
                }
            }
            else if (control is LevelEventControl_Sprite || (levelEvent is LevelEvent_Comment && levelEvent.tab == Tab.Sprites))
            {
                List<LevelEvent_MakeSprite> sprites = shown.currentPageSpritesData;
                if (lane < sprites.Count && sprites[lane].spriteId != levelEvent.target)
                {
                    List<LevelEventControl_Base>? from = block.container;
                    levelEvent.target = sprites[lane].spriteId;
                    levelEvent.row = shown.spritesData.IndexOf(sprites[lane]);
                    moves.Move(block, from, block.container);
                }
            }
            else if (levelEvent.tab == Tab.Windows)
            {
                levelEvent.rooms = [lane];
            }

            levelEvent.y = lane;
            block.RedrawIfDrawnWithSelection();
        }

        shown.MarkSelection();
        moves.Apply();
        PlayPassiveSoundIfCooldown(shown.selectedControls.Count > 1 ? "sndEditorEventMoveMultiple" : "sndEditorEventMove", 1);
        foreach (int row in patternRows)
        {
            lanes.UpdateClassicControlsForRow(row);
        }
    }

    /// <summary>
    /// Blocks leaving the list of one row or sprite for another's, filed over all at once: each leaves its list and joins
    /// the end of its new one in the selection's order, as one by one, but a list is walked once however many leave it.
    /// </summary>
    private sealed class Refiling
    {
        private readonly Dictionary<List<LevelEventControl_Base>, HashSet<LevelEventControl_Base>> leaving = new(ReferenceEqualityComparer.Instance);
        private readonly List<(LevelEventControl_Base Block, List<LevelEventControl_Base>? To)> arriving = [];

        public void Move(LevelEventControl_Base block, List<LevelEventControl_Base>? from, List<LevelEventControl_Base>? to)
        {
            if (from is not null)
            {
                if (!leaving.TryGetValue(from, out HashSet<LevelEventControl_Base>? blocks))
                {
                    leaving[from] = blocks = new(ReferenceEqualityComparer.Instance);
                }

                blocks.Add(block);
            }

            arriving.Add((block, to));
        }

        public void Apply()
        {
            foreach ((List<LevelEventControl_Base> list, HashSet<LevelEventControl_Base> blocks) in leaving)
            {
                list.RemoveAll(blocks.Contains);
            }

            foreach ((LevelEventControl_Base block, List<LevelEventControl_Base>? to) in arriving)
            {
                to?.Add(block);
            }
        }
    }

    private static bool Fits(LevelEvent_Base levelEvent, RowType rowType) => rowType switch
    {
        RowType.Oneshot => levelEvent.isOneshotRowEvent,
        RowType.None => false,
        _ => levelEvent.isClassicRowEvent,
    };

    /// <summary>
    /// One stretch step of a beat by a handle: a classic beat's right edge sets its tick, a one-shot's its tick too, and
    /// its loop handle the number of loops. A step that would divide by zero changes nothing.
    /// </summary>
    public void DragBeat(LevelEventControlEventTrigger root, DraggingPosition position)
    {
        LevelEvent_Base levelEvent = control.levelEvent;
        if (levelEvent.type != root.control.levelEvent.type || levelEvent.row != root.control.levelEvent.row)
            return;

        float snap = cellWidthSnap;
        float s = snap * MathF.Truncate(XPositionInsideCell / snap);
        switch (levelEvent, position)
        {
            case (LevelEvent_AddClassicBeat classic, DraggingPosition.Right):
                int length = classic.GetLength() - 1;
                float offset = control is LevelEventControl_AddClassicBeat drawn ? drawn.syncoOffset : 0;
                if (length <= 0 || offset + length == 0)
                    return;

                classic.tick = s / cellWidth / length * (length / (offset + length));
                break;
            case (LevelEvent_AddClassicBeat classic, DraggingPosition.Left):
                if (!StretchClassicFromLeft(classic, snap))
                    return;

                break;
            case (LevelEvent_AddOneshotBeat oneshot, DraggingPosition.Left):
                if (!StretchOneshotFromLeft(oneshot, snap))
                    return;

                break;
            case (LevelEvent_AddOneshotBeat oneshot, DraggingPosition.Right):
                oneshot.tick = Math.Max(s / cellWidth - (oneshot.interval * oneshot.loops + oneshot.actualDelay), 0);
                break;
            case (LevelEvent_AddOneshotBeat oneshot, DraggingPosition.TopRight):
                if (oneshot.interval <= 0)
                    return;

                int loops = Math.Max((int)Math.Round(s / (oneshot.interval * cellWidth), MidpointRounding.ToEven), 0);
                if (loops != oneshot.loops)
                {
                    LevelEditorPlaySound("sndEditorEventLoop", MixerPath.LevelEditorPassive, pitch: loops > oneshot.loops ? 1.2f : 1f);
                    oneshot.loops = loops;
                }

                control.UpdateUI();
                return;
            default:
                return;
        }

        if (levelEvent is LevelEvent_AddOneshotBeat validated)
        {
            validated.Validate();
        }

        control.UpdateUI();
        if (this == root)
        {
            PlayPassiveSoundIfCooldown("sndEditorEventStretch", 1);
        }
    }

    /// <summary>
    /// The left edge goes to the snapped pointer, not before the timeline's start; the right edge stays, so the beat starts
    /// earlier or later and its tick stretches to fill the new width, shortened as the row's syncopation draws it.
    /// </summary>
    private bool StretchClassicFromLeft(LevelEvent_AddClassicBeat classic, float snap)
    {
        if (timeline is not { } lanes || MovedLeftEdge(snap) is not { } moved)
            return false;

        (float x, float width) = moved;

        int length = classic.GetLength() - 1;
        BarAndBeat at = lanes.GetBarAndBeatWithPosX(x);
        float offset = SyncopationOffset(lanes, classic.row, at);
        if (length <= 0 || offset + length == 0)
            return false;

        PlaceLeftEdge(x, width);
        classic.barAndBeat = at;
        classic.tick = length / (offset + length) * (width / cellWidth / length);
        return true;
    }

    /// <summary>The same for a one-shot: its cue moves, its hits stay, and the tick is what the new width leaves.</summary>
    private bool StretchOneshotFromLeft(LevelEvent_AddOneshotBeat oneshot, float snap)
    {
        if (timeline is not { } lanes || MovedLeftEdge(snap) is not { } moved)
            return false;

        (float x, float width) = moved;

        float lowest = oneshot.freezeBurnMode == FreezeBurnMode.Burnshot ? oneshot.interval * cellWidth : 0;
        PlaceLeftEdge(x, width);
        oneshot.barAndBeat = lanes.GetBarAndBeatWithPosX(x, null, lowest);
        oneshot.tick = width / cellWidth - (oneshot.interval * oneshot.loops + oneshot.actualDelay);
        return true;
    }

    /// <summary>The new left edge and the width that keeps the right edge where it is; none when no width would be left.</summary>
    private (float X, float Width)? MovedLeftEdge(float snap)
    {
        float x = Math.Max(0, snap * MathF.Truncate((XPositionInsideCell + currentPosX) / snap));
        float width = control.rt.Width + (control.rt.AnchoredX - x);
        return width > 0 ? (x, width) : null;
    }

    private void PlaceLeftEdge(float x, float width)
    {
        control.rt.AnchoredX = x;
        control.rt.SizeDelta = control.rt.SizeDelta with { X = width };
    }

    /// <summary>
    /// How much a beat pattern with a syncopated beat in force on the row shortens a classic beat, in ticks: its swing, or
    /// half a tick without one. Any syncopated beat counts here, even one past the last pulse.
    /// </summary>
    private static float SyncopationOffset(Timeline lanes, int row, BarAndBeat at) =>
        lanes.GetClosestSetBeatModifiersEventWithRow(row, at) is { syncoBeat: not -1 } modifiers
            ? modifiers.syncoSwing > 0 ? -modifiers.syncoSwing : -0.5f
            : 0;

    private void PlayPassiveSoundIfCooldown(string sound, float pitch)
    {
        if (soundTriggerTimer > 0)
            return;

        CVEditorBase.LevelEditorPlaySound(sound, MixerPath.LevelEditorPassive, pitch: pitch);
        soundTriggerTimer = soundTriggerCooldown;
    }

    private static void LevelEditorPlaySound(string sound, string group = MixerPath.LevelEditor, float pitch = 1) =>
        CVEditorBase.LevelEditorPlaySound(sound, group, pitch: pitch);

    private static bool isAdvanced => CVBase.isAdvanced;

    protected override void OnUpdate()
    {
        if (!updateMouseOverPosition)
            return;

        if (!Keyboard.Held(Key.LeftAlt) && !Keyboard.Held(Key.RightAlt) && control.levelEvent is LevelEvent_AddClassicBeat or LevelEvent_AddOneshotBeat)
        {
            mouseOverPosition = DetermineDraggingPosition();
        }

        if (soundTriggerTimer > 0)
        {
            soundTriggerTimer -= Clock.UnscaledDelta;
        }
    }
}
