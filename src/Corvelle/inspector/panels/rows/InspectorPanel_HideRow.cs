namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the HideRow event.</summary>
public partial class InspectorPanel_HideRow : InspectorPanel
{
}
