namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the CallCustomMethod event.</summary>
public partial class InspectorPanel_CallCustomMethod : InspectorPanel
{
}
