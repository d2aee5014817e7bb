namespace Corvelle.Engine.Input;

/// <summary>What input asks of the system, as opposed to the events that the system sends.</summary>
internal interface IInputBackend
{
    string ClipboardText { get; set; }

    void StartTextInput(Vector2 caret);

    void StopTextInput();

    void ShowCursor(bool visible);
}
