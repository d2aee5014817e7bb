namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the SetBackgroundColor event.</summary>
public partial class InspectorPanel_SetBackgroundColor : InspectorPanel
{
}
