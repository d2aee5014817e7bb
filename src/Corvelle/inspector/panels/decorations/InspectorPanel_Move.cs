namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the Move event.</summary>
public partial class InspectorPanel_Move : InspectorPanel
{
}
