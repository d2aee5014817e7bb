namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the ShowDialogue event.</summary>
public partial class InspectorPanel_ShowDialogue : InspectorPanel
{
}
