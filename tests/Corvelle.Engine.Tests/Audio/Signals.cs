/*
 * Gives tests clips with predictable samples, and turns what a mixer renders into single-channel
 * arrays whose level and pitch can be measured.
 */
namespace Corvelle.Engine.Tests;

/// <summary>Makes and measures simple sounds.</summary>
internal static class Signals
{
    public static SoundClip Constant(int frames, float level = 1) =>
        new("constant", [.. Enumerable.Repeat(level, frames)], 1, Mixer.SampleRate);

    /// <summary>A clip whose samples are their own frame numbers.</summary>
    public static SoundClip Ramp(int frames) =>
        new("ramp", [.. Enumerable.Range(0, frames).Select(frame => (float)frame)], 1, Mixer.SampleRate);

    /// <summary>
    /// Lasts exactly one second, so a whole number of hertz loops without a jump.
    /// </summary>
    public static SoundClip Sine(double hertz, int rate = Mixer.SampleRate) =>
        new("sine", [.. Enumerable.Range(0, rate).Select(frame => (float)Math.Sin(Math.Tau * hertz * frame / rate))], 1, rate);

    /// <summary>Renders some frames and gives one channel of them.</summary>
    public static float[] Take(this Mixer mixer, int frames, int channel = 0)
    {
        float[] samples = new float[frames * Mixer.Channels];
        mixer.Render(samples);
        return [.. samples.Where((_, i) => i % Mixer.Channels == channel)];
    }

    public static double Rms(float[] samples) => Math.Sqrt(samples.Average(sample => (double)sample * sample));

    public static double Hertz(float[] samples)
    {
        // Measures between the first and last upward zero crossings, leaving out partial cycles:
        // crossings at 1, 101 and 201 give 2 * SampleRate / 200. A single crossing yields NaN, and
        // none throws.
        int[] rises = [.. Enumerable.Range(1, samples.Length - 1).Where(i => samples[i - 1] < 0 && samples[i] >= 0)];
        return (rises.Length - 1.0) * Mixer.SampleRate / (rises[^1] - rises[0]);
    }
}
