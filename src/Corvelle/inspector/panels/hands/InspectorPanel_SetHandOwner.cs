namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the SetHandOwner event.</summary>
public partial class InspectorPanel_SetHandOwner : InspectorPanel
{
}
