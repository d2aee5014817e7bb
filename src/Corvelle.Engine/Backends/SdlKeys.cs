/*
 * Turns the keycode and scancode of an SDL key event into the engine's Key. Translate asks ByCode
 * first and goes to ByPlace only when that yields Key.None, so what the layout prints wins over
 * where the key sits. A key that neither table knows comes out as Key.None, which the caller
 * receives like any other result. No state is kept, so a press and its release with the same two
 * codes give the same Key.
 */
using SDL;
using static SDL.SDL_Keycode;

namespace Corvelle.Engine.Backends;

/// <summary>Names SDL's keys.</summary>
internal static class SdlKeys
{
    /// <summary>The key by what the user's layout prints on it; failing that (ü, ñ), by its place on a US keyboard.</summary>
    public static Key Translate(SDL_Keycode code, SDL_Scancode place) =>
        ByCode(code) is var key and not Key.None ? key : ByPlace(place);

    /// <summary>
    /// Key.None is the signal to try ByPlace, so an arm added here takes that keycode away from the
    /// fallback. In the ranges the distance from the first code is added to the first Key, as
    /// SDLK_C is two past SDLK_A and gives Key.A + 2; those Key members must therefore stay
    /// consecutive and in SDL's order. Keypad 0 has its own arm because SDL numbers it after keypad
    /// 9.
    /// </summary>
    private static Key ByCode(SDL_Keycode code) => code switch
    {
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
        >= SDLK_0 and <= SDLK_9 => Key.Alpha0 + (int)(code - SDLK_0),
        >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
        >= SDLK_KP_1 and <= SDLK_KP_9 => Key.Keypad1 + (int)(code - SDLK_KP_1),
        SDLK_KP_0 => Key.Keypad0,
        SDLK_KP_PERIOD => Key.KeypadPeriod,
        SDLK_KP_DIVIDE => Key.KeypadDivide,
        SDLK_KP_MULTIPLY => Key.KeypadMultiply,
        SDLK_KP_MINUS => Key.KeypadMinus,
        SDLK_KP_PLUS => Key.KeypadPlus,
        SDLK_KP_ENTER => Key.KeypadEnter,
        SDLK_KP_EQUALS => Key.KeypadEquals,
        SDLK_SPACE => Key.Space,
        SDLK_RETURN => Key.Return,
        SDLK_ESCAPE => Key.Escape,
        SDLK_TAB => Key.Tab,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_INSERT => Key.Insert,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_PAGEUP => Key.PageUp,
        SDLK_PAGEDOWN => Key.PageDown,
        SDLK_UP => Key.UpArrow,
        SDLK_DOWN => Key.DownArrow,
        SDLK_LEFT => Key.LeftArrow,
        SDLK_RIGHT => Key.RightArrow,
        SDLK_GRAVE => Key.BackQuote,
        SDLK_MINUS => Key.Minus,
        SDLK_PLUS => Key.Plus,
        SDLK_EQUALS => Key.Equals,
        SDLK_LEFTBRACKET => Key.LeftBracket,
        SDLK_RIGHTBRACKET => Key.RightBracket,
        SDLK_BACKSLASH => Key.Backslash,
        SDLK_SEMICOLON => Key.Semicolon,
        SDLK_APOSTROPHE => Key.Quote,
        SDLK_COMMA => Key.Comma,
        SDLK_PERIOD => Key.Period,
        SDLK_SLASH => Key.Slash,
        SDLK_LSHIFT => Key.LeftShift,
        SDLK_RSHIFT => Key.RightShift,
        SDLK_LCTRL => Key.LeftControl,
        SDLK_RCTRL => Key.RightControl,
        SDLK_LALT => Key.LeftAlt,
        SDLK_RALT => Key.RightAlt,
        SDLK_LGUI => Key.LeftCommand,
        SDLK_RGUI => Key.RightCommand,
        SDLK_CAPSLOCK => Key.CapsLock,
        SDLK_NUMLOCKCLEAR => Key.NumLock,
        SDLK_SCROLLLOCK => Key.ScrollLock,
        SDLK_PRINTSCREEN => Key.PrintScreen,
        SDLK_PAUSE => Key.Pause,
        SDLK_APPLICATION => Key.Menu,
        _ => Key.None,
    };

    /// <summary>
    /// Reached only for keycodes that ByCode does not list. On a German keyboard ü sits where a US
    /// one has the left bracket, so it becomes Key.LeftBracket. Scancodes run from 1 to 9 and then
    /// 0, unlike the character codes, so the range starts at Alpha1 and 0 stands apart.
    /// </summary>
    private static Key ByPlace(SDL_Scancode place) => place switch
    {
        >= SDL_Scancode.SDL_SCANCODE_A and <= SDL_Scancode.SDL_SCANCODE_Z => Key.A + (place - SDL_Scancode.SDL_SCANCODE_A),
        >= SDL_Scancode.SDL_SCANCODE_1 and <= SDL_Scancode.SDL_SCANCODE_9 => Key.Alpha1 + (place - SDL_Scancode.SDL_SCANCODE_1),
        SDL_Scancode.SDL_SCANCODE_0 => Key.Alpha0,
        SDL_Scancode.SDL_SCANCODE_GRAVE => Key.BackQuote,
        SDL_Scancode.SDL_SCANCODE_MINUS => Key.Minus,
        SDL_Scancode.SDL_SCANCODE_EQUALS => Key.Equals,
        SDL_Scancode.SDL_SCANCODE_LEFTBRACKET => Key.LeftBracket,
        SDL_Scancode.SDL_SCANCODE_RIGHTBRACKET => Key.RightBracket,
        SDL_Scancode.SDL_SCANCODE_BACKSLASH => Key.Backslash,
        SDL_Scancode.SDL_SCANCODE_SEMICOLON => Key.Semicolon,
        SDL_Scancode.SDL_SCANCODE_APOSTROPHE => Key.Quote,
        SDL_Scancode.SDL_SCANCODE_COMMA => Key.Comma,
        SDL_Scancode.SDL_SCANCODE_PERIOD => Key.Period,
        SDL_Scancode.SDL_SCANCODE_SLASH => Key.Slash,
        SDL_Scancode.SDL_SCANCODE_RALT => Key.RightAlt,
        _ => Key.None,
    };
}
