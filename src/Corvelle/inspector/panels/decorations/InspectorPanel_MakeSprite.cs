namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the MakeSprite event.</summary>
public partial class InspectorPanel_MakeSprite : InspectorPanel
{
}
