namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the SetClapSounds event.</summary>
public partial class InspectorPanel_SetClapSounds : InspectorPanel
{
}
