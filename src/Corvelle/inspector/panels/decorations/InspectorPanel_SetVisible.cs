namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the SetVisible event.</summary>
public partial class InspectorPanel_SetVisible : InspectorPanel
{
}
