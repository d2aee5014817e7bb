namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the SetPlayStyle event.</summary>
public partial class InspectorPanel_SetPlayStyle : InspectorPanel
{
}
