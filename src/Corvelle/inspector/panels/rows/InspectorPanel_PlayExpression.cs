namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the PlayExpression event.</summary>
public partial class InspectorPanel_PlayExpression : InspectorPanel
{
}
