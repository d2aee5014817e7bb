using Corvelle.Core;

namespace Corvelle.Levels;

// Key combinations of the editor's shortcuts, compared as a mask of Control, Alt and Shift.
public static partial class CVEditorUtils
{
    private const int ControlBit = 4, AltBit = 2, ShiftBit = 1;

    public static readonly Key[] ModifierKeys =
    [
        Key.LeftControl, Key.RightControl, Key.LeftShift, Key.RightShift, Key.LeftCommand, Key.RightCommand, Key.LeftAlt,
        Key.RightAlt,
    ];

    /// <summary>The Command keys on a Mac, the Control keys elsewhere.</summary>
    public static bool ControlIsPressed => CVBase.platform == Platform.Mac
        ? Keyboard.Held(Key.LeftCommand) || Keyboard.Held(Key.RightCommand)
        : Keyboard.Held(Key.LeftControl) || Keyboard.Held(Key.RightControl);

    public static bool ModifierKeyIsPressed => ModifierKeys.Any(Keyboard.Held);

    public static bool CheckForKeyCombo(bool control, bool shift, Key key, bool xorMode) =>
        CheckForKeyCombo(control, alt: false, shift, key, xorMode);

    /// <summary>
    /// True on the frame the key goes down with the wanted modifiers held. Unless strict, more modifiers may be held, but
    /// a bare key never matches with any modifier held.
    /// </summary>
    public static bool CheckForKeyCombo(bool control, bool alt, bool shift, Key key, bool strictMatch)
    {
        if (!Keyboard.Pressed(key))
        {
            return false;
        }

        int wanted = (control ? ControlBit : 0) | (alt ? AltBit : 0) | (shift ? ShiftBit : 0);
        int pressed = (ControlIsPressed ? ControlBit : 0)
            | (Keyboard.Held(Key.LeftAlt) || Keyboard.Held(Key.RightAlt) ? AltBit : 0)
            | (Keyboard.Held(Key.LeftShift) || Keyboard.Held(Key.RightShift) ? ShiftBit : 0);
        return wanted == 0 || strictMatch ? pressed == wanted : (pressed & wanted) == wanted;
    }

    /// <summary>The label of a combination, such as "Ctrl+Shift+S"; the file menu shows it in lower case.</summary>
    public static string KeyComboToString(bool control, bool alt, bool shift, Key key, bool noJoinerColor, bool lowercase)
    {
        string joiner = noJoinerColor ? "+" : "<color=#A6A6A6>+</color>";
        bool mac = CVBase.platform == Platform.Mac;
        string text = (control ? (mac ? "Cmd" : "Ctrl") + joiner : "") + (alt ? "Alt" + joiner : "") + (shift ? "Shift" + joiner : "")
            + KeyName(key);
        return lowercase ? text.ToLowerInvariant() : text;
    }

    public static string KeyComboToString(bool control, bool shift, Key key, bool noJoinerColor, bool lowercase) =>
        KeyComboToString(control, alt: false, shift, key, noJoinerColor, lowercase);

    private static string KeyName(Key key) => key switch
    {
        Key.Plus or Key.KeypadPlus => "+",
        Key.Minus or Key.KeypadMinus => "-",
        Key.Equals or Key.KeypadEquals => "=",
        >= Key.Alpha0 and <= Key.Alpha9 => ((int)(key - Key.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };
}

public static partial class CVEditorUtils
{
    /// <summary>How far the wheel turned this frame; 0 when it did not.</summary>
    public static float GetScrollWheel => Mouse.Wheel.Y;
}
