namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the NarrateRowInfo event.</summary>
public partial class InspectorPanel_NarrateRowInfo : InspectorPanel
{
}
