namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the Blend event.</summary>
public partial class InspectorPanel_Blend : InspectorPanel
{
}
