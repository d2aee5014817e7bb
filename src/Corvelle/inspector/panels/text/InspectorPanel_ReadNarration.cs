namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the ReadNarration event.</summary>
public partial class InspectorPanel_ReadNarration : InspectorPanel
{
}
