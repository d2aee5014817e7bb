namespace Corvelle.Engine.Input;

/// <summary>The system's clipboard; one of our own when there is no window.</summary>
public static class Clipboard
{
    public static string Text
    {
        get => InputQueue.Backend.ClipboardText;
        set => InputQueue.Backend.ClipboardText = value;
    }
}
