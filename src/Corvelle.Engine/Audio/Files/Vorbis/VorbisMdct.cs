using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Corvelle.Engine.Audio;

/// <summary>
/// The inverse modified discrete cosine transform of one block size: the block's n/2 lines to its n samples, through a
/// complex transform of n/4 points. It holds only tables, so decoders on several threads share it; each brings its own
/// scratch.
/// </summary>
internal sealed class VorbisMdct
{
    private readonly int n;
    private readonly float[] preCos, preSin, postCos, postSin;
    private readonly VorbisFft fft;

    public VorbisMdct(int n)
    {
        this.n = n;
        int quarter = n / 4;
        (preCos, preSin, postCos, postSin) = (new float[quarter], new float[quarter], new float[quarter], new float[quarter]);
        for (int k = 0; k < quarter; k++)
        {
            double pre = -Math.PI * (4 * k + 1) / (2.0 * n), post = -2 * Math.PI * k / n;
            (preCos[k], preSin[k]) = ((float)Math.Cos(pre), (float)Math.Sin(pre));
            (postCos[k], postSin[k]) = ((float)Math.Cos(post), (float)Math.Sin(post));
        }

        fft = new VorbisFft(quarter);
    }

    public int Size => n;

    /// <summary>Scratch enough for any transform of this size or smaller: n/2 floats for each of three uses.</summary>
    public static int ScratchFor(int n) => n / 2 * 3;

    /// <summary>Transforms n/2 lines into n samples.</summary>
    public void Inverse(ReadOnlySpan<float> lines, Span<float> samples, Span<float> scratch)
    {
        int half = n / 2, quarter = n / 4;
        Span<float> re = scratch[..quarter], im = scratch.Slice(quarter, quarter), folded = scratch.Slice(half, half);
        ReadOnlySpan<int> order = fft.Order;
        lines = lines[..half];

        // The lines become n/4 complex numbers, the even ones real and the odd ones from the top imaginary, turned and put in
        // the order that the transform takes them in.
        for (int k = 0; k < quarter; k++)
        {
            float a = lines[2 * k], b = lines[half - 1 - 2 * k], c = preCos[k], s = preSin[k];
            int to = order[k];
            re[to] = a * c - b * s;
            im[to] = a * s + b * c;
        }

        fft.Forward(re, im);

        for (int p = 0; p < quarter; p++)
        {
            float vr = re[p], vi = im[p], c = postCos[p], s = postSin[p];
            folded[2 * p] = vr * c - vi * s;
            folded[half - 1 - 2 * p] = -(vr * s + vi * c);
        }

        // The n samples are the folded half laid out with its symmetries: the second quarter of it, then all of it backwards
        // and negated, then its first quarter negated.
        samples = samples[..n];
        folded[quarter..].CopyTo(samples);
        for (int i = quarter; i < 3 * quarter; i++)
            samples[i] = -folded[3 * quarter - 1 - i];
        for (int i = 3 * quarter; i < n; i++)
            samples[i] = -folded[i - 3 * quarter];
    }
}
