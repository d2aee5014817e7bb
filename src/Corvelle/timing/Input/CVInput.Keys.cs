using Corvelle.Core;

namespace Corvelle.Timing;

// Questions about single keys and the touch block, answered on the spot.
public static partial class CVInput
{
    private const int NoFrame = -1;

    private static readonly Key[] FunctionKeys =
        [Key.F1, Key.F2, Key.F3, Key.F4, Key.F5, Key.F6, Key.F7, Key.F8, Key.F9, Key.F10, Key.F11, Key.F12];

    public static int touchBlockedFrame { get; private set; } = NoFrame;

    /// <summary>Setting this hides the fingers for the rest of the current frame.</summary>
    public static bool touchBlocked
    {
        get => touchBlockedFrame == Clock.Frame;
        set => touchBlockedFrame = value ? Clock.Frame : NoFrame;
    }

    /// <summary>A key or button went down while no function key is held.</summary>
    public static bool anyKeyDown => InputQueue.AnyPressed && !CheckForStateInKeys(FunctionKeys, CVButtonState.IsDown);

    public static bool controlIsPressed => CVBase.platform == Platform.Mac ? Keyboard.Command : Keyboard.Control;

    public static bool editorMode => PlaySession.editorMode;

    public static bool key1 => Keyboard.Pressed(Key.Alpha1);
    public static bool key2 => Keyboard.Pressed(Key.Alpha2);
    public static bool key3 => Keyboard.Pressed(Key.Alpha3);

    /// <summary>Counts keys typed into any of our windows, those of a window dance too. No key is ever "up".</summary>
    public static bool CheckForStateInKey(Key key, CVButtonState state) =>
        state.Matches(Keyboard.Pressed(key), Keyboard.Held(key), Keyboard.Released(key))
        || IPlayedScene.current?.CheckKeyInOtherWindows(key, state) == true;

    public static bool CheckForStateInKeys(ReadOnlySpan<Key> keys, CVButtonState state)
    {
        foreach (Key key in keys)
        {
            if (CheckForStateInKey(key, state))
                return true;
        }

        return false;
    }
}
