using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Editor;

// Selecting by a box: Left Alt with the left button drags a box over the lanes, and the view scrolls by itself while the
// pointer is near either edge. Blocks show as selected as the box covers them and join the selection when it is let go.
public sealed partial class Timeline
{
    public RectNode selectionBox = null!;

    /// <summary>Set while a press on a block with Alt held copies it, so that the same press draws no box.</summary>
    public bool disableBoxSelection;

    /// <summary>Where the box began, in content coordinates (y downwards).</summary>
    public Vector2 selectionBoxStartPos;

    public float leftScrollAreaWidthPercentage = DefaultScrollAreaWidthPercentage;
    public float rightScrollAreaWidthPercentage = DefaultScrollAreaWidthPercentage;
    public bool startedSelection;

    private void BuildSelectionBox()
    {
        selectionBox = scrollViewVertContent.AddImage(EditorColors.Trace.WithAlpha(0.25f)).Box;
        selectionBox.Name = "Selection box";
        selectionBox.Get<Image>()!.CatchesPointer = false;
        selectionBox.Place(Anchor.UpperLeft, 0, 0, 0, 0);
    }

    /// <summary>The timeline's own keys and the box, every frame, unless the preview covers the screen.</summary>
    protected override void OnUpdate()
    {
        if (editor is not { } shown || shown.fullscreen)
            return;

        ChangeHeightByKeys();
        // A box begun while the level is still on its way would need all of it at once; it waits for the level.
        if (shown.selectionWaits)
            return;

        if (!Keyboard.Held(Key.LeftAlt) && !Keyboard.Held(Key.RightAlt))
        {
            disableBoxSelection = false;
        }

        if (!disableBoxSelection)
        {
            UpdateBoxSelection(shown);
        }

        if (CVEditorUtils.CheckForKeyCombo(control: true, shift: true, Key.A, xorMode: false))
        {
            SelectEverythingInTheMiddleBar(shown);
        }
    }

    private void UpdateBoxSelection(scnEditor shown)
    {
        bool altHeld = Keyboard.Held(Key.LeftAlt), buttonHeld = Mouse.Held(MouseButton.Left);
        if (altHeld && buttonHeld)
        {
            Rect view = scrollview.WorldRect;
            Vector2 pointer = Canvas.Of(scrollview)?.ScreenToWorld(Mouse.Position).XY() ?? default;
            Vector2 at = MousePositionOnTimeline;
            if (!startedSelection && (Keyboard.Pressed(Key.LeftAlt) || Mouse.Pressed(MouseButton.Left)) && Inside(view, pointer))
            {
                StartBox(shown, view, pointer.X, at);
            }

            if (startedSelection)
            {
                Autoscroll(view, pointer.X);
                DrawBox(at);
                MarkCoveredBlocks(shown);
            }
        }
        else if (startedSelection)
        {
            EndBox(shown);
        }
    }

    /// <summary>Inside the lanes' part of the view, below the numbers strip's top.</summary>
    private bool Inside(Rect view, Vector2 pointer) =>
        pointer.X > view.Min.X && pointer.X < view.Max.X && pointer.Y > view.Min.Y && pointer.Y < view.Max.Y;

    private void StartBox(scnEditor shown, Rect view, float f, Vector2 at)
    {
        if (!Keyboard.Held(Key.LeftShift))
        {
            shown.DeselectAllEventControls(updateInspectorUI: false, sound: false);
        }

        startedSelection = true;
        markedByBox.Clear();
        selectionBoxStartPos = at;
        selectionBox.AnchoredPosition = new Vector2(at.X, -at.Y);
        float width = view.Width;
        // A box begun inside an autoscroll zone shrinks that zone so that it ends where the box began.
        rightScrollAreaWidthPercentage = f > view.Max.X - DefaultScrollAreaWidthPercentage * width
            ? (view.Max.X - f) / width
            : DefaultScrollAreaWidthPercentage;
        leftScrollAreaWidthPercentage = f < view.Min.X + DefaultScrollAreaWidthPercentage * width
            ? (f - view.Min.X) / width
            : DefaultScrollAreaWidthPercentage;
    }

