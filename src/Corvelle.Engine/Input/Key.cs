/*
 * Numbers the keys from zero without gaps, because Keyboard sizes its ButtonSet by the count of
 * names and uses each value as an index.
 */
namespace Corvelle.Engine.Input;

/// <summary>A key of the keyboard. Scripts and data files use these names.</summary>
public enum Key
{
    /// <summary>
    /// Keyboard.Set ignores this one, and a KeyStroke that carries typed text has it as its key.
    /// </summary>
    None,

    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,

    Space, Return, Escape, Tab, Backspace, Delete, Insert, Home, End, PageUp, PageDown,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    BackQuote, Minus, Plus, Equals, LeftBracket, RightBracket, Backslash, Semicolon, Quote, Comma, Period, Slash,

    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    KeypadPeriod, KeypadDivide, KeypadMultiply, KeypadMinus, KeypadPlus, KeypadEnter, KeypadEquals,

    /// <summary>
    /// Keyboard.Shift, Control, Alt and Command accept either side.
    /// </summary>
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt, LeftCommand, RightCommand,
    CapsLock, NumLock, ScrollLock, PrintScreen, Pause, Menu,
}
