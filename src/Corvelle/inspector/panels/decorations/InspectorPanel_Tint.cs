namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the Tint event.</summary>
public partial class InspectorPanel_Tint : InspectorPanel
{
}
