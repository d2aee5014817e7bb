namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the Comment event.</summary>
public partial class InspectorPanel_Comment : InspectorPanel
{
}
