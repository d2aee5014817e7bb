using static Corvelle.Engine.Input.InputEvent;

namespace Corvelle.Engine.Input;

/// <summary>Takes a host's events and turns them into the devices' state at the start of each frame.</summary>
public static class InputQueue
{
    private static readonly Queue<InputEvent> Events = [];
    private static readonly Queue<Pointer> PointerEvents = [];

    /// <summary>A key, a mouse button or a pad's button went down in this frame.</summary>
    public static bool AnyPressed => Keyboard.AnyPressed || Mouse.AnyPressed || Gamepads.AnyPressed;

    /// <summary>Whether everything pushed so far has been shown to the game.</summary>
    public static bool IsDrained =>
        Events.Count + PointerEvents.Count == 0 && !Keyboard.Keys.HasBacklog && !Mouse.Buttons.HasBacklog && !Gamepads.HasBacklog;

    internal static IInputBackend Backend { get; set; } = new Windowless();

    /// <summary>Queues an event for the next frame. Main thread only.</summary>
    public static void Push(InputEvent inputEvent)
    {
        if (inputEvent is Pointer pointer)
        {
            PointerEvents.Enqueue(pointer);
        }
        else
        {
            Events.Enqueue(inputEvent);
        }
    }

    internal static void BeginFrame()
    {
        double now = Clock.RealTime;
        Keyboard.BeginFrame(now);
        Mouse.BeginFrame(now);
        Touches.BeginFrame();
        Gamepads.BeginFrame(now);
        TextInput.Typed = "";

        while (PointerEvents.TryPeek(out var pointer) && HasHappened(pointer, now) && TryApply(pointer))
        {
            PointerEvents.Dequeue();
        }

        // An event that is still to come holds back those behind it, so that they keep their order.
        while (Events.TryPeek(out var next) && HasHappened(next, now))
        {
            Events.Dequeue();
            try
            {
                Apply(next);
            }
            catch (Exception failure)
            {
                // Drops and pad connections call into the game.
                Log.Exception(failure);
            }
        }

        NoteLastActiveDevice();
    }

    private static bool HasHappened(InputEvent inputEvent, double now) => !(inputEvent.Time > now);

    private static bool TryApply(Pointer pointer)
    {
        switch (pointer)
        {
            case MouseMoved move:
                return Mouse.TryMove(move.Position);
            case Touched touched:
                return Touches.TryApply(touched.Touch);
            case MouseButtonChanged change:
                Mouse.Buttons.Set((int)change.Button, change.Down, change.Time);
                break;
            case WheelTurned turn:
                Mouse.Wheel += turn.Notches;
                break;
        }

        return true;
    }

    private static void Apply(InputEvent inputEvent)
    {
        switch (inputEvent)
        {
            case KeyChanged change:
                Keyboard.Set(change.Key, change.Down, change.Time);
                break;
            case TextTyped typed:
                Keyboard.Type(typed.Text);
                TextInput.Typed += typed.Text;
                TextInput.Composition = "";
                break;
            case TextComposed composed:
                TextInput.Composition = composed.Text;
                break;
            case FilesDropped drop:
                FileDrops.Raise(drop.Paths);
                break;
            case PadConnected connection:
                Gamepads.Add(connection.Pad, connection.Identity);
                break;
            case PadDisconnected disconnection:
                Gamepads.Remove(disconnection.Pad);
                break;
            case PadButtonChanged change:
                Gamepads.Find(change.Pad)?.Buttons.Set((int)change.Button, change.Down, change.Time);
                break;
            case PadAxisMoved move:
                Gamepads.Find(move.Pad)?.SetAxis(move.Axis, move.Value, move.Time);
                break;
            case PadRawButtonChanged change:
                Gamepads.Find(change.Pad)?.RawButtons.Set(change.Number, change.Down, change.Time);
                break;
            case PadRawAxisMoved move:
                Gamepads.Find(move.Pad)?.SetRawAxis(move.Number, move.Value);
                break;
        }
    }

    private static void NoteLastActiveDevice()
    {
        if (Keyboard.AnyPressed || Mouse.AnyPressed)
        {
            Gamepads.LastActive = null;
        }

        foreach (var pad in Gamepads.All)
        {
            if (pad.AnyPressed)
            {
                Gamepads.LastActive = pad;
            }
        }
    }

    /// <summary>Without a window there is no cursor and no input method, and the clipboard is ours alone.</summary>
    private sealed class Windowless : IInputBackend
    {
        public string ClipboardText { get; set; } = "";

        public void StartTextInput(Vector2 caret)
        {
        }

        public void StopTextInput()
        {
        }

        public void ShowCursor(bool visible)
        {
        }
    }
}
