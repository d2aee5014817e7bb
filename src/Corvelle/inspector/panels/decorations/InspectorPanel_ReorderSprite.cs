namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the ReorderSprite event.</summary>
public partial class InspectorPanel_ReorderSprite : InspectorPanel
{
}
