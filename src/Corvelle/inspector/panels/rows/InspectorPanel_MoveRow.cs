namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the MoveRow event.</summary>
public partial class InspectorPanel_MoveRow : InspectorPanel
{
}
