namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the MaskRoom event.</summary>
public partial class InspectorPanel_MaskRoom : InspectorPanel
{
}
