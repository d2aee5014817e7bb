namespace Corvelle.Engine.Backends;

/// <summary>What a raw change came from.</summary>
internal enum RawDevice : byte
{
    Key,
    Button,
}

/// <summary>A key or button going down or up, as the thread that reads the system's input saw it arrive.</summary>
/// <param name="Code">The key's code as the system numbers it, or the mouse button as SDL numbers it.</param>
/// <param name="Time">When it arrived, in seconds of the host's real time.</param>
internal readonly record struct RawChange(RawDevice Device, int Code, bool Down, double Time);
