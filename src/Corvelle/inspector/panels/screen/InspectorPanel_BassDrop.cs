namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the BassDrop event.</summary>
public partial class InspectorPanel_BassDrop : InspectorPanel
{
}
