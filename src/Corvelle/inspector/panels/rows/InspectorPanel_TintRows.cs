namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the TintRows event.</summary>
public partial class InspectorPanel_TintRows : InspectorPanel
{
}
