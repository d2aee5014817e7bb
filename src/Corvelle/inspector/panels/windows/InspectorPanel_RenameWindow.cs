namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the RenameWindow event.</summary>
public partial class InspectorPanel_RenameWindow : InspectorPanel
{
}
