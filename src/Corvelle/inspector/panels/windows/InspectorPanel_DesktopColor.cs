namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the DesktopColor event.</summary>
public partial class InspectorPanel_DesktopColor : InspectorPanel
{
}
