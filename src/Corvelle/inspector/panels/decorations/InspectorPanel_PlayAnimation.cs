namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the PlayAnimation event.</summary>
public partial class InspectorPanel_PlayAnimation : InspectorPanel
{
}
