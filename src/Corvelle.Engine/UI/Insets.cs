namespace Corvelle.Engine.UI;

/// <summary>Room left free inside each edge of a rectangle. A plain number stands for the same room on all four.</summary>
public readonly record struct Insets(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    /// <summary>The room taken across and the room taken down.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all, all, all);

    public static Insets Symmetric(float sides, float topAndBottom) => new(sides, topAndBottom, sides, topAndBottom);
}
