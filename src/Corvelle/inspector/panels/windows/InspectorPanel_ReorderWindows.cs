namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the ReorderWindows event.</summary>
public partial class InspectorPanel_ReorderWindows : InspectorPanel
{
}
