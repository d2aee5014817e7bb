namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the ShowRooms event.</summary>
public partial class InspectorPanel_ShowRooms : InspectorPanel
{
}
