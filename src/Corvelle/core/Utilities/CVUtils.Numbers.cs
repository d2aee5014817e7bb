
namespace Corvelle.Core;

/// <summary>Small helpers that the whole game shares, split into files by topic.</summary>
public static partial class CVUtils
{
    private const double SmallMargin = 0.001;

    public static bool NegateIf(this bool toNegate, bool negated) => toNegate ^ negated;

    /// <summary>Unlike <see cref="Math.Clamp(int, int, int)"/>, tolerates a minimum above the maximum, which then wins.</summary>
    public static T Clamp<T>(T value, T min, T max)
        where T : INumber<T> => T.Min(T.Max(value, min), max);

    public static T Clamp01<T>(T value)
        where T : INumber<T> => Clamp(value, T.Zero, T.One);

    /// <summary>The quadratic ease-out after <paramref name="t"/> of a duration <paramref name="d"/>.</summary>
    public static float OutQuad(float t, float d)
    {
        float remaining = 1 - t / d;
        return 1 - remaining * remaining;
    }

    public static bool WithinSmallMargin(double a, double b) => Math.Abs(a - b) < SmallMargin;

    public static bool WithinSmallMargin(float a, float b) => MathF.Abs(a - b) < (float)SmallMargin;

    /// <summary>Rounds up to a multiple, except that a number a hair above one counts as being on it.</summary>
    public static double CeilToNearestMultiple(double n, double multiple)
    {
        double nearest = Math.Round(n / multiple) * multiple;
        return WithinSmallMargin(nearest, n) ? nearest : Math.Ceiling(n / multiple) * multiple;
    }

    public static int IncrementWrap(int index, int count) => (index + 1) % count;

    public static int DecrementWrap(int index, int count) => index == 0 ? count - 1 : index - 1;

    /// <summary>The standard deviation of a whole population.</summary>
    public static float StandardDeviation(this IEnumerable<float> values)
    {
        float[] samples = [.. values];
        float mean = samples.Average();
        return MathF.Sqrt(samples.Average(sample => (sample - mean) * (sample - mean)));
    }

    public static (int x, int y) RoundToInt(this Vector2 vector) => ((int)MathF.Round(vector.X), (int)MathF.Round(vector.Y));

    /// <summary>The unit vector at an angle in radians.</summary>
    public static Vector2 AngleToVec(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    public static Vector2 LerpUnclampedVector(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    /// <summary>Wraps each coordinate into 0 to its bound.</summary>
    public static Vector2 RepeatVector(
        Vector2 vector, Vector2 bounds, bool forceNoXWrap = false, bool forceNoYWrap = false) => new(
        forceNoXWrap ? vector.X : MathEx.Repeat(vector.X, bounds.X),
        forceNoYWrap ? vector.Y : MathEx.Repeat(vector.Y, bounds.Y));
}
