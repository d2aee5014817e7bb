namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the MoveCamera event, built from its rows as it stands.</summary>
public partial class InspectorPanel_MoveCamera : InspectorPanel
{
}
