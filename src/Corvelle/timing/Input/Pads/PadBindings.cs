
namespace Corvelle.Timing;

/// <summary>Which control of a pad does what. The two halves together make the full layout.</summary>
/// <remarks>
/// A lone player's pad is split as well, so the halves must add up to a natural whole. No control both hits and steers or
/// cancels, because dialogue choices and the weightlifter's menus are worked while hits are being read.
/// </remarks>
internal static class PadBindings
{
    private static readonly Dictionary<PadAction, (PadButton[] LeftHalf, PadButton[] RightHalf)> Halves = new()
    {
        [PadAction.Hit] = (
            [PadButton.LeftShoulder, PadButton.LeftTrigger],
            [PadButton.South, PadButton.RightShoulder, PadButton.RightTrigger]),
        [PadAction.Pause] = ([PadButton.Back], [PadButton.Start]),
        [PadAction.MenuConfirm] = ([PadButton.LeftTrigger], [PadButton.South, PadButton.RightTrigger]),
        [PadAction.MenuCancel] = ([PadButton.Back], [PadButton.East, PadButton.Start]),
        [PadAction.FinerControl] = ([PadButton.LeftShoulder], [PadButton.RightShoulder]),
        [PadAction.Up] = ([PadButton.DpadUp, PadButton.LeftStickUp], [PadButton.RightStickUp]),
        [PadAction.Down] = ([PadButton.DpadDown, PadButton.LeftStickDown], [PadButton.RightStickDown]),
        [PadAction.Left] = ([PadButton.DpadLeft, PadButton.LeftStickLeft], [PadButton.RightStickLeft]),
        [PadAction.Right] = ([PadButton.DpadRight, PadButton.LeftStickRight], [PadButton.RightStickRight]),
        [PadAction.FaceLeft] = ([], [PadButton.West]),
        [PadAction.FaceUp] = ([], [PadButton.North]),
    };

    private static readonly Dictionary<PadAction, PadButton[]> Whole =
        Halves.ToDictionary(row => row.Key, row => row.Value.LeftHalf.Concat(row.Value.RightHalf).ToArray());

    public static ReadOnlySpan<PadButton> Of(PadAction action, PadLayout layout) => layout switch
    {
        PadLayout.LeftHalf => Halves[action].LeftHalf,
        PadLayout.RightHalf => Halves[action].RightHalf,
        _ => Whole[action],
    };
}
