namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the SetOneshotWave event.</summary>
public partial class InspectorPanel_SetOneshotWave : InspectorPanel
{
}
