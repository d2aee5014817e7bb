using System.Runtime.InteropServices;

namespace Corvelle.Stepping;

/// <summary>What the mixer played, to be measured. Times are seconds from the start of the recording.</summary>
public sealed class Recording(double start = 0)
{
    /// <summary>Strikes are looked for in steps this long: a quarter of a millisecond.</summary>
    private const int StrikeStepFrames = Mixer.SampleRate / 4000;

    /// <summary>A strike stands out against what usually sounded between 1 and 10 ms before it.</summary>
    private const int BackgroundFromSteps = 4, BackgroundSteps = 40;

    /// <summary>How much louder than its background a strike is, and how soon the next may come.</summary>
    private const float StrikeRise = 3;

    private const double StrikeGapSeconds = 0.003;

    /// <summary>A strike's moment is where it first reaches this share of the peak of its first 1.5 ms, which is short
    /// enough that a click just after it does not count as its peak.</summary>
    private const float StrikeShare = 0.25f;

    private const int StrikePeakSteps = 6;

    /// <summary>Nor is its moment taken from what the background alone can reach.</summary>
    private const float StrikeOverBackground = 1.5f;

    private readonly List<float> samples = [];

    /// <summary>The audio clock at the first sample.</summary>
    public double Start { get; } = start;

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

    /// <summary>The largest magnitude in a stretch of what lies between two frequencies, both channels. The filters
    /// start a little before the stretch, so that they have settled when it begins.</summary>
    public float Peak(double from, double to, float aboveHertz, float belowHertz)
    {
        const double SettleSeconds = 0.05;
        long first = Math.Max(0, Mixer.FrameAt(from - SettleSeconds)) * Mixer.Channels;
        long start = Math.Max(0, Mixer.FrameAt(from)) * Mixer.Channels;
        long end = Math.Min(Mixer.FrameAt(to) * Mixer.Channels, samples.Count);
        if (end <= start)
            return 0;

        float[] heard = samples.GetRange((int)first, (int)(end - first)).ToArray();
        Filter(heard, aboveHertz, highPass: true);
        Filter(heard, belowHertz, highPass: false);
        float peak = 0;
        for (long i = start - first; i < heard.Length; i++)
            peak = Math.Max(peak, Math.Abs(heard[i]));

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

    /// <summary>
    /// The times at which a sound strikes over whatever else is sounding, such as a hum or the tail of the sound
    /// before: where the level jumps to several times what it was a few milliseconds earlier. With frequencies, only
    /// what lies between them is listened to, so that a hum or clicks outside a sound's notes do not hide it.
    /// </summary>
    public List<double> Strikes(float level = 0.005f, float aboveHertz = 0, float belowHertz = 0)
    {
        float[] heard = [.. samples];
        if (aboveHertz > 0)
            Filter(heard, aboveHertz, highPass: true);
        if (belowHertz > 0)
            Filter(heard, belowHertz, highPass: false);
        float[] steps = StepPeaks(heard);
        Span<float> window = stackalloc float[BackgroundSteps];
        var strikes = new List<double>();
        for (int step = BackgroundFromSteps + BackgroundSteps; step < steps.Length; step++)
        {
            // The middle of what sounded just before, so that a lone click there does not hide what comes.
            steps.AsSpan(step - BackgroundFromSteps - BackgroundSteps, BackgroundSteps).CopyTo(window);
            window.Sort();
            float background = window[BackgroundSteps / 2];
            if (steps[step] < level || steps[step] < background * StrikeRise)
                continue;

            float peak = 0;
            for (int after = step; after < Math.Min(steps.Length, step + StrikePeakSteps); after++)
                peak = Math.Max(peak, steps[after]);
            float threshold = Math.Max(peak * StrikeShare, background * StrikeOverBackground);
            strikes.Add(FirstFrameAbove(heard, threshold, step * StrikeStepFrames) / (double)Mixer.SampleRate);
            step += (int)(StrikeGapSeconds * Mixer.SampleRate / StrikeStepFrames);
        }

        return strikes;
    }

    /// <summary>The integrated loudness of a stretch in LUFS: K-weighted, in 400 ms blocks that overlap by three quarters,
    /// leaving out blocks below -70 LUFS and then those more than 10 LU below the rest.</summary>
    public double Loudness(double from = 0, double to = double.MaxValue)
    {
        int first = (int)Math.Max(0, Mixer.FrameAt(from)), end = (int)Math.Min(Mixer.FrameAt(to), samples.Count / Mixer.Channels);
        return LoudnessMeter.Integrated(Samples[(first * Mixer.Channels)..(Math.Max(first, end) * Mixer.Channels)]);
    }

    internal void Append(ReadOnlySpan<float> block) => samples.AddRange(block);

    private static float[] StepPeaks(float[] heard)
    {
        float[] steps = new float[heard.Length / Mixer.Channels / StrikeStepFrames];
        for (int i = 0; i < steps.Length * StrikeStepFrames * Mixer.Channels; i++)
            steps[i / Mixer.Channels / StrikeStepFrames] = Math.Max(steps[i / Mixer.Channels / StrikeStepFrames], Math.Abs(heard[i]));
        return steps;
    }

    private static int FirstFrameAbove(float[] heard, float threshold, int from)
    {
        int frames = heard.Length / Mixer.Channels;
        for (int frame = Math.Max(0, from); frame < frames; frame++)
        {
            if (Math.Abs(heard[frame * Mixer.Channels]) > threshold || Math.Abs(heard[(frame * Mixer.Channels) + 1]) > threshold)
                return frame;
        }

        return frames;
    }

    /// <summary>Both channels through a second-order high-pass or low-pass filter.</summary>
    private static void Filter(float[] heard, float hertz, bool highPass)
    {
        double w = Math.Tau * hertz / Mixer.SampleRate, alpha = Math.Sin(w) / Math.Sqrt(2), cos = Math.Cos(w);
        double a0 = 1 + alpha, a1 = -2 * cos / a0, a2 = (1 - alpha) / a0;
        double b0 = (highPass ? 1 + cos : 1 - cos) / 2 / a0, b1 = (highPass ? -(1 + cos) : 1 - cos) / a0;
        for (int channel = 0; channel < Mixer.Channels; channel++)
        {
            double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
            for (int i = channel; i < heard.Length; i += Mixer.Channels)
            {
                double x = heard[i], y = (b0 * x) + (b1 * x1) + (b0 * x2) - (a1 * y1) - (a2 * y2);
                (x2, x1, y2, y1) = (x1, x, y1, y);
                heard[i] = (float)y;
            }
        }
    }
}
