/*
 * Windows the samples while placing them in bit-reversed order, transforms them in place on the
 * stack, and scales the lower half of the result to magnitudes.
 */
namespace Corvelle.Engine.Audio;

/// <summary>A fast Fourier transform under a Blackman-Harris window.</summary>
internal static class Spectrum
{
    /// <summary>
    /// The window's cosine terms average to zero over its span, leaving this constant term as its
    /// mean.
    /// </summary>
    private const double WindowMean = 0.35875;

    /// <summary>Turns 2n samples into n magnitudes, scaled so that a sine on a bin gives its amplitude.</summary>
    public static void Analyse(ReadOnlySpan<float> samples, Span<float> bins)
    {
        if (!BitOperations.IsPow2(bins.Length))
        {
            throw new ArgumentException("The number of bins must be a power of two.", nameof(bins));
        }

        Span<Complex> values = stackalloc Complex[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            values[ReverseBits(i, samples.Length)] = samples[i] * Window(Math.Tau * i / samples.Length);
        }

        Transform(values);
        for (int i = 0; i < bins.Length; i++)
        {
            // A sine's energy splits between its bin and a mirror in the upper half; bin 0 has no
            // mirror, so a constant reads double.
            bins[i] = (float)(values[i].Magnitude / (bins.Length * WindowMean));
        }
    }

    private static double Window(double angle) =>
        WindowMean - 0.48829 * Math.Cos(angle) + 0.14128 * Math.Cos(2 * angle) - 0.01168 * Math.Cos(3 * angle);

    /// <summary>
    /// With a count of 8, index 1 (001) becomes 4 (100).
    /// </summary>
    private static int ReverseBits(int index, int count)
    {
        int reversed = 0;
        for (int bit = 1; bit < count; bit <<= 1, index >>= 1)
        {
            reversed = (reversed << 1) | (index & 1);
        }

        return reversed;
    }

    private static void Transform(Span<Complex> values)
    {
        // Each pass joins neighbouring transforms of half values into ones twice as long, which
        // relies on the bit-reversed order.
        for (int half = 1; half < values.Length; half *= 2)
        {
            for (int k = 0; k < half; k++)
            {
                var twiddle = Complex.FromPolarCoordinates(1, -Math.PI * k / half);
                for (int i = k; i < values.Length; i += 2 * half)
                {
                    var odd = values[i + half] * twiddle;
                    // Must come before values[i] is overwritten.
                    values[i + half] = values[i] - odd;
                    values[i] += odd;
                }
            }
        }
    }
}
