namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the ShowStatusSign event.</summary>
public partial class InspectorPanel_ShowStatusSign : InspectorPanel
{
}