    /// <summary>Near an edge the view scrolls towards it, faster the nearer, at full speed in the last sliver.</summary>
    private void Autoscroll(Rect view, float f)
    {
        float width = view.Width;
        float right = view.Max.X - width * rightScrollAreaWidthPercentage;
        float left = view.Min.X + width * leftScrollAreaWidthPercentage;
        (int direction, float speed) = f > right
            ? (1, f > view.Max.X - MinScrollAreaWidthPercentage * width ? 1 : Math.Clamp((f - right) / (width * rightScrollAreaWidthPercentage), 0, 1))
            : f < left
                ? (-1, f < view.Min.X + MinScrollAreaWidthPercentage * width ? 1 : Math.Clamp((left - f) / (width * leftScrollAreaWidthPercentage), 0, 1))
                : (0, 0f);
        if (direction == 0 || float.IsNaN(speed))
            return;

        float range = Math.Max(scrollviewContent.Width - scrollview.Width, 0);
        float position = range > 0 ? scrollX / range : 0;
        float step = selectionScrollSpeed * direction * speed * Clock.UnscaledDelta / Math.Max(scrollviewContent.Width, 1);
        scrollviewContent.AnchoredX = -Math.Clamp(position + step, 0, 1) * range;
    }

    private void DrawBox(Vector2 at)
    {
        float x = Math.Clamp(at.X, 0, scrollviewContent.Width);
        float y = Math.Clamp(at.Y, 0, usedRowCount * cellHeight);
        selectionBox.AnchoredPosition = new Vector2(Math.Min(x, selectionBoxStartPos.X), -Math.Min(y, selectionBoxStartPos.Y));
        selectionBox.SizeDelta = new Vector2(Math.Abs(x - selectionBoxStartPos.X), Math.Abs(y - selectionBoxStartPos.Y));
    }

    /// <summary>The blocks the box covers, edges not counting, show as selected; those it no longer covers leave, unless Shift keeps them.</summary>
    private void MarkCoveredBlocks(scnEditor shown)
    {
        if (shown.currentTabSection is not { } section)
            return;

        float x0 = selectionBox.AnchoredX, x1 = x0 + selectionBox.Width;
        float y0 = -selectionBox.AnchoredY, y1 = y0 + selectionBox.Height;
        bool keep = Keyboard.Held(Key.LeftShift);
        foreach (LevelEventControl_Base block in section.containerTransform.GetAllInChildren<LevelEventControl_Base>(includeInactive: true))
        {
            bool covered = BoxCovers(block, x0, x1, y0, y1);
            bool shownSelected = block.selected || block.isShownAsSelected;
            if (covered && !shownSelected && shown.EventIsVisible(block.levelEvent) && !HidesWithItsText(block.levelEvent))
            {
                block.ShowAsSelected(notBeingActuallySelected: true);
                PlayPassiveSoundIfCooldown("sndEditorEventSelectAdditional", 1);
            }
            else if (!covered && shownSelected && !keep)
            {
                block.ShowAsDeselected();
                PlayPassiveSoundIfCooldown("sndEditorEventDeselect", 1);
                shown.selectedControls.Remove(block);
            }
        }

        MarkCoveredLeftOutBlocks(shown, x0, x1, y0, y1, keep);
    }

    /// <summary>Whether a box, its edges not counting, covers a drawn block: x from bar 1, y downwards.</summary>
    private static bool BoxCovers(LevelEventControl_Base block, float x0, float x1, float y0, float y1)
    {
        RectNode rt = block.rt;
        float top = -rt.AnchoredY;
        return x1 > rt.AnchoredX && x0 < rt.AnchoredX + rt.Width && y0 < top + rt.Height && y1 > top;
    }

    private static bool HidesWithItsText(LevelEvent_Base levelEvent) =>
        levelEvent is LevelEvent_AdvanceText { floatingText: { showChildren: false } };

    /// <summary>What the box showed as selected joins the selection, and the box goes.</summary>
    private void EndBox(scnEditor shown)
    {
        startedSelection = false;
        if (shown.currentTabSection is { } section)
        {
            foreach (LevelEventControl_Base block in section.containerTransform.GetAllInChildren<LevelEventControl_Base>(includeInactive: true))
            {
                if (block.isShownAsSelected && !shown.selectedControls.Contains(block))
                {
                    shown.AddEventControlToSelection(block, sound: false);
                }
            }

            SelectCoveredLeftOutBlocks(shown);
        }

        selectionBox.SizeDelta = Vector2.Zero;
    }

    /// <summary>Control+Shift+A: every block of every tab in the bar at the middle of the view joins the selection.</summary>
    private void SelectEverythingInTheMiddleBar(scnEditor shown)
    {
        int bar = GetBarAndBeatWithPosX(scrollview.Width * 0.5f + scrollX).bar;
        foreach (LevelEventControl_Base block in shown.eventControls)
        {
            if (block.levelEvent.bar == bar && !shown.selectedControls.Contains(block))
            {
                block.ShowAsSelected(notBeingActuallySelected: false);
                shown.selectedControls.Add(block);
            }
        }

        LevelEditorPlaySound("sndEditorEventSelectMultiple", MixerPath.LevelEditorActive);
    }
}
