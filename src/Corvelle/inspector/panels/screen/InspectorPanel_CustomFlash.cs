namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the CustomFlash event.</summary>
public partial class InspectorPanel_CustomFlash : InspectorPanel
{
}
