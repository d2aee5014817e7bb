namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the PlaySound event.</summary>
public partial class InspectorPanel_PlaySound : InspectorPanel
{
}
