/*
 * Checks a sixteen-step left and right sequence in every late update and, once it is complete,
 * acts on the current scene: the hub starts a level in dog mode, the weightlifter switches its own
 * on or off.
 */
using Corvelle.Gameplay;
using Corvelle.Menus;
using Corvelle.Minigames;
using Corvelle.Platforms;
using static Corvelle.Timing.CVInputAction;

namespace Corvelle.Core;

// The dog mode reaches both the hub and the weightlifter, so what opens it stands above them.
public sealed partial class CVCheatCode
{
    private readonly CheatCode levelLounge = new(
        [Left, Right, Left, Left, Right, Left, Right, Right, Left, Right, Left, Left, Right, Left, Right, Right]);

    protected override void OnLateUpdate()
    {
        if (!levelLounge.CheckCheatCode())
        {
            return;
        }

        // While the level is locked, the code entered in the hub does nothing, as the other branch
        // needs another scene.
        if (scnBase.instance is scnLevelSelect hub && !Level.Razizu.Locked())
        {
            // Static, so both values outlast the hub and are set before leaving it.
            scnGame.loadDogMode = true;
            scnGame.levelSpeed = GC.NormalLevelSpeed;
            Persistence.UnlockAchievement(Achievement.CorvellePup);
            hub.GoToLevelSequence(nameof(Level.Razizu));
        }
        else if (scnBase.instance is scnCorvelleWeightlifter weightlifter)
        {
            weightlifter.DogMode = !weightlifter.DogMode;
        }
    }
}
