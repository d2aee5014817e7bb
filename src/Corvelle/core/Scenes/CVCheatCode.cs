using Corvelle.Gameplay;
using Corvelle.Menus;
using Corvelle.Minigames;
using Corvelle.Platforms;
using Corvelle.Timing;
using static Corvelle.Timing.CVInputAction;

namespace Corvelle.Core;

/// <summary>Listens for the sequence that opens the dog mode of the hub and of the weightlifter.</summary>
public sealed class CVCheatCode : CVBase
{
    private readonly CheatCode levelLounge = new(
        [Left, Right, Left, Left, Right, Left, Right, Right, Left, Right, Left, Left, Right, Left, Right, Right]);

    protected override void OnLateUpdate()
    {
        if (!levelLounge.CheckCheatCode())
        {
            return;
        }

        if (scnBase.instance is scnLevelSelect hub && !Level.Razizu.Locked())
        {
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

    /// <summary>Detects one sequence of keys or of input actions.</summary>
    public sealed class CheatCode
    {
        private readonly Key[] keys = [];
        private readonly CVInputAction[] actions = [];

        public CheatCode(Key[] keys) => this.keys = keys;

        public CheatCode(CVInputAction[] actions) => this.actions = actions;

        /// <summary>How many elements have been entered in a row.</summary>
        public int currentIndex { get; private set; }

        public int length => usingKeys ? keys.Length : actions.Length;

        public bool completed => currentIndex == length;

        private bool usingKeys => actions.Length == 0;

        /// <summary>
        /// Call once a frame; true in the frame of the last element. A wrong press starts over and does not count.
        /// </summary>
        public bool CheckCheatCode()
        {
            if (completed)
            {
                currentIndex = 0;
            }

            if (Keyboard.AnyPressed || (!usingKeys && (Gamepads.AnyPressed || Mouse.AnyPressed)))
            {
                bool isNext = usingKeys ? Keyboard.Pressed(keys[currentIndex]) : WasPressed(actions[currentIndex]);
                currentIndex = isNext ? currentIndex + 1 : 0;
            }

            return completed;
        }

        private static bool WasPressed(CVInputAction action) => action switch
        {
            CVInputAction.Main => CVInput.anyPlayerPress,
            Cancel => CVInput.cancelPress,
            Left => CVInput.leftPress,
            Right => CVInput.rightPress,
            Up => CVInput.upPress,
            Down => CVInput.downPress,
            Skip => CVInput.skipPressed,
            Restart => CVInput.restartPressed,
            Quit => CVInput.quitPressed,
            _ => ReportUnknown(action),
        };

        private static bool ReportUnknown(CVInputAction action)
        {
            Log.Info($"Cheatcode action not found: {action}");
            return false;
        }
    }
}
