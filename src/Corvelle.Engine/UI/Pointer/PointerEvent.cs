namespace Corvelle.Engine.UI;

/// <summary>
/// What the pointer did. Places are window pixels from the bottom left; <see cref="RectNode.FromScreen"/> converts them.
/// </summary>
public readonly record struct PointerEvent(Vector2 Position, MouseButton Button = MouseButton.Left)
{
    /// <summary>The movement since the last event of this drag, or since the press for its first.</summary>
    public Vector2 Delta { get; init; }

    public Vector2 PressPosition { get; init; }

    /// <summary>Notches of the wheel: Y is positive away from the user.</summary>
    public Vector2 Scroll { get; init; }

    /// <summary>2 for the second press of a double click, and so on.</summary>
    public int ClickCount { get; init; }

    /// <summary>The topmost rectangle under the pointer.</summary>
    public RectNode? Over { get; init; }

    public bool IsLeft => Button == MouseButton.Left;
}
