namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the SpinningRows event.</summary>
public partial class InspectorPanel_SpinningRows : InspectorPanel
{
}
