namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the SetCountingSound event.</summary>
public partial class InspectorPanel_SetCountingSound : InspectorPanel
{
}
