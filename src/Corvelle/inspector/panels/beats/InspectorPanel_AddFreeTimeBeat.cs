namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the AddFreeTimeBeat event.</summary>
public partial class InspectorPanel_AddFreeTimeBeat : InspectorPanel
{
}
