namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the PulseFreeTimeBeat event.</summary>
public partial class InspectorPanel_PulseFreeTimeBeat : InspectorPanel
{
}
