using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Corvelle.Engine.Audio;

/// <summary>The two inner loops of the mixer: resampling and summing.</summary>
internal static partial class Samples
{
    /// <summary>Positions in a clip are counts of frames with this many bits after the point.</summary>
    public const int FractionBits = 32;

    public const long One = 1L << FractionBits;

    /// <summary>How many neighbouring frames one resampled frame is made from.</summary>
    public const int Taps = 4;

    private const int PhaseBits = 11;

    private static readonly Vector128<float>[] Weights = CatmullRomWeights();

    /// <summary>Writes stereo frames; the source must reach one frame before the first position and two past the last.</summary>
    public static void Resample(ReadOnlySpan<float> source, int channels, long position, long stride, Span<float> output)
    {
        var frames = MemoryMarshal.Cast<float, Vector2>(output);
        if (stride == One && (uint)position == 0)
        {
            Copy(source[((int)(position >> FractionBits) * channels)..], channels, frames);
        }
        else
        {
            int done = IsWide ? ResampleWide(source, channels, position, stride, output) : 0;
            position += stride * done;
            if (channels == 1)
                ResampleMono(source, position, stride, frames[done..]);
            else
                ResampleStereo(source, position, stride, frames[done..]);
        }
    }

    /// <summary>Adds stereo frames to a bus, gliding from one pair of gains to another so that a change does not click.</summary>
    public static void AddRamped(ReadOnlySpan<float> source, Span<float> bus, Vector2 from, Vector2 to)
    {
        var slope = (to - from) / (source.Length / Mixer.Channels);
        var sourcePairs = MemoryMarshal.Cast<float, Vector4>(source);
        var busPairs = MemoryMarshal.Cast<float, Vector4>(bus)[..sourcePairs.Length];
        var gains = new Vector4(from, from.X + slope.X, from.Y + slope.Y);
        var step = 2 * new Vector4(slope, slope.X, slope.Y);
        int i = 0;
        if (IsWide && slope == Vector2.Zero && sourcePairs.Length > 0)
        {
            // Adding a step of zero leaves a gain as it is after the first pair, so the rest can go wide.
            busPairs[0] += sourcePairs[0] * gains;
            gains += step;
            i = 1 + AddSteadyWide(source[4..], bus[4..], gains);
        }

        for (; i < sourcePairs.Length; i++)
        {
            busPairs[i] += sourcePairs[i] * gains;
            gains += step;
        }

        for (int last = sourcePairs.Length * 4; last < source.Length; last++)
        {
            bus[last] += source[last] * gains[last % Mixer.Channels];
        }
    }

    private static void Copy(ReadOnlySpan<float> source, int channels, Span<Vector2> frames)
    {
        if (channels == 2)
        {
            MemoryMarshal.Cast<float, Vector2>(source)[..frames.Length].CopyTo(frames);
            return;
        }

        for (int i = 0; i < frames.Length; i++)
        {
            frames[i] = new Vector2(source[i]);
        }
    }

    private static void ResampleMono(ReadOnlySpan<float> source, long position, long stride, Span<Vector2> frames)
    {
        var weights = Weights;
        for (int i = 0; i < frames.Length; i++, position += stride)
        {
            var taps = Vector128.Create(source.Slice((int)(position >> FractionBits) - 1, Taps));
            frames[i] = new Vector2(Vector128.Sum(taps * weights[Phase(position)]));
        }
    }

    private static void ResampleStereo(ReadOnlySpan<float> source, long position, long stride, Span<Vector2> frames)
    {
        var weights = Weights;
        for (int i = 0; i < frames.Length; i++, position += stride)
        {
            var taps = source.Slice(((int)(position >> FractionBits) - 1) * 2, Taps * 2);
            var weight = weights[Phase(position)];
            var sum = Vector128.Create(taps) * Vector128.Shuffle(weight, Vector128.Create(0, 0, 1, 1))
                + Vector128.Create(taps[Taps..]) * Vector128.Shuffle(weight, Vector128.Create(2, 2, 3, 3));
            frames[i] = (sum + Vector128.Shuffle(sum, Vector128.Create(2, 3, 0, 1))).AsVector2();
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Phase(long position) => (uint)position >> (FractionBits - PhaseBits);

    private static Vector128<float>[] CatmullRomWeights()
    {
        var weights = new Vector128<float>[1 << PhaseBits];
        for (int phase = 0; phase < weights.Length; phase++)
        {
            float t = (float)phase / weights.Length;
            weights[phase] = Vector128.Create(
                t * (-0.5f + t * (1 - 0.5f * t)),
                1 + t * t * (-2.5f + 1.5f * t),
                t * (0.5f + t * (2 - 1.5f * t)),
                t * t * (-0.5f + 0.5f * t));
        }

        return weights;
    }
}
