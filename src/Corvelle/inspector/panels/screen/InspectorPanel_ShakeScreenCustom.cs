namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the ShakeScreenCustom event.</summary>
public partial class InspectorPanel_ShakeScreenCustom : InspectorPanel
{
}
