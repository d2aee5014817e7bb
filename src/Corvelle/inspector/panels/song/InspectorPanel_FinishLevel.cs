namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the FinishLevel event.</summary>
public partial class InspectorPanel_FinishLevel : InspectorPanel
{
}
