/*
 * Holds the expo menu's state and names the main menu as its kiosk switch scene.
 */
using Corvelle.Core;
using Corvelle.Effects;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

public partial class scnExpoMenu : scnBase
{
    public bool startAfreshSelected;
    public CVIntroMenu? introMenu;
    public string defaultInstructions = "";

    protected override string? kioskSwitchScene => GC.SceneMainMenu;
}
