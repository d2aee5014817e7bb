using Corvelle.Menus;

namespace Corvelle.Editor;

// The editor's settings, on the same pager as everywhere else.
public sealed partial class scnEditor
{
    public CVPauseMenu? pauseMenu;

    /// <summary>Places the editor's menu, which opens on the editor's own page; the editor calls this once it is built.</summary>
    public void CreatePauseMenu()
    {
        pauseMenu = CVPauseMenu.Create(firstMode: PauseModeName.EditorSettings, order: 100);
        pauseMenu.Initialize();
    }

    public void ShowSettings()
    {
        PauseIfUnpaused();
        pauseMenu?.Show();
    }
}
