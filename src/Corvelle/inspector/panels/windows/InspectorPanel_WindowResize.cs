namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the WindowResize event.</summary>
public partial class InspectorPanel_WindowResize : InspectorPanel
{
}
