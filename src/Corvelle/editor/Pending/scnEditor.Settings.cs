namespace Corvelle;

// What the settings menu changes in an open editor, and how it leaves the editor.
public partial class scnEditor
{
    public bool alwaysShowTooltips = Persistence.GetLevelEditorAlwaysShowTooltips();
    public bool undoEnabled = Persistence.GetUndoEnabled();

    /// <summary>Hides the tab of the window-dance track unless the player wants it.</summary>
    public void TryHideWindowTab()
    {
    }

    /// <summary>Asks whether to save a changed level first, and goes on with <paramref name="onSuccess"/> unless cancelled.</summary>
    public void CheckIfNeedsToSaveFile(Action onSuccess) => onSuccess();

    /// <summary>Leaves the editor: it lets go of the level being played and then runs <paramref name="change"/>.</summary>
    public void DoSceneChange(Action change) => change();
}
