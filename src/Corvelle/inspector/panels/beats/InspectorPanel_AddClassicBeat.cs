namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the AddClassicBeat event.</summary>
public partial class InspectorPanel_AddClassicBeat : InspectorPanel
{
}
