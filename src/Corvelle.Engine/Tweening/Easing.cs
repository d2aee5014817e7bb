namespace Corvelle.Engine.Tweening;

/// <summary>The shapes of the eases.</summary>
public static class Easing
{
    /// <summary>Makes a back ease overshoot by a tenth.</summary>
    public const float DefaultOvershoot = 1.70158f;

    private const int DirectionsPerFamily = 3;

    private enum Family { Sine, Quad, Cubic, Quart, Quint, Expo, Circ, Elastic, Back, Bounce }

    /// <summary>How far along a motion is, usually from 0 to 1, at a time from 0 to 1.</summary>
    /// <param name="overshoot">Back: how far. Elastic: the amplitude. Flash: the number of half flashes.</param>
    /// <param name="period">Elastic: the length of a swing, 0 for the usual. Flash: above 0 dies away, below 0 builds up.</param>
    public static float Evaluate(this Ease ease, float time, float overshoot = DefaultOvershoot, float period = 0)
    {
        if (ease is >= Ease.Flash and <= Ease.InOutFlash)
            return Flash(ease, time, overshoot, period);
        if (ease == Ease.Linear || time is 0 or 1)
            return time;
        if (ease is < Ease.InSine or > Ease.InOutBounce)
            ease = Ease.OutQuad;

        (int family, int direction) = Math.DivRem(ease - Ease.InSine, DirectionsPerFamily);
        return direction switch
        {
            0 => In((Family)family, time, overshoot, period),
            1 => 1 - In((Family)family, 1 - time, overshoot, period),
            _ => InOut((Family)family, time, overshoot, period),
        };
    }

    /// <summary>The value between two ends at an eased time.</summary>
    public static float Between(this Ease ease, float from, float to, float time) => float.Lerp(from, to, ease.Evaluate(time));

    private static float InOut(Family family, float t, float overshoot, float period)
    {
        // Each half covers half the way, so it needs a larger swing to look like its one-sided sibling.
        if (family == Family.Back)
            overshoot *= 1.525f;
        if (family == Family.Elastic)
            period = period == 0 ? 0.45f : period;
        return t < 0.5f ? In(family, t * 2, overshoot, period) / 2 : 1 - In(family, 2 - t * 2, overshoot, period) / 2;
    }

    private static float In(Family family, float t, float overshoot, float period) => family switch
    {
        Family.Sine => 1 - MathF.Cos(t * MathF.PI / 2),
        Family.Quad => t * t,
        Family.Cubic => t * t * t,
        Family.Quart => t * t * t * t,
        Family.Quint => t * t * t * t * t,
        Family.Expo => MathF.Pow(2, 10 * (t - 1)),
        Family.Circ => 1 - MathF.Sqrt(MathF.Max(0, 1 - t * t)),
        Family.Elastic => InElastic(t, MathF.Max(1, overshoot), period == 0 ? 0.3f : period),
        Family.Back => t * t * ((overshoot + 1) * t - overshoot),
        _ => 1 - OutBounce(1 - t),
    };

    private static float InElastic(float t, float amplitude, float period)
    {
        float phase = (t - 1) * MathF.Tau / period - MathF.Asin(1 / amplitude);
        return -amplitude * MathF.Pow(2, 10 * (t - 1)) * MathF.Sin(phase);
    }

    // A fall and three hops, each a parabola given by the time and the height of its turning point.
    private static float OutBounce(float t)
    {
        float x = t * 2.75f;
        (float turn, float height) = x switch
        {
            < 1 => (0, 0),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return (x - turn) * (x - turn) + height;
    }

    private static float Flash(Ease ease, float t, float halfFlashes, float period)
    {
        float wave = MathEx.PingPong(t * halfFlashes, 1);
        wave = ease switch
        {
            Ease.InFlash => Ease.InQuad.Evaluate(wave),
            Ease.OutFlash => Ease.OutQuad.Evaluate(wave),
            Ease.InOutFlash => Ease.InOutQuad.Evaluate(wave),
            _ => wave,
        };
        return wave * float.Lerp(1, period > 0 ? 1 - t : t, MathEx.Clamp01(MathF.Abs(period)));
    }
}
