namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the AdvanceText event.</summary>
public partial class InspectorPanel_AdvanceText : InspectorPanel
{
}
