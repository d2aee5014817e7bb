namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the SetVFXPreset event.</summary>
public partial class InspectorPanel_SetVFXPreset : InspectorPanel
{
}
