namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the ShowHands event.</summary>
public partial class InspectorPanel_ShowHands : InspectorPanel
{
}
