using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the MaskRoom event: the source room is one of the four, by its number.</summary>
public partial class InspectorPanel_MaskRoom : InspectorPanel
{
    private const string SourceRoomRow = "sourceRoom";

    public string[] roomList = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        roomList = RoomLists.Numbered();
    }

    public override void UpdateUIProperties(LevelEvent_Base levelEvent)
    {
        RoomLists.Offer(GetProperty(SourceRoomRow), roomList);
        base.UpdateUIProperties(levelEvent);
    }
}
