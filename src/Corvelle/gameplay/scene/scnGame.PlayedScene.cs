using Corvelle.Timing;
using Corvelle.WindowDance;

namespace Corvelle.Gameplay;

// What the input and the conductor ask of the game while it is up.
public sealed partial class scnGame : IPlayedScene
{
    bool IPlayedScene.padCancelIsPause => !paused;

    bool IPlayedScene.touchesPaused => paused;

    int? IPlayedScene.FingerOf(int player) => player == 0 ? leftFinger : rightFinger;

    // A dance of real windows: its extra windows report the keys typed into them too.
    bool IPlayedScene.CheckKeyInOtherWindows(Key key, CVButtonState state) =>
        (windowChoreographer as RealWindowChoreographer)?.CheckInputState(key, state) == true;

    void IPlayedScene.UpdateOtherWindowsInput() => (windowChoreographer as RealWindowChoreographer)?.UpdateWindowInputs();

    void IPlayedScene.PlayersSwapped()
    {
        SwitchPlayers();
        LoadPlayerHandPopSounds();
    }

    float IPlayedScene.HoldDurationToSkipCutscene
    {
        set => HoldDurationToSkipCutscene = value;
    }
}
