using SDL;
using static Corvelle.Engine.Input.InputEvent;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Corvelle.Engine.Backends;

/// <summary>Feeds <see cref="InputQueue"/> from SDL. The host makes one and hands it every event it polls.</summary>
internal sealed unsafe class SdlInput : IInputBackend, IDisposable
{
    private const int CaretHeight = 24;

    private readonly SDL_Window* window;
    private readonly SdlPads pads = new();
    private readonly List<string> droppedPaths = [];
    private readonly IInputBackend previousBackend = InputQueue.Backend;

    public SdlInput(SDL_Window* mainWindow)
    {
        window = mainWindow;
        InputQueue.Backend = this;

        // A click that brings a window to the front is still a press on the beat.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // The game may have chosen before there was a window to show the pointer in.
        ShowCursor(Mouse.CursorVisible);
    }

    public string ClipboardText
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    private Vector2 WindowSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(window, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <summary>
    /// Where the screen's picture lies in the window, which in full screen is larger and may have another shape.
    /// </summary>
    private Rect PictureArea
    {
        get
        {
            PixelRect area = PixelRect.Between(Vector2.Zero, WindowSize).Fit(Screen.Size);
            return new Rect(area.X, area.Y, area.Width, area.Height);
        }
    }

    /// <param name="time">When the system says it happened, in seconds of the host's real time.</param>
    public void Handle(in SDL_Event sdlEvent, double time)
    {
        if (Translate(sdlEvent) is { } translated)
        {
            InputQueue.Push(translated with { Time = time });
        }
        else
        {
            pads.Handle(sdlEvent, time);
        }
    }

    /// <summary>Has the pads opened from now on read from the kernel too, for the moment each press came.</summary>
    public void ReadPadsFromKernel(KernelPadInput reader) => pads.KernelInput = reader;

    public void StartTextInput(Vector2 caret)
    {
        var point = PictureArea.Min + caret / Screen.Size * PictureArea.Size;
        var area = new SDL_Rect { x = (int)point.X, y = (int)(WindowSize.Y - point.Y) - CaretHeight, w = 1, h = CaretHeight };
        SDL_SetTextInputArea(window, &area, 0);
        if (!SDL_TextInputActive(window))
        {
            SDL_StartTextInput(window);
        }
    }

    public void StopTextInput() => SDL_StopTextInput(window);

    public void ShowCursor(bool visible) => _ = visible ? SDL_ShowCursor() : SDL_HideCursor();

    public void Dispose()
    {
        pads.Dispose();
        InputQueue.Backend = previousBackend;
    }

    private InputEvent? Translate(in SDL_Event e) => e.Type switch
    {
        SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP => new KeyChanged(SdlKeys.Translate(e.key.key, e.key.scancode), e.key.down),
        SDL_EVENT_TEXT_INPUT => new TextTyped(e.text.GetText() ?? ""),
        SDL_EVENT_TEXT_EDITING => new TextComposed(e.edit.GetText() ?? ""),
        SDL_EVENT_MOUSE_MOTION when e.motion.windowID == SDL_GetWindowID(window) =>
            new MouseMoved(ToPixels(new Vector2(e.motion.x, e.motion.y))),
        SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(e.button.Button) is { } button =>
            new MouseButtonChanged(button, e.button.down),
        SDL_EVENT_MOUSE_WHEEL => new WheelTurned(new Vector2(e.wheel.x, e.wheel.y)),
        SDL_EVENT_FINGER_DOWN => Finger(e.tfinger, TouchPhase.Began),
        SDL_EVENT_FINGER_MOTION => Finger(e.tfinger, TouchPhase.Moved),
        SDL_EVENT_FINGER_UP => Finger(e.tfinger, TouchPhase.Ended),
        SDL_EVENT_FINGER_CANCELED => Finger(e.tfinger, TouchPhase.Canceled),
        SDL_EVENT_DROP_FILE or SDL_EVENT_DROP_COMPLETE => Drop(e.drop),
        _ => null,
    };

    private static MouseButton? ButtonOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        SDLButton.SDL_BUTTON_X1 => MouseButton.Back,
        SDLButton.SDL_BUTTON_X2 => MouseButton.Forward,
        _ => null,
    };

    private Touched Finger(SDL_TouchFingerEvent finger, TouchPhase phase) =>
        new(new Touch((int)finger.fingerID & int.MaxValue, ToPixels(new Vector2(finger.x, finger.y) * WindowSize), phase));

    // SDL reports the files of one drop one by one.
    private FilesDropped? Drop(SDL_DropEvent drop)
    {
        if (drop.type == SDL_EVENT_DROP_FILE && drop.GetData() is { } path)
        {
            droppedPaths.Add(path);
            return null;
        }

        var dropped = droppedPaths.Count > 0 ? new FilesDropped([.. droppedPaths]) : null;
        droppedPaths.Clear();
        return dropped;
    }

    /// <summary>From the window's points to the screen's pixels.</summary>
    private Vector2 ToPixels(Vector2 point) =>
        (new Vector2(point.X, WindowSize.Y - point.Y) - PictureArea.Min) / PictureArea.Size * Screen.Size;
}
