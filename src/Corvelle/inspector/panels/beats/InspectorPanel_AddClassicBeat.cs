using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// The inspector's panel of the AddClassicBeat event, built from its descriptions. Its swing slider reaches twice the
/// tick and moves in the editor's snap steps, and while the pointer is over it or drags it the block shows its tick borders.
/// </summary>
public partial class InspectorPanel_AddClassicBeat : InspectorPanel
{
    public const string SwingRow = "swing";

    public bool swingPointing;
    public bool swingDragging;

    public override void UpdateUIProperties(LevelEvent_Base levelEvent)
    {
        foreach (Property property in properties)
        {
            if (property.Node.Name == SwingRow && property.control is PropertyControl_Slider swing)
            {
                FitSwingToTick(swing, levelEvent);
                CVEventTrigger trigger = swing.slider.Node.GetOrAdd<CVEventTrigger>();
                trigger.onPointerEnter = _ => SetSwingPointing(true);
                trigger.onPointerExit = _ => SetSwingPointing(false);
                trigger.onBeginDrag = _ => SetSwingDragging(true);
                trigger.onEndDrag = _ => SetSwingDragging(false);
            }

            property.UpdateUI(levelEvent);
        }
    }

    public override void SaveProperties(LevelEvent_Base levelEvent)
    {
        foreach (Property property in properties)
        {
            if (property.Node.Name == SwingRow && property.control is PropertyControl_Slider swing)
                FitSwingToTick(swing, levelEvent);

            property.Save(levelEvent);
        }
    }

    private static void FitSwingToTick(PropertyControl_Slider swing, LevelEvent_Base levelEvent)
    {
        if (levelEvent is LevelEvent_AddClassicBeat beat)
            swing.slider.Max = 2 * beat.tick;
        swing.snapInterval = 1f / (editor?.denominator ?? 1);
    }

    private void SetSwingPointing(bool pointing)
    {
        swingPointing = pointing;
        UpdateSwingTickBorders();
    }

    private void SetSwingDragging(bool dragging)
    {
        swingDragging = dragging;
        UpdateSwingTickBorders();
    }

    /// <summary>The block shows its tick borders exactly while the swing slider is pointed at or dragged.</summary>
    public void UpdateSwingTickBorders() => currentEventControl?.ShowBorders(swingPointing || swingDragging);
}
