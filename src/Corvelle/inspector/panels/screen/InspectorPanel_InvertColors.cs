namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the InvertColors event.</summary>
public partial class InspectorPanel_InvertColors : InspectorPanel
{
}
