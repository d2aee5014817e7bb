namespace Corvelle.Engine.Backends;

/// <summary>What a raw change came from.</summary>
internal enum RawDevice : byte
{
    Key,
    Button,

    /// <summary>A pad's button as the library's layout names it (<see cref="Corvelle.Engine.Input.PadButton"/>'s first ones).</summary>
    PadButton,

    /// <summary>A pad's button by the number the library gives it among the device's own buttons.</summary>
    PadRawButton,
}

/// <summary>A key or button going down or up, as the thread that reads the system's input saw it arrive.</summary>
/// <param name="Code">
/// The key's code as the system numbers it, the mouse button as SDL numbers it, or for a pad <see cref="PadCode"/>.
/// </param>
/// <param name="Time">When it arrived, in seconds of the host's real time.</param>
internal readonly record struct RawChange(RawDevice Device, int Code, bool Down, double Time)
{
    /// <summary>One code for a button of one pad, so that the same button of two pads is never taken for the other's.</summary>
    /// <param name="pad">The library's number for the pad while it stays plugged in.</param>
    public static int PadCode(uint pad, int button) => unchecked((int)(pad << 8)) | (button & 0xff);

    /// <summary>
    /// Whether the library hears it while none of the game's windows has the focus: it reads the pads even then, so that a
    /// window dance that leaves the focus elsewhere keeps them.
    /// </summary>
    public bool HeardWithoutFocus => Device is RawDevice.PadButton or RawDevice.PadRawButton;
}
