namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the SetWindowContent event.</summary>
public partial class InspectorPanel_SetWindowContent : InspectorPanel
{
}
