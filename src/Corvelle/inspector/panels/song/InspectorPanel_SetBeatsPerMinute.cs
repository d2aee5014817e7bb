namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the SetBeatsPerMinute event.</summary>
public partial class InspectorPanel_SetBeatsPerMinute : InspectorPanel
{
}
