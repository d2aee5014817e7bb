namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the SetRowXs event.</summary>
public partial class InspectorPanel_SetRowXs : InspectorPanel
{
}
