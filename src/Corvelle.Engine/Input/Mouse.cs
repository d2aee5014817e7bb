namespace Corvelle.Engine.Input;

/// <summary>The mouse in this frame.</summary>
public static class Mouse
{
    /// <summary>Pixels from the main window's bottom left corner; far outside it until the mouse has been seen.</summary>
    public static Vector2 Position { get; private set; } = new(-10_000);

    /// <summary>Whether the mouse has been over the main window yet.</summary>
    public static bool IsPresent { get; private set; }

    /// <summary>How far the mouse moved in this frame, in pixels.</summary>
    public static Vector2 Delta { get; private set; }

    /// <summary>Notches turned in this frame: Y is positive away from the user, X to the right.</summary>
    public static Vector2 Wheel { get; internal set; }

    public static bool AnyPressed => Buttons.AnyPressed;

    public static bool AnyHeld => Buttons.AnyHeld;

    public static bool CursorVisible
    {
        get;
        set
        {
            field = value;
            InputQueue.Backend.ShowCursor(value);
        }
    } = true;

    internal static ButtonSet Buttons { get; } = new(Enum.GetValues<MouseButton>().Length, mergesDoubledReports: true);

    public static bool Pressed(MouseButton button) => Buttons.Pressed((int)button);

    public static bool Held(MouseButton button) => Buttons.Held((int)button);

    public static bool Released(MouseButton button) => Buttons.Released((int)button);

    /// <summary>When the button last went down or up, in seconds of <see cref="Clock.RealTime"/>; NaN if it never has.</summary>
    public static double ChangeTime(MouseButton button) => Buttons.ChangeTime((int)button);

    internal static void BeginFrame(double now)
    {
        Buttons.BeginFrame(now);
        Delta = Vector2.Zero;
        Wheel = Vector2.Zero;
    }

    /// <summary>Refuses in a frame in which a button changed, so that a click is seen where it happened.</summary>
    internal static bool TryMove(Vector2 position)
    {
        if (Buttons.AnyChanged)
        {
            return false;
        }

        Delta += IsPresent ? position - Position : Vector2.Zero;
        Position = position;
        IsPresent = true;
        return true;
    }
}
