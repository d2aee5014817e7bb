namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the TagAction event.</summary>
public partial class InspectorPanel_TagAction : InspectorPanel
{
}
