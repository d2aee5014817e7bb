namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the ShakeScreen event.</summary>
public partial class InspectorPanel_ShakeScreen : InspectorPanel
{
}
