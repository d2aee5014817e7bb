namespace Corvelle.Content.Audio;

/// <summary>The sample rate that all baked sound shares, and arithmetic on runs of samples.</summary>
internal static class Signal
{
    /// <summary>The mixer's own rate, so that nothing baked is resampled at normal pitch.</summary>
    public const int Rate = 48000;

    /// <summary>Pitches, cut-offs and envelopes are worked out once for this many samples.</summary>
    public const int Block = 16;

    /// <summary>Added in feedback loops, whose decay into denormal numbers would be very slow to compute.</summary>
    public const float Floor = 1e-18f;

    /// <summary>A decay time is the time taken to fall by 60 dB, which is this many time constants.</summary>
    public const float DecayConstants = 6.9078f;

    /// <summary>Long enough to stop a sound without a click.</summary>
    public const double EndFadeSeconds = 0.004;

    private const float InaudibleShare = 0.001f;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static float Gain(double decibels) => (float)Math.Pow(10, decibels / 20);

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float sample in samples)
        {
            peak = Math.Abs(sample) > peak ? Math.Abs(sample) : peak;
        }

        return peak;
    }

    public static void Scale(Span<float> samples, float gain)
    {
        foreach (ref float sample in samples)
        {
            sample *= gain;
        }
    }

    /// <summary>Scales the samples to a peak of 1; silence stays silent.</summary>
    public static void Normalize(Span<float> samples)
    {
        float peak = Peak(samples);
        Scale(samples, peak > 0 ? 1 / peak : 0);
    }

    /// <summary>Adds as much of the source to the target as fits.</summary>
    public static void Add(Span<float> target, ReadOnlySpan<float> source, float gain)
    {
        int count = Math.Min(target.Length, source.Length);
        int i = 0;
        for (; i <= count - Vector<float>.Count; i += Vector<float>.Count)
        {
            (new Vector<float>(target[i..]) + new Vector<float>(source[i..]) * gain).CopyTo(target[i..]);
        }

        for (; i < count; i++)
        {
            target[i] += source[i] * gain;
        }
    }

    /// <summary>Adds the source at a position, and gives a longer array when it does not fit.</summary>
    public static float[] AddGrowing(float[] target, int position, float[] source, float gain)
    {
        Array.Resize(ref target, Math.Max(target.Length, position + source.Length));
        Add(target.AsSpan(position), source, gain);
        return target;
    }

    /// <summary>Drops the inaudible end and fades what is left, so that it stops without a click.</summary>
    public static float[] Trim(float[] samples)
    {
        float threshold = Peak(samples) * InaudibleShare;
        float[] trimmed = samples[..(Array.FindLastIndex(samples, sample => Math.Abs(sample) > threshold) + 1)];
        FadeOut(trimmed, EndFadeSeconds);
        return trimmed;
    }

    public static void FadeOut(Span<float> samples, double seconds)
    {
        int count = Math.Min(Samples(seconds), samples.Length / 2);
        for (int i = 0; i < count; i++)
        {
            samples[^(i + 1)] *= (float)i / count;
        }
    }
}
