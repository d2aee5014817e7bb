namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the SetCrotchetsPerBar event.</summary>
public partial class InspectorPanel_SetCrotchetsPerBar : InspectorPanel
{
}
