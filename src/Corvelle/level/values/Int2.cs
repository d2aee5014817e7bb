
/*
 * Pairs two integers that can also be read and written as an array.
 */
namespace Corvelle.Levels;

/// <summary>A pair of integers.</summary>
public record struct Int2(int x, int y)
{
    public int[] asArray
    {
        readonly get => [x, y];
        // Throws for fewer than two elements and ignores any beyond the second.
        set => (x, y) = (value[0], value[1]);
    }

    public override readonly string ToString() => $"x: {x} y: {y}";
}
