
namespace Corvelle.Timing;

/// <summary>Buttons and axes of special controllers, by the names that their readers use.</summary>
internal static class NamedControls
{
    // A two-button box reports its buttons as these.
    private static readonly Dictionary<string, PadButton> Buttons = new()
    {
        [CVInputType_CustomButton.CustomButtonNameP1] = PadButton.South,
        [CVInputType_CustomButton.CustomButtonNameP2] = PadButton.LeftTrigger,
    };

    private static readonly Dictionary<string, (int Pad, PadAxis Axis)> Axes = new()
    {
        ["JoyConLHorizontalMac"] = (0, PadAxis.LeftX),
        ["JoyConLVerticalMac"] = (0, PadAxis.LeftY),
        ["JoyConRHorizontalMac"] = (1, PadAxis.LeftX),
        ["JoyConRVerticalMac"] = (1, PadAxis.LeftY),
    };

    public static bool Button(string name, CVButtonState state)
    {
        PadButton button = Buttons[name];
        foreach (Gamepad pad in Gamepads.All)
        {
            if (state.Matches(pad.Pressed(button), pad.Held(button), pad.Released(button)))
                return true;
        }

        return false;
    }

    /// <summary>When the named button first reached the state in this frame, in seconds of real time; NaN if it did not.</summary>
    public static double ButtonTime(string name, CVButtonState state)
    {
        PadButton button = Buttons[name];
        double time = double.NaN;
        foreach (Gamepad pad in Gamepads.All)
        {
            if (state.Matches(pad.Pressed(button), false, pad.Released(button)))
                time = CVInput.Earlier(time, pad.ChangeTime(button));
        }

        return time;
    }

    public static float Axis(string name)
    {
        (int pad, PadAxis axis) = Axes[name];
        return pad < Gamepads.All.Length ? Gamepads.All[pad].Axis(axis) : 0;
    }
}
