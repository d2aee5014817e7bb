using System.Runtime.InteropServices;

namespace Corvelle.Stepping;

/// <summary>What the mixer played, to be measured. Times are seconds from the start of the recording.</summary>
public sealed class Recording
{
    private readonly List<float> samples = [];

    /// <summary>Left and right, interleaved.</summary>
    public ReadOnlySpan<float> Samples => CollectionsMarshal.AsSpan(samples);

    public double Seconds => samples.Count / (double)(Mixer.Channels * Mixer.SampleRate);

    /// <summary>The largest magnitude in a stretch: of the left (0) or right (1) channel, or of both.</summary>
    public float Peak(double from = 0, double to = double.MaxValue, int? channel = null)
    {
        float peak = 0;
        long end = Math.Min(Mixer.FrameAt(to) * Mixer.Channels, samples.Count);
        for (long i = Math.Max(0, Mixer.FrameAt(from)) * Mixer.Channels; i < end; i++)
        {
            if (channel is null || i % Mixer.Channels == channel)
                peak = Math.Max(peak, Math.Abs(samples[(int)i]));
        }

        return peak;
    }

    /// <summary>The times at which the sound rises above a level after having stayed below it for a while.</summary>
    public List<double> Onsets(float level = 0.01f, double quietSeconds = 0.02)
    {
        var onsets = new List<double>();
        double lastLoud = double.NegativeInfinity;
        for (int i = 0; i < samples.Count; i++)
        {
            if (Math.Abs(samples[i]) <= level)
                continue;

            double time = i / Mixer.Channels / (double)Mixer.SampleRate;
            if (time - lastLoud >= quietSeconds)
                onsets.Add(time);
            lastLoud = time;
        }

        return onsets;
    }

    internal void Append(ReadOnlySpan<float> block) => samples.AddRange(block);
}
