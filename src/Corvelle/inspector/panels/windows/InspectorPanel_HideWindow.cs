namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the HideWindow event.</summary>
public partial class InspectorPanel_HideWindow : InspectorPanel
{
}
