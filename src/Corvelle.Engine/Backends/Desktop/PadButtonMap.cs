namespace Corvelle.Engine.Backends;

/// <summary>
/// Which of the library's buttons a Linux input device's key code is, so that what the kernel says of a button can be
/// matched to what the library says of it. The library numbers a device's buttons by the kernel's codes that the device
/// has: those of pads and joysticks first, then the ones below them, each in order; and its hats by the kernel's hats that
/// the device has, in order. Whether it counted the same buttons and hats is checked against the numbers it gives; a
/// device where it did not keeps the library's stamps.
/// </summary>
internal sealed class PadButtonMap
{
    /// <summary>Where the kernel's codes of joystick and pad buttons begin, and the other buttons (mouse, misc) below them.</summary>
    public const int FirstJoystickCode = 0x120, FirstOtherButtonCode = 0x100;

    /// <summary>One past the kernel's last key code.</summary>
    public const int KeyCodeCount = 0x300;

    /// <summary>The key codes and then the hats' ways (<see cref="KernelInputEvents.HatCode"/>).</summary>
    public const int CodeCount = KeyCodeCount + 4 * KernelInputEvents.HatCount;

    private const int None = -1;

    private readonly short[] rawButtons;
    private readonly short[] padButtons;

    private PadButtonMap(short[] rawButtons, short[] padButtons) => (this.rawButtons, this.padButtons) = (rawButtons, padButtons);

    /// <summary>
    /// The map for a device, or null where the library's count of its buttons shows that it numbered them otherwise.
    /// </summary>
    /// <param name="keyCodes">The kernel's codes that the device has, in order.</param>
    /// <param name="libraryButtons">How many buttons the library counts on it.</param>
    /// <param name="bindings">For a pad that the library has a layout for, which of its buttons is which of the layout's.</param>
    /// <param name="hats">The kernel's hats that the device has, in order, and whether each can be read.</param>
    /// <param name="libraryHats">How many hats the library counts on it.</param>
    /// <param name="hatBindings">Which way of which of its hats is which button of the layout.</param>
    public static PadButtonMap? TryMake(
        ReadOnlySpan<int> keyCodes, int libraryButtons, ReadOnlySpan<(int Raw, PadButton Button)> bindings,
        ReadOnlySpan<(int Hat, bool Readable)> hats = default, int libraryHats = 0,
        ReadOnlySpan<(int Hat, int Way, PadButton Button)> hatBindings = default)
    {
        if (hats.Length != libraryHats)
            return null;

        // Some count the keyboard's codes below the other buttons too, some not: whichever gives the library's count.
        foreach (int lowest in (ReadOnlySpan<int>)[0, FirstOtherButtonCode])
        {
            var rawButtons = new short[CodeCount];
            Array.Fill(rawButtons, (short)None);
            short next = 0;
            foreach (int code in keyCodes)
            {
                if (code is >= FirstJoystickCode and < KeyCodeCount)
                    rawButtons[code] = next++;
            }

            foreach (int code in keyCodes)
            {
                if (code >= lowest && code < FirstJoystickCode)
                    rawButtons[code] = next++;
            }

            if (next != libraryButtons)
                continue;

            var padButtons = new short[CodeCount];
            Array.Fill(padButtons, (short)None);
            for (int code = 0; code < CodeCount; code++)
            {
                foreach ((int raw, PadButton button) in bindings)
                {
                    if (rawButtons[code] != None && rawButtons[code] == raw)
                        padButtons[code] = (short)button;
                }
            }

            for (int hat = 0; hat < hats.Length; hat++)
            {
                foreach ((int boundHat, int way, PadButton button) in hatBindings)
                {
                    if (boundHat == hat && hats[hat].Readable && int.IsPow2(way) && way <= KernelInputEvents.Left)
                        padButtons[KernelInputEvents.HatCode(hats[hat].Hat, way)] = (short)button;
                }
            }

            return new PadButtonMap(rawButtons, padButtons);
        }

        return null;
    }

    /// <summary>The library's number for the button of <paramref name="code"/> among the device's own, or -1.</summary>
    public int RawButton(int code) => code is >= 0 and < CodeCount ? rawButtons[code] : None;

    /// <summary>The layout's button that <paramref name="code"/> is, as a <see cref="PadButton"/>'s number, or -1.</summary>
    public int LayoutButton(int code) => code is >= 0 and < CodeCount ? padButtons[code] : None;
}
