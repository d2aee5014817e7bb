namespace Corvelle.Engine.UI;

/// <summary>
/// Room left free inside each edge of a rectangle. A plain number stands for the same room on all four, whether it is
/// converted or given as the one argument of <c>new Insets(x)</c>; to inset some sides only, name them
/// (<c>new Insets(Left: x)</c>) or give all four.
/// </summary>
public readonly record struct Insets(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    /// <summary>The same room inside all four edges.</summary>
    /// <remarks>
    /// Without this, <c>new Insets(x)</c> would reach the record's constructor and inset the left edge alone. Overload
    /// resolution prefers this one for a single unnamed number, since it needs no default filled in; named sides and
    /// two to four numbers still reach the record's.
    /// </remarks>
    public Insets(float all)
        : this(all, all, all, all)
    {
    }

    /// <summary>The room taken across and the room taken down.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all);

    public static Insets Symmetric(float sides, float topAndBottom) => new(sides, topAndBottom, sides, topAndBottom);
}
