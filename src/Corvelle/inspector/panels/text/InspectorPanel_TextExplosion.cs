namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the TextExplosion event.</summary>
public partial class InspectorPanel_TextExplosion : InspectorPanel
{
}
