namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the SetMainWindow event.</summary>
public partial class InspectorPanel_SetMainWindow : InspectorPanel
{
}
