namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the SetRoomPerspective event.</summary>
public partial class InspectorPanel_SetRoomPerspective : InspectorPanel
{
}
