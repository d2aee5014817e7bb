namespace Corvelle;

public partial class CVInspectorPanelManager
{
    public InspectorPanel? Get(string className) => null;

    public bool IsSelectEventPanelVisible() => false;

    public void UpdateBlankPanel(bool onlyIfVisible)
    {
    }
}
