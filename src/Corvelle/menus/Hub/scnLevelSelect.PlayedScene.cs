using Corvelle.Timing;

namespace Corvelle.Menus;

// While the hub's dialogue is shown, the mouse's buttons press as the main keys do.
public partial class scnLevelSelect : IPlayedScene
{
    bool IPlayedScene.mouseIsMainButton => cvInk is { visible: true };
}
