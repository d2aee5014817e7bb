namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the PulseCamera event.</summary>
public partial class InspectorPanel_PulseCamera : InspectorPanel
{
}
