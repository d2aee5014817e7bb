namespace Corvelle.Inspector;

/// <summary>
/// The inspector's panel of the SetClapSounds event. Its three sound rows preview on the sound controls' own group: the
/// claps' groups depend on the row type, which one event serves for all three players alike.
/// </summary>
public partial class InspectorPanel_SetClapSounds : InspectorPanel
{
}
