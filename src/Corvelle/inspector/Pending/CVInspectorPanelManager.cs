namespace Corvelle;

public partial class CVInspectorPanelManager
{
    public InspectorPanel? Get(string className) => null;

    public bool IsSelectEventPanelVisible() => false;

    public void UpdateBlankPanel(bool onlyIfVisible)
    {
    }

    public void ShowLevelEventSelectorPanel(bool filterMode)
    {
    }

    /// <summary>Shows the panel of a block's event, editing that block.</summary>
    public void ShowEventPanel(LevelEventControl_Base control) => control.levelEvent.inspectorPanel?.currentEventControl = control;
}
