namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the SetGameSound event.</summary>
public partial class InspectorPanel_SetGameSound : InspectorPanel
{
}
