using Corvelle.Content.Audio;

namespace Corvelle.Content.Tests.Audio;

/// <summary>What a test can hear in samples.</summary>
internal static class Listening
{
    /// <summary>The strength of one frequency.</summary>
    public static double Strength(ReadOnlySpan<float> samples, double hz)
    {
        Complex sum = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double window = 1 - Math.Cos(Math.Tau * i / samples.Length);
            sum += Complex.FromPolarCoordinates(samples[i] * window, Math.Tau * hz * i / Signal.Rate);
        }

        return sum.Magnitude;
    }

    /// <summary>The first sample of each sound that follows a tenth of a second of quiet.</summary>
    public static List<int> Onsets(float[] samples)
    {
        float threshold = Signal.Peak(samples) / 4;
        List<int> onsets = [];
        int lastLoud = -Signal.Rate;
        foreach (int i in Enumerable.Range(0, samples.Length).Where(i => Math.Abs(samples[i]) > threshold))
        {
            if (i - lastLoud > Signal.Rate / 10)
            {
                onsets.Add(i);
            }

            lastLoud = i;
        }

        return onsets;
    }
}
