namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the Flash event.</summary>
public partial class InspectorPanel_Flash : InspectorPanel
{
}
