namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the SetForeground event.</summary>
public partial class InspectorPanel_SetForeground : InspectorPanel
{
}
