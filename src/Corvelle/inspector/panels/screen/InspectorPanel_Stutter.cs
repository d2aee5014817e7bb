namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the Stutter event.</summary>
public partial class InspectorPanel_Stutter : InspectorPanel
{
}
