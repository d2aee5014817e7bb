namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the SayReadyGetSetGo event.</summary>
public partial class InspectorPanel_SayReadyGetSetGo : InspectorPanel
{
}
