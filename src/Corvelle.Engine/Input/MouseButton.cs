/*
 * Indexes Mouse.Buttons, sized by member count, so values must stay gapless from zero.
 */
namespace Corvelle.Engine.Input;

public enum MouseButton
{
    Left,
    Right,
    Middle,
    Back,
    Forward,
}
