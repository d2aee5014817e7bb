/*
 * Runs a second-order recursive filter over interleaved stereo, deriving coefficients once per
 * call and carrying its state between calls, so each stream needs its own uncopied instance.
 */
using System.Runtime.InteropServices;

namespace Corvelle.Engine.Audio;

/// <summary>A stereo Butterworth filter of 12 dB an octave.</summary>
internal struct Biquad
{
    private const float LowestCutoff = 10;
    private const float HighestCutoff = Mixer.SampleRate * 0.48f;

    private Vector2 first;
    private Vector2 second;

    /// <summary>Filters in place; a cutoff that is not positive leaves the samples alone.</summary>
    public void Process(Span<float> samples, float cutoff, bool isHighPass)
    {
        // Negated so that NaN lands here too; clearing the state keeps an old tail from sounding
        // when filtering resumes.
        if (!(cutoff > 0))
        {
            this = default;
            return;
        }

        var (sin, cos) = Math.SinCos(Math.Tau * Math.Clamp(cutoff, LowestCutoff, HighestCutoff) / Mixer.SampleRate);
        double alpha = sin / Math.Sqrt(2);
        double scale = 1 / (1 + alpha);
        float b0 = (float)((isHighPass ? 1 + cos : 1 - cos) / 2 * scale);
        float b1 = isHighPass ? -2 * b0 : 2 * b0;
        float a1 = (float)(-2 * cos * scale);
        float a2 = (float)((1 - alpha) * scale);
        foreach (ref var frame in MemoryMarshal.Cast<float, Vector2>(samples))
        {
            var input = frame + new Vector2(GroupEffect.DenormalGuard);
            frame = b0 * input + first;
            // Reads second before the next line overwrites it; b0 serves there again because the
            // outer two feedforward coefficients are equal.
            first = b1 * input - a1 * frame + second;
            second = b0 * input - a2 * frame;
        }
    }
}
