namespace Corvelle.Engine.Input;

/// <summary>The connected pads.</summary>
public static class Gamepads
{
    private static Gamepad[] pads = [];

    /// <summary>Raised at the start of a frame, when <see cref="All"/> already holds the pad.</summary>
    public static event Action<Gamepad>? Connected;

    /// <summary>Raised at the start of a frame, when <see cref="All"/> no longer holds the pad.</summary>
    public static event Action<Gamepad>? Disconnected;

    /// <summary>The pads in the order they were plugged in.</summary>
    public static ReadOnlySpan<Gamepad> All => pads;

    /// <summary>The pad that was pressed last, or null when the keyboard or the mouse has been pressed since.</summary>
    public static Gamepad? LastActive { get; internal set; }

    public static bool AnyPressed => Array.Exists(pads, static pad => pad.AnyPressed);

    internal static bool HasBacklog => Array.Exists(pads, static pad => pad.Buttons.HasBacklog);

    public static Gamepad? Find(int id)
    {
        foreach (var pad in pads)
        {
            if (pad.Id == id)
            {
                return pad;
            }
        }

        return null;
    }

    internal static void BeginFrame(double now)
    {
        foreach (var pad in pads)
        {
            pad.BeginFrame(now);
        }
    }

    internal static void Add(int id, PadIdentity identity)
    {
        if (Find(id) is null)
        {
            var pad = new Gamepad(id, identity);
            pads = [.. pads, pad];
            Connected?.Invoke(pad);
        }
    }

    internal static void Remove(int id)
    {
        if (Find(id) is { } pad)
        {
            pads = [.. pads.Except([pad])];
            LastActive = LastActive == pad ? null : LastActive;
            Disconnected?.Invoke(pad);
        }
    }
}
