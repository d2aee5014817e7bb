namespace Corvelle.Engine.Input;

/// <summary>Typed text, and the input method that composes it for Chinese, Japanese and Korean.</summary>
public static class TextInput
{
    /// <summary>Whether a text field has asked for text. Otherwise the input method stays out of the way of the keys.</summary>
    public static bool IsActive { get; private set; }

    /// <summary>The text typed in this frame. <see cref="Keyboard.Strokes"/> has it in order with the editing keys.</summary>
    public static string Typed { get; internal set; } = "";

    /// <summary>What the input method is composing and has not committed yet.</summary>
    public static string Composition { get; internal set; } = "";

    /// <summary>Asks for text, or moves the input method's pop-up; the caret is in window pixels from the bottom left.</summary>
    public static void Start(Vector2 caret = default)
    {
        IsActive = true;
        InputQueue.Backend.StartTextInput(caret);
    }

    public static void Stop()
    {
        IsActive = false;
        Composition = "";
        InputQueue.Backend.StopTextInput();
    }
}
