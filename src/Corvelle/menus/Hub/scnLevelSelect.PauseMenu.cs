
namespace Corvelle.Menus;

// The hub's menu: the hub opens it on cancel and closes it again from its Continue row.
public partial class scnLevelSelect
{
    public CVPauseMenu? pauseMenu;
    public bool showingPauseMenu;

    /// <summary>Places the hub's menu, which opens on the hub's own page.</summary>
    public void CreatePauseMenu()
    {
        pauseMenu = CVPauseMenu.Create(firstMode: PauseModeName.LevelSelect, order: 10);
        pauseMenu.levelSelect = this;
        pauseMenu.Initialize();
        pauseMenu.toggleVisibility += show => showingPauseMenu = show;
    }
}
