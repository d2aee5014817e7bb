using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// The inspector's panel of the SetRoomPerspective event. The event shown refers to the corner control's list of switched-on
/// corners, so the preview follows a corner button before the next save.
/// </summary>
public partial class InspectorPanel_SetRoomPerspective : InspectorPanel
{
    private const string CornersRow = "cornerPositions";

    public override void UpdateUIInternal(LevelEvent_Base levelEvent)
    {
        ShareCornersUsed(levelEvent);
        base.UpdateUIInternal(levelEvent);
    }

    protected override void SaveInternal(LevelEvent_Base levelEvent)
    {
        ShareCornersUsed(levelEvent);
        base.SaveInternal(levelEvent);
    }

    private void ShareCornersUsed(LevelEvent_Base levelEvent)
    {
        if (levelEvent is LevelEvent_SetRoomPerspective perspective
            && GetProperty(CornersRow)?.control is PropertyControl_SetRoomPerspective corners)
        {
            perspective.cornerPositionsUsed = corners.positionPickersUsed;
        }
    }
}
