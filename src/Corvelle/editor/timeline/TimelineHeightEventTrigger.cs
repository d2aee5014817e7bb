using Corvelle.Timing;

namespace Corvelle.Editor;

/// <summary>The handle along the panel's top edge: dragging it up adds lanes, down takes them away; a click steps the height.</summary>
public sealed class TimelineHeightEventTrigger : CVEventTrigger
{
    /// <summary>The pointer's height when it pressed, in interface units.</summary>
    public float dragStartY;

    /// <summary>The lanes' count when the pointer pressed.</summary>
    public int dragStartRows;

    public Timeline lanes = null!;

    private bool draggedSincePress;

    public override void OnPointerDown(PointerEvent data)
    {
        base.OnPointerDown(data);
        draggedSincePress = false;
        dragStartY = editor?.mousePosition.Y ?? 0;
        dragStartRows = lanes.rowCellCount;
        CVEditorBase.LevelEditorPlaySound("sndSliderGrab", MixerPath.LevelEditorPassive);
    }

    public override void OnBeginDrag(PointerEvent data)
    {
        base.OnBeginDrag(data);
        draggedSincePress = true;
    }

    public override void OnDrag(PointerEvent data)
    {
        base.OnDrag(data);
        int before = lanes.rowCellCount;
        float rise = (editor?.mousePosition.Y ?? dragStartY) - dragStartY;
        lanes.SetRowCellCount(dragStartRows + (int)Math.Round(rise / Timeline.DefaultCellHeight, MidpointRounding.ToEven), updateControls: true);
        if (lanes.rowCellCount != before)
        {
            CVEditorBase.LevelEditorPlaySound("sndSliderTick", MixerPath.LevelEditorPassive);
        }
    }

    public override void OnEndDrag(PointerEvent data)
    {
        base.OnEndDrag(data);
        CVEditorBase.LevelEditorPlaySound("sndSliderRelease", MixerPath.LevelEditorPassive);
    }

    public override void OnPointerClick(PointerEvent data)
    {
        if (draggedSincePress)
            return;

        base.OnPointerClick(data);
        lanes.CycleExpanded(playSound: true);
    }
}
