using Corvelle.Timing;

namespace Corvelle.Gameplay;

// The game's mouse buttons are the players' unless its pause menu, or the editor, has something to click on.
public sealed partial class scnGame
{
    bool IPlayedScene.mouseIsMainButton => !CVInput.editorMode && pauseMenu is not { showing: true };
}
