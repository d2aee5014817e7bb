namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the SetRoomContentMode event.</summary>
public partial class InspectorPanel_SetRoomContentMode : InspectorPanel
{
}
