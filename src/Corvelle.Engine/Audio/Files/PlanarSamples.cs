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
    /// <summary>
    /// Interleaves a decoder's channels, each a run of floats that <paramref name="planes"/> finds, into floats or 16-bit
    /// samples: the compiler makes one of each for each kind of decoder, with no choice left to run.
    /// </summary>
    public static void Interleave<T, TPlanes>(TPlanes planes, int channels, int frames, Span<T> into)
        where T : unmanaged
        where TPlanes : struct, IPlanes
    {
        if (channels == 1)
            Copy(planes.Plane(0, frames), into);
        else if (channels == 2)
            Interleave(planes.Plane(0, frames), planes.Plane(1, frames), into);
        else
        {
            for (int channel = 0; channel < channels; channel++)
                Interleave(planes.Plane(channel, frames), channel, channels, into);
        }
    }

    private static void Copy<T>(ReadOnlySpan<float> mono, Span<T> into)
        where T : unmanaged
    {
        if (typeof(T) == typeof(float))
            Copy(mono, MemoryMarshal.Cast<T, float>(into));
        else
            Copy(mono, MemoryMarshal.Cast<T, short>(into));
    }

    private static void Interleave<T>(ReadOnlySpan<float> left, ReadOnlySpan<float> right, Span<T> into)
        where T : unmanaged
    {
        if (typeof(T) == typeof(float))
            Interleave(left, right, MemoryMarshal.Cast<T, float>(into));
        else
            Interleave(left, right, MemoryMarshal.Cast<T, short>(into));
    }

    private static void Interleave<T>(ReadOnlySpan<float> channel, int index, int channels, Span<T> into)
        where T : unmanaged
    {
        if (typeof(T) == typeof(float))
            Interleave(channel, index, channels, MemoryMarshal.Cast<T, float>(into));
        else
            Interleave(channel, index, channels, MemoryMarshal.Cast<T, short>(into));
    }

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

        // The vectors are of 128 bits, not wider, though the processor may have them: the decoder's own code, called again
        // between one packet's samples and the next, is of the older instructions, which run far slower after wide vectors
        // have left the upper halves of the registers in use.
        ref float l = ref MemoryMarshal.GetReference(left);
        ref float r = ref MemoryMarshal.GetReference(right);
        if (Sse2.IsSupported)
        {
            // Eight frames at a time: each channel's eight samples packed to 16 bits, and the two packs woven together.
            var steps = new SixteenBitSteps();
            ref short to = ref MemoryMarshal.GetReference(into);
            for (; i + 2 * Vector128<float>.Count <= frames; i += 2 * Vector128<float>.Count)
            {
                var fromLeft = steps.Round(Vector128.LoadUnsafe(ref l, (nuint)i), Vector128.LoadUnsafe(ref l, (nuint)(i + Vector128<float>.Count)));
                var fromRight = steps.Round(Vector128.LoadUnsafe(ref r, (nuint)i), Vector128.LoadUnsafe(ref r, (nuint)(i + Vector128<float>.Count)));
                Sse2.UnpackLow(fromLeft, fromRight).StoreUnsafe(ref to, (nuint)(2 * i));
                Sse2.UnpackHigh(fromLeft, fromRight).StoreUnsafe(ref to, (nuint)(2 * i + Vector128<short>.Count));
            }
        }
        else if (Vector128.IsHardwareAccelerated && BitConverter.IsLittleEndian)
        {
            // A frame of two 16-bit samples is one 32-bit word with the left one in its low half.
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

    /// <summary>Rounds one channel's first samples to 16 bits.</summary>
    public static void Copy(ReadOnlySpan<float> mono, Span<short> into)
    {
        if (!Sse2.IsSupported)
        {
            SoundClip.ToSixteenBits(mono[..into.Length], into);
            return;
        }

        mono = mono[..into.Length];
        int i = 0;
        ref float from = ref MemoryMarshal.GetReference(mono);
        ref short to = ref MemoryMarshal.GetReference(into);
        var steps = new SixteenBitSteps();
        for (; i + 2 * Vector128<float>.Count <= into.Length; i += 2 * Vector128<float>.Count)
            steps.Round(Vector128.LoadUnsafe(ref from, (nuint)i), Vector128.LoadUnsafe(ref from, (nuint)(i + Vector128<float>.Count))).StoreUnsafe(ref to, (nuint)i);

        for (; i < into.Length; i++)
            into[i] = Rounded(mono[i]);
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

    /// <summary>
    /// Rounds samples to 16 bits eight at a time, just as <see cref="Rounded(float)"/> rounds each, in few instructions; its
    /// bounds are held apart from the loops that use it, so that they stay in registers. A sample within full scale scaled
    /// gives the same product as it does there, and one beyond it a product beyond the loudest step, so the product is kept
    /// within the steps instead of the sample within full scale. The conversion rounds as all of the processor's arithmetic
    /// here does, to the nearest with halves to even, as Math.Round does. A sample that is no number comes through both
    /// bounds as it is (each bound is the first operand, and the instructions give the second where either is no number),
    /// and the conversion gives it as the one value that nothing within the steps can give, packed to -32768, which is then
    /// made silence as one at a time.
    /// </summary>
    private readonly struct SixteenBitSteps
    {
        private readonly Vector128<float> loudest, quietest;
        private readonly Vector128<short> noNumber;

        public SixteenBitSteps() =>
            (loudest, quietest, noNumber) = (Vector128.Create((float)short.MaxValue), Vector128.Create(-(float)short.MaxValue), Vector128.Create(short.MinValue));

        public Vector128<short> Round(Vector128<float> first, Vector128<float> second)
        {
            var low = Sse2.ConvertToVector128Int32(Sse.Min(loudest, Sse.Max(quietest, first * loudest)));
            var high = Sse2.ConvertToVector128Int32(Sse.Min(loudest, Sse.Max(quietest, second * loudest)));
            var packed = Sse2.PackSignedSaturate(low, high);
            return Sse2.AndNot(Sse2.CompareEqual(packed, noNumber), packed);
        }
    }
}

/// <summary>Where a decoder keeps each of its channels' decoded samples.</summary>
internal interface IPlanes
{
    /// <summary>The first <paramref name="frames"/> samples of one channel.</summary>
    ReadOnlySpan<float> Plane(int channel, int frames);
}
