namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the FadeRoom event.</summary>
public partial class InspectorPanel_FadeRoom : InspectorPanel
{
}
