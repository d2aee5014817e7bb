namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the FlipScreen event.</summary>
public partial class InspectorPanel_FlipScreen : InspectorPanel
{
}
