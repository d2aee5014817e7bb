namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the SetSpeed event.</summary>
public partial class InspectorPanel_SetSpeed : InspectorPanel
{
}
