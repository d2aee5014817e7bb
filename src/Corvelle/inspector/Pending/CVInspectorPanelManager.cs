namespace Corvelle;

public partial class CVInspectorPanelManager
{
    public InspectorPanel? Get(string className) => null;
}
