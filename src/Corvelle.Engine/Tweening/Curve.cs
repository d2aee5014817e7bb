using System.Runtime.CompilerServices;

namespace Corvelle.Engine.Tweening;

/// <summary>A smooth function through keyframes, which are in order of time. It is level beyond its ends.</summary>
public sealed class Curve(params Keyframe[] keys)
{
    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>Straight lines from point to point.</summary>
    public static Curve Linear(params (float Time, float Value)[] points)
    {
        // Plain loops rather than a query: curves are made while the game starts, where each query over our own value types
        // would have to be compiled first.
        var keys = new Keyframe[points.Length];
        for (int i = 0; i < points.Length; i++)
            keys[i] = new Keyframe(points[i].Time, points[i].Value, Slope(points, i - 1, i), Slope(points, i, i + 1));
        return new Curve(keys);
    }

    /// <summary>A curve without corners through the points.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points)
    {
        var keys = new Keyframe[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            float slope = Slope(points, i - 1, i + 1);
            keys[i] = new Keyframe(points[i].Time, points[i].Value, slope, slope);
        }

        return new Curve(keys);
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        if (time <= keys[0].Time)
            return keys[0].Value;

        // The first key that the time comes before is found without a branch on each key: hundreds of particles a frame ask
        // at ages that fall between any two keys, which no branch could foresee.
        int after = keys.Length;
        for (int i = keys.Length - 1; i > 0; i--)
            after += (i - after) * Unsafe.BitCast<bool, byte>(time < keys[i].Time);

        return after == keys.Length ? keys[^1].Value : Interpolate(keys[after - 1], keys[after], time);
    }

    /// <summary>A number that no value of the curve exceeds in size, though it may be somewhat larger than any of them.</summary>
    public float Bound()
    {
        float most = keys.Length == 0 ? 0 : MathF.Abs(keys[0].Value);
        for (int i = 1; i < keys.Length; i++)
        {
            (Keyframe a, Keyframe b) = (keys[i - 1], keys[i]);
            // Between two keys the eased blend stays within their values, and the slopes' term in Interpolate is at most a
            // quarter of the span times the steeper slope, where t (1 - t) is largest.
            float bend = (b.Time - a.Time) / 4 * MathF.Max(MathF.Abs(a.OutSlope), MathF.Abs(b.InSlope));
            most = MathF.Max(most, MathF.Max(MathF.Abs(a.Value), MathF.Abs(b.Value)) + bend);
        }

        return most;
    }

    private static float Interpolate(Keyframe a, Keyframe b, float time)
    {
        float span = b.Time - a.Time;
        float t = (time - a.Time) / span;
        return float.Lerp(a.Value, b.Value, t * t * (3 - 2 * t)) + span * t * (1 - t) * (a.OutSlope * (1 - t) - b.InSlope * t);
    }

    private static float Slope((float Time, float Value)[] points, int from, int to)
    {
        (var a, var b) = (points[Math.Max(from, 0)], points[Math.Min(to, points.Length - 1)]);
        return a.Time == b.Time ? 0 : (b.Value - a.Value) / (b.Time - a.Time);
    }
}
