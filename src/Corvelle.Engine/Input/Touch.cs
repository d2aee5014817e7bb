namespace Corvelle.Engine.Input;

/// <summary>One finger on the screen, in pixels from the main window's bottom left corner.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase, Vector2 Delta = default)
{
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
