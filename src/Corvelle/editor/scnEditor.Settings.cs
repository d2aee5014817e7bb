namespace Corvelle;

// What the settings menu changes in an open editor.
public sealed partial class scnEditor
{
    public bool alwaysShowTooltips = Persistence.GetLevelEditorAlwaysShowTooltips();
    public bool undoEnabled = Persistence.GetUndoEnabled();

    /// <summary>Hides the tab of the window-dance track unless the player wants it.</summary>
    public void TryHideWindowTab()
    {
        if (tabButtons.Count > (int)Tab.Windows)
        {
            tabButtons[(int)Tab.Windows].Node.Active = Persistence.GetWindowTabEnabled();
        }
    }
}
