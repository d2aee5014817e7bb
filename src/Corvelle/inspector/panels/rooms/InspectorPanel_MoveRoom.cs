namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the MoveRoom event.</summary>
public partial class InspectorPanel_MoveRoom : InspectorPanel
{
}
