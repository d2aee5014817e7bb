namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the SetHeartExplodeVolume event.</summary>
public partial class InspectorPanel_SetHeartExplodeVolume : InspectorPanel
{
}
