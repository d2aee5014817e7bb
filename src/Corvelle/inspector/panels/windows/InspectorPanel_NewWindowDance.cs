namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the NewWindowDance event.</summary>
public partial class InspectorPanel_NewWindowDance : InspectorPanel
{
}
