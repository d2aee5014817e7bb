using Corvelle.Timing;

namespace Corvelle.Menus;

// Calibrating is playing: a pad hits and pauses as in a level, and on the input page the mouse presses too.
public sealed partial class scnCalibration : IPlayedScene
{
    bool IPlayedScene.padCancelIsPause => true;

    bool IPlayedScene.mouseIsMainButton => page == CalibrationPage.Input;
}
