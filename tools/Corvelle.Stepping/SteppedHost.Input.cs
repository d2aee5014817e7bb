using static Corvelle.Engine.Input.InputEvent;

namespace Corvelle.Stepping;

// Each of these only queues its events: they arrive together in the next frame. Those given a moment arrive in the first frame
// that begins at or after it, carrying that moment, as a system's events fall between the frames.
public partial class SteppedHost
{
    private const int DragSteps = 8;

    private readonly HashSet<int> pluggedPads = [];

    public void KeyDown(Key key) => InputQueue.Push(new KeyChanged(key, true));

    public void KeyUp(Key key) => InputQueue.Push(new KeyChanged(key, false));

    /// <summary>The key goes down that many seconds after the start of the last frame.</summary>
    public void KeyDown(Key key, double inSeconds) => InputQueue.Push(new KeyChanged(key, true) { Time = MomentIn(inSeconds) });

    /// <summary>The key goes up that many seconds after the start of the last frame.</summary>
    public void KeyUp(Key key, double inSeconds) => InputQueue.Push(new KeyChanged(key, false) { Time = MomentIn(inSeconds) });

    /// <summary>Presses or releases a button of a virtual pad, which is plugged in first if need be.</summary>
    /// <param name="inSeconds">When it happens, counted from the start of the last frame; by default, at the next frame.</param>
    public void PadChange(int pad, PadButton button, bool down, double? inSeconds = null)
    {
        PlugPad(pad);
        InputQueue.Push(new PadButtonChanged(pad, button, down) { Time = MomentIn(inSeconds) });
    }

    /// <summary>The keys go down in the next frame and up in the one after.</summary>
    public void Tap(params ReadOnlySpan<Key> keys)
    {
        foreach (Key key in keys)
        {
            KeyDown(key);
            KeyUp(key);
        }
    }

    /// <summary>Taps the keys together, and runs the frames of their press and of their release.</summary>
    public void Press(params ReadOnlySpan<Key> keys)
    {
        Tap(keys);
        DrainInput();
    }

    public void Type(string text) => InputQueue.Push(new TextTyped(text));

    public void Drop(params string[] paths) => InputQueue.Push(new FilesDropped(paths));

    /// <summary>Moves the mouse to the middle of a pixel, counted from the window's top left as in a screenshot.</summary>
    public void MoveMouse(float x, float y) => InputQueue.Push(new MouseMoved(new Vector2(x + 0.5f, Screen.Height - y - 0.5f)));

    public void Click(float x, float y, MouseButton button = MouseButton.Left)
    {
        MoveMouse(x, y);
        InputQueue.Push(new MouseButtonChanged(button, true));
        InputQueue.Push(new MouseButtonChanged(button, false));
    }

    /// <summary>
    /// A click as a window system reports a quick one or a touchpad tap: press and release arrive in one frame, and the
    /// pair comes twice over in the same instant. The game must count it once.
    /// </summary>
    public void QuickClick(float x, float y, MouseButton button = MouseButton.Left)
    {
        MoveMouse(x, y);
        for (int report = 0; report < 2; report++)
        {
            InputQueue.Push(new MouseButtonChanged(button, true));
            InputQueue.Push(new MouseButtonChanged(button, false));
        }
    }

    /// <summary>Presses or releases one mouse button where the pointer is.</summary>
    /// <param name="inSeconds">When it happens, counted from the start of the last frame; by default, at the next frame.</param>
    public void SetMouseButton(MouseButton button, bool down, double? inSeconds = null) =>
        InputQueue.Push(new MouseButtonChanged(button, down) { Time = MomentIn(inSeconds) });

    /// <summary>Drags, with the left button unless told. Unlike the others it runs frames, one for each stretch of the way.</summary>
    public void Drag(Vector2 from, Vector2 to, MouseButton button = MouseButton.Left)
    {
        MoveMouse(from.X, from.Y);
        InputQueue.Push(new MouseButtonChanged(button, true));
        DrainInput();
        for (int step = 1; step <= DragSteps; step++)
        {
            Vector2 point = Vector2.Lerp(from, to, step / (float)DragSteps);
            MoveMouse(point.X, point.Y);
            Step();
        }

        InputQueue.Push(new MouseButtonChanged(button, false));
        DrainInput();
    }

    /// <summary>Turns the wheel; positive is away from the user.</summary>
    public void Wheel(float notches) => InputQueue.Push(new WheelTurned(new Vector2(0, notches)));

    /// <summary>Plugs in a virtual pad, unless one of that number is there.</summary>
    public void PlugPad(int pad, PadKind kind = PadKind.Xbox)
    {
        if (pluggedPads.Add(pad))
            InputQueue.Push(new PadConnected(pad, new PadIdentity($"Virtual pad {pad}", kind)));
    }

    public void UnplugPad(int pad)
    {
        if (pluggedPads.Remove(pad))
            InputQueue.Push(new PadDisconnected(pad));
    }

    /// <summary>Taps a button of a virtual pad, which is plugged in first if need be.</summary>
    public void Tap(int pad, PadButton button)
    {
        PlugPad(pad);
        InputQueue.Push(new PadButtonChanged(pad, button, true));
        InputQueue.Push(new PadButtonChanged(pad, button, false));
    }

    private double MomentIn(double? seconds) => seconds is { } after ? RealTime + after : double.NaN;

    /// <summary>Runs frames until the game has seen all queued input.</summary>
    public void DrainInput()
    {
        while (!InputQueue.IsDrained && App.IsRunning)
            Step();
    }
}
