namespace Corvelle;

public partial class CVInspectorPanelManager
{
    /// <summary>One list of event types per tab, by tab.</summary>
    public readonly List<SelectLevelEventPanel> eventListPanels = [];

    public InspectorPanel? Get(string className) => null;

    public bool IsSelectEventPanelVisible() => false;

    public void UpdateBlankPanel(bool onlyIfVisible)
    {
    }

    public void ShowBulkPanel()
    {
    }

    public void ShowLevelEventSelectorPanel(bool filterMode)
    {
    }

    /// <summary>Shows the panel of a block's event, editing that block.</summary>
    public void ShowEventPanel(LevelEventControl_Base control) => control.levelEvent.inspectorPanel?.currentEventControl = control;
}
