namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the PaintHands event.</summary>
public partial class InspectorPanel_PaintHands : InspectorPanel
{
}
