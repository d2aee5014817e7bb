namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the ChangeCharacter event.</summary>
public partial class InspectorPanel_ChangeCharacter : InspectorPanel
{
}
