using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the SetWindowContent event: the room a window shows is one of the four, by its number.</summary>
public partial class InspectorPanel_SetWindowContent : InspectorPanel
{
    private const string RoomRow = "roomIndex";

    public string[] roomList = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        roomList = RoomLists.Numbered();
    }

    public override void UpdateUIProperties(LevelEvent_Base levelEvent)
    {
        RoomLists.Offer(GetProperty(RoomRow), roomList);
        base.UpdateUIProperties(levelEvent);
    }
}
