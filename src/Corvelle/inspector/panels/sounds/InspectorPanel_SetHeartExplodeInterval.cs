namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the SetHeartExplodeInterval event.</summary>
public partial class InspectorPanel_SetHeartExplodeInterval : InspectorPanel
{
}
