namespace Corvelle.Inspector;

/// <summary>The panel that makes a sheet for a new custom character.</summary>
public partial class InspectorPanel_CharacterTemplateGenerator : InspectorPanel
{
    public override bool isHandMade => true;
}
