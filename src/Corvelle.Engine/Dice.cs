namespace Corvelle.Engine;

/// <summary>Random numbers for the main thread. The same seed gives the same run.</summary>
public static class Dice
{
    private static Random random = new(0);

    /// <summary>A number from 0 up to 1.</summary>
    public static float Value => random.NextSingle();

    public static void Seed(int seed) => random = new Random(seed);

    /// <summary>A number between the two bounds, in either order.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A whole number from <paramref name="first"/> up or down to, but never equal to, <paramref name="limit"/>.</summary>
    /// <remarks>Equal bounds give that number.</remarks>
    public static int Range(int first, int limit) =>
        limit >= first ? random.Next(first, limit) : random.Next(limit, first) + 1;

    public static bool Chance(float probability) => Value < probability;

    public static T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

    public static void Shuffle<T>(Span<T> items) => random.Shuffle(items);

    /// <summary>A vector of length 1.</summary>
    public static Vector2 Direction() => MathEx.Direction(Range(0f, 360f));
}
