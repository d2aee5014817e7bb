namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the Tile event.</summary>
public partial class InspectorPanel_Tile : InspectorPanel
{
}
