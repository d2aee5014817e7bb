namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the ReorderRow event.</summary>
public partial class InspectorPanel_ReorderRow : InspectorPanel
{
}
