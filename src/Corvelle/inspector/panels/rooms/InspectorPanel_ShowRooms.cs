namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the ShowRooms event, whose rows choose the rooms; the header offers no room buttons.</summary>
public partial class InspectorPanel_ShowRooms : InspectorPanel
{
    protected override void OnCreate()
    {
        base.OnCreate();
        position?.forceRoomsHidden = true;
    }
}
