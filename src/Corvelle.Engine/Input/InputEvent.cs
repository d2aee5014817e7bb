namespace Corvelle.Engine.Input;

/// <summary>Something a device did. Positions are pixels from the main window's bottom left corner.</summary>
public abstract record InputEvent
{
    /// <summary>
    /// When it happened, in seconds of <see cref="Clock.RealTime"/>, as the system tells it. An event is shown in the first frame
    /// that begins at or after this moment. NaN, for an event whose moment is not known, stands for the start of that frame.
    /// </summary>
    public double Time { get; init; } = double.NaN;

    /// <summary>A key went down or up. Going down again while it is down is a repeat.</summary>
    public sealed record KeyChanged(Key Key, bool Down) : InputEvent;

    public sealed record TextTyped(string Text) : InputEvent;

    public sealed record TextComposed(string Text) : InputEvent;

    public sealed record FilesDropped(IReadOnlyList<string> Paths) : InputEvent;

    /// <summary>An event of the mouse or the touch screen; these keep their order even when one has to wait a frame.</summary>
    public abstract record Pointer : InputEvent;

    public sealed record MouseMoved(Vector2 Position) : Pointer;

    public sealed record MouseButtonChanged(MouseButton Button, bool Down) : Pointer;

    public sealed record WheelTurned(Vector2 Notches) : Pointer;

    public sealed record Touched(Touch Touch) : Pointer;

    public sealed record PadConnected(int Pad, PadIdentity Identity) : InputEvent;

    public sealed record PadDisconnected(int Pad) : InputEvent;

    public sealed record PadButtonChanged(int Pad, PadButton Button, bool Down) : InputEvent;

    public sealed record PadAxisMoved(int Pad, PadAxis Axis, float Value) : InputEvent;

    public sealed record PadRawButtonChanged(int Pad, int Number, bool Down) : InputEvent;

    public sealed record PadRawAxisMoved(int Pad, int Number, float Value) : InputEvent;
}
