namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the SetBeatSound event.</summary>
public partial class InspectorPanel_SetBeatSound : InspectorPanel
{
}
