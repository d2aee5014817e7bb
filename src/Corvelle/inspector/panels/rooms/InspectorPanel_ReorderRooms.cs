namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the ReorderRooms event.</summary>
public partial class InspectorPanel_ReorderRooms : InspectorPanel
{
}
