namespace Corvelle.Engine.Input;

/// <summary>The keyboard in this frame, whichever of our windows has the focus.</summary>
public static class Keyboard
{
    // A list of the engine's own: the runtime's would be compiled for our stroke at a start, on the main thread.
    private static readonly ValueList<KeyStroke> FrameStrokes = new();

    public static bool AnyPressed => Keys.AnyPressed;

    public static bool AnyHeld => Keys.AnyHeld;

    public static bool Shift => Held(Key.LeftShift) || Held(Key.RightShift);

    public static bool Control => Held(Key.LeftControl) || Held(Key.RightControl);

    public static bool Alt => Held(Key.LeftAlt) || Held(Key.RightAlt);

    public static bool Command => Held(Key.LeftCommand) || Held(Key.RightCommand);

    /// <summary>The modifier of this system's shortcuts: Command on macOS, Control elsewhere.</summary>
    public static bool Shortcut => OperatingSystem.IsMacOS() ? Command : Control;

    /// <summary>This frame's key presses, key repeats and typed text, in the order a text field must apply them.</summary>
    public static ReadOnlySpan<KeyStroke> Strokes => FrameStrokes.Items;

    internal static ButtonSet Keys { get; } = new(Enum.GetValues<Key>().Length);

    /// <summary>The key went down in this frame.</summary>
    public static bool Pressed(Key key) => Keys.Pressed((int)key);

    /// <summary>The key is down; true from the frame of the press on.</summary>
    public static bool Held(Key key) => Keys.Held((int)key);

    /// <summary>The key went up in this frame.</summary>
    public static bool Released(Key key) => Keys.Released((int)key);

    /// <summary>When the key last went down or up, in seconds of <see cref="Clock.RealTime"/>; NaN if it never has.</summary>
    public static double ChangeTime(Key key) => Keys.ChangeTime((int)key);

    /// <summary>The key went down in this frame, or the system repeated it.</summary>
    public static bool Repeated(Key key)
    {
        foreach (ref readonly KeyStroke stroke in FrameStrokes.Items)
        {
            if (stroke.Key == key && stroke.Text.Length == 0)
                return true;
        }

        return false;
    }

    internal static void BeginFrame(double now)
    {
        Keys.BeginFrame(now);
        FrameStrokes.Clear();
    }

    internal static void Set(Key key, bool down, double time)
    {
        if (key == Key.None)
        {
            return;
        }

        Keys.Set((int)key, down, time);
        if (down)
        {
            FrameStrokes.Add(new KeyStroke(key, ""));
        }
    }

    internal static void Type(string text) => FrameStrokes.Add(new KeyStroke(Key.None, text));
}
