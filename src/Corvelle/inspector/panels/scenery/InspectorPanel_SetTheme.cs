namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the SetTheme event.</summary>
public partial class InspectorPanel_SetTheme : InspectorPanel
{
}
