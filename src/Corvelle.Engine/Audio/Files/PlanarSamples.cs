using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.Arm;
using System.Runtime.Intrinsics.X86;

namespace Corvelle.Engine.Audio;

/// <summary>
/// Decoders that give each channel apart, as the system's Vorbis decoder does, have their samples interleaved here, kept
/// within full scale and, for 16 bits, rounded as <see cref="SoundClip.ToSixteenBits"/> rounds them: in one pass, with whole
/// vectors where the processor has them, so that a song is neither copied nor walked twice on its way to its place.
/// </summary>
internal static class PlanarSamples
{
    /// <summary>Interleaves the channels' first frames into floats within full scale.</summary>
    public static void Interleave(ReadOnlySpan<float> left, ReadOnlySpan<float> right, Span<float> into)
    {
        int frames = into.Length / 2, i = 0;
        left = left[..frames];
        right = right[..frames];
        ref float l = ref MemoryMarshal.GetReference(left);
        ref float r = ref MemoryMarshal.GetReference(right);
        ref float to = ref MemoryMarshal.GetReference(into);
        if (Sse.IsSupported || AdvSimd.Arm64.IsSupported)
        {
            var (lowest, highest) = (Vector128.Create(-1f), Vector128.Create(1f));
            for (; i + Vector128<float>.Count <= frames; i += Vector128<float>.Count)
            {
                var fromLeft = Vector128.Min(Vector128.Max(Vector128.LoadUnsafe(ref l, (nuint)i), lowest), highest);
                var fromRight = Vector128.Min(Vector128.Max(Vector128.LoadUnsafe(ref r, (nuint)i), lowest), highest);
                (Vector128<float> first, Vector128<float> second) = Sse.IsSupported
                    ? (Sse.UnpackLow(fromLeft, fromRight), Sse.UnpackHigh(fromLeft, fromRight))
                    : (AdvSimd.Arm64.ZipLow(fromLeft, fromRight), AdvSimd.Arm64.ZipHigh(fromLeft, fromRight));
                first.StoreUnsafe(ref to, (nuint)(2 * i));
                second.StoreUnsafe(ref to, (nuint)(2 * i + Vector128<float>.Count));
            }
        }

        for (; i < frames; i++)
        {
            into[2 * i] = Clamped(left[i]);
            into[2 * i + 1] = Clamped(right[i]);
        }
    }

    /// <summary>Interleaves the channels' first frames into 16-bit samples.</summary>
    public static void Interleave(ReadOnlySpan<float> left, ReadOnlySpan<float> right, Span<short> into)
    {
        int frames = into.Length / 2, i = 0;
        left = left[..frames];
        right = right[..frames];

        // A frame of two 16-bit samples is one 32-bit word with the left one in its low half, on the processors we run on.
        // The vectors are of 128 bits, not wider, though the processor may have them: the decoder's own code, called again
        // between one packet's samples and the next, is of the older instructions, which run far slower after wide vectors
        // have left the upper halves of the registers in use.
        if (Vector128.IsHardwareAccelerated && BitConverter.IsLittleEndian)
        {
            ref float l = ref MemoryMarshal.GetReference(left);
            ref float r = ref MemoryMarshal.GetReference(right);
            ref int to = ref Unsafe.As<short, int>(ref MemoryMarshal.GetReference(into));
            var lowHalf = Vector128.Create(0xFFFF);
            for (; i + Vector128<float>.Count <= frames; i += Vector128<float>.Count)
            {
                var fromLeft = Rounded(Vector128.LoadUnsafe(ref l, (nuint)i));
                var fromRight = Rounded(Vector128.LoadUnsafe(ref r, (nuint)i));
                ((fromLeft & lowHalf) | (fromRight << 16)).StoreUnsafe(ref to, (nuint)i);
            }
        }

        for (; i < frames; i++)
        {
            into[2 * i] = Rounded(left[i]);
            into[2 * i + 1] = Rounded(right[i]);
        }
    }

    /// <summary>Copies one channel's first samples within full scale.</summary>
    public static void Copy(ReadOnlySpan<float> mono, Span<float> into)
    {
        mono = mono[..into.Length];
        int i = 0;
        // As narrow as the 16-bit interleaving, for the same reason.
        if (Vector128.IsHardwareAccelerated)
        {
            var (lowest, highest) = (Vector128.Create(-1f), Vector128.Create(1f));
            ref float from = ref MemoryMarshal.GetReference(mono);
            ref float to = ref MemoryMarshal.GetReference(into);
            for (; i + Vector128<float>.Count <= into.Length; i += Vector128<float>.Count)
                Vector128.Min(Vector128.Max(Vector128.LoadUnsafe(ref from, (nuint)i), lowest), highest).StoreUnsafe(ref to, (nuint)i);
        }

        for (; i < into.Length; i++)
            into[i] = Clamped(mono[i]);
    }

    /// <summary>Interleaves any number of channels one sample at a time, into floats within full scale.</summary>
    public static void Interleave(ReadOnlySpan<float> channel, int index, int channels, Span<float> into)
    {
        for (int frame = 0, to = index; to < into.Length; frame++, to += channels)
            into[to] = Clamped(channel[frame]);
    }

    /// <summary>Interleaves any number of channels one sample at a time, into 16-bit samples.</summary>
    public static void Interleave(ReadOnlySpan<float> channel, int index, int channels, Span<short> into)
    {
        for (int frame = 0, to = index; to < into.Length; frame++, to += channels)
            into[to] = Rounded(channel[frame]);
    }

    private static float Clamped(float sample) => MathF.Min(MathF.Max(sample, -1f), 1f);

    // As the rounding to 16 bits does it one sample at a time, and as its vectors do it.
    private static short Rounded(float sample) => (short)Math.Round(Math.Clamp(sample, -1, 1) * short.MaxValue);

    private static Vector128<int> Rounded(Vector128<float> samples) =>
        Vector128.ConvertToInt32(Vector128.Round(
            Vector128.Min(Vector128.Max(samples, Vector128.Create(-1f)), Vector128.Create(1f)) * Vector128.Create((float)short.MaxValue)));
}
