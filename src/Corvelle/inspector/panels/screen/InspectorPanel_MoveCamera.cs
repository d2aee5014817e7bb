namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the MoveCamera event.</summary>
public partial class InspectorPanel_MoveCamera : InspectorPanel
{
}
