/*
 * Reads the first two connected pads by position, the first for player 1 and the second for player
 * 2. Buttons are looked up by raw number at each read, while each stick axis keeps a latch that
 * turns a held push into a single one. The latch depends on the frame's order: the update rearms
 * centred axes, readers then ask the triggers, and the late update disarms those that fired. All
 * readers between the two updates therefore see the same push.
 */
using Corvelle.Core;

namespace Corvelle.Timing;

/// <summary>Reads a pair of Joy-Cons, one for each player, with sticks that fire once for each push.</summary>
public sealed class CVJoystick : Component
{
    private static readonly int[] validPlayer1EnterButtons = [0, 1, 2, 3, 14, 15];
    private static readonly int[] validPlayer2EnterButtons = validPlayer1EnterButtons;
    private static readonly int[] validPlayer1CancelButtons = [8, 9, 12, 13];
    private static readonly int[] validPlayer2CancelButtons = validPlayer1CancelButtons;

    private static CVJoystick? _instance;

    /// <summary>
    /// The first read creates the node, which is kept between scenes so that the latches go on
    /// being updated.
    /// </summary>
    public static CVJoystick instance => _instance ??= Create();

    public static bool axisXIsInverted => MachinePrefs.GetInt("JoyconXFlip", 1) == -1;

    public AxisControl[] xAxisControl { get; } = [new(horizontal: true, 0), new(horizontal: true, 1)];
    public AxisControl[] yAxisControl { get; } = [new(horizontal: false, 0), new(horizontal: false, 1)];

    /// <summary>
    /// Reading a direction is not passive: a true answer marks the axis as fired, and it then stays
    /// silent until it is centred.
    /// </summary>
    public bool player1Left => xAxisControl[0].negativeTrigger;
    public bool player1Right => xAxisControl[0].positiveTrigger;
    public bool player1Down => yAxisControl[0].negativeTrigger;
    public bool player1Up => yAxisControl[0].positiveTrigger;
    public bool player1Enter => AnyButton(0, validPlayer1EnterButtons, CVButtonState.IsDown);
    public bool player1EnterDown => AnyButton(0, validPlayer1EnterButtons, CVButtonState.WentDown);
    public bool player1EnterUp => AnyButton(0, validPlayer1EnterButtons, CVButtonState.WentUp);
    public bool player1CancelDown => AnyButton(0, validPlayer1CancelButtons, CVButtonState.WentDown);

    public bool player2Left => xAxisControl[1].negativeTrigger;
    public bool player2Right => xAxisControl[1].positiveTrigger;
    public bool player2Down => yAxisControl[1].negativeTrigger;
    public bool player2Up => yAxisControl[1].positiveTrigger;
    public bool player2Enter => AnyButton(1, validPlayer2EnterButtons, CVButtonState.IsDown);
    public bool player2EnterDown => AnyButton(1, validPlayer2EnterButtons, CVButtonState.WentDown);
    public bool player2EnterUp => AnyButton(1, validPlayer2EnterButtons, CVButtonState.WentUp);
    public bool player2CancelDown => AnyButton(1, validPlayer2CancelButtons, CVButtonState.WentDown);

    protected override void OnUpdate() => ForEachAxis(static control => control.Rearm());

    protected override void OnLateUpdate() => ForEachAxis(static control => control.Disarm());

    private static CVJoystick Create()
    {
        var node = new Node("CVJoystick");
        node.KeepBetweenScenes();
        return node.Add<CVJoystick>();
    }

    private static bool AnyButton(int joystick, int[] buttons, CVButtonState state)
    {
        // The player's number is a position in the pad list, so with one pad connected player 2's
        // buttons all read as false.
        if (joystick >= Gamepads.All.Length)
            return false;

        Gamepad pad = Gamepads.All[joystick];
        foreach (int button in buttons)
        {
            // Each button is matched on its own, so a second button going down counts even while
            // the first is held.
            if (state.Matches(pad.RawPressed(button), pad.RawHeld(button), pad.RawReleased(button)))
                return true;
        }

        return false;
    }

    private void ForEachAxis(Action<AxisControl> action)
    {
        Array.ForEach(xAxisControl, action);
        Array.ForEach(yAxisControl, action);
    }

    /// <summary>One axis of a stick. It fires for one frame, and again only after it has been back at the centre.</summary>
    public sealed class AxisControl(bool horizontal, int schemeIndex)
    {
        public const float deadCenter = 0.01f;

        /// <summary>
        /// The name must be a key of the axis table in NamedControls, or the lookup throws.
        /// Horizontal with index 1 gives "JoyConRHorizontalMac".
        /// </summary>
        public string axisName { get; } = $"JoyCon{(schemeIndex == 0 ? "L" : "R")}{(horizontal ? "Horizontal" : "Vertical")}Mac";

        /// <summary>The axis may fire.</summary>
        public bool dead { get; private set; } = true;

        /// <summary>The axis fired in this frame.</summary>
        public bool deadSignal { get; private set; }

        public float axis => NamedControls.Axis(axisName);

        public bool negativeTrigger => Fire(axis < -deadCenter);

        public bool positiveTrigger => Fire(axis > deadCenter);

        public override string ToString() => $"{axisName}: {axis}";

        /// <summary>
        /// Only sets the flag, never clears it. A stick thrown from one side to the other without
        /// being seen near the centre in an update does not fire again.
        /// </summary>
        internal void Rearm() => dead |= Math.Abs(axis) < deadCenter;

        /// <summary>
        /// A push to 0.5 fires in its first frame and is disarmed here. The next update finds 0.5
        /// outside 0.01, so the triggers stay false until the stick returns.
        /// </summary>
        internal void Disarm()
        {
            dead &= !deadSignal;
            deadSignal = false;
        }

        /// <summary>
        /// Leaves dead alone, so that a second reader in the same frame gets the same answer as the
        /// first.
        /// </summary>
        private bool Fire(bool pushed)
        {
            deadSignal |= pushed && dead;
            return pushed && dead;
        }
    }
}
