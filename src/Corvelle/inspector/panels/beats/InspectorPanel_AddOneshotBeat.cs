namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the AddOneshotBeat event.</summary>
public partial class InspectorPanel_AddOneshotBeat : InspectorPanel
{
}
