/*
 * Builds a cheat code from input actions by giving another constructor their count and a test that
 * asks CVInput whether the action at an index is pressed.
 */
using Corvelle.Timing;
using static Corvelle.Timing.CVInputAction;

namespace Corvelle.Core;

public sealed partial class CVCheatCode
{
    // A sequence of input actions, each pressed when the input reports it this frame, whichever player made it.
    public sealed partial class CheatCode
    {
        private readonly CVInputAction[] actions = [];

        /// <summary>
        /// The lambda captures the parameter, not the field, which is assigned only after the other
        /// constructor has returned.
        /// </summary>
        public CheatCode(CVInputAction[] actions)
            : this(actions.Length, index => WasPressed(actions[index])) => this.actions = actions;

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

        /// <summary>
        /// An action without a case above counts as not pressed, and is logged each time it is
        /// tested.
        /// </summary>
        private static bool ReportUnknown(CVInputAction action)
        {
            Log.Info($"Cheatcode action not found: {action}");
            return false;
        }
    }
}
