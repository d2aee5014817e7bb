using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Corvelle.Engine.Audio;

/// <summary>
/// The inner loops on 256-bit lanes, several output frames at a time, for processors that have them. Each frame's taps are
/// multiplied and summed in the very order of the narrow loops, and no multiply is fused with an add, so a sound comes out
/// the same to the last bit whichever loops the processor runs.
/// </summary>
internal static partial class Samples
{
    private const int MonoGroup = 8;
    private const int StereoGroup = 4;

    // Lets a test hear the narrow loops on its own thread beside the wide ones.
    [ThreadStatic]
    private static bool narrowOnly;

    /// <summary>For tests: keeps this thread on the loops that run on every processor.</summary>
    internal static bool NarrowOnly
    {
        get => narrowOnly;
        set => narrowOnly = value;
    }

    /// <summary>Whether this thread mixes on 256-bit lanes.</summary>
    internal static bool IsWide => Avx2.IsSupported && !narrowOnly;

    /// <summary>Turns 16-bit samples into floats, full scale at <see cref="short.MaxValue"/>.</summary>
    public static void Widen(ReadOnlySpan<short> samples, Span<float> into)
    {
        into = into[..samples.Length];
        int i = IsWide ? WidenWide(ref MemoryMarshal.GetReference(samples), ref MemoryMarshal.GetReference(into), samples.Length) : 0;
        for (; i < samples.Length; i++)
            into[i] = samples[i] * SoundClip.FromSixteenBits;
    }

    // A loop of its own, so that nothing of its caller's competes for the registers; gives how many it turned.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int WidenWide(ref short from, ref float to, int count)
    {
        const int AtOnce = 2 * 8;
        var scale = Vector256.Create(SoundClip.FromSixteenBits);
        int i = 0;
        for (; i + AtOnce <= count; i += AtOnce)
        {
            var first = Avx2.ConvertToVector256Int32(Vector128.LoadUnsafe(ref from, (nuint)i));
            var second = Avx2.ConvertToVector256Int32(Vector128.LoadUnsafe(ref from, (nuint)(i + 8)));
            (Avx.ConvertToVector256Single(first) * scale).StoreUnsafe(ref to, (nuint)i);
            (Avx.ConvertToVector256Single(second) * scale).StoreUnsafe(ref to, (nuint)(i + 8));
        }

        return i;
    }

    /// <summary>
    /// Resamples whole groups of output frames, as many as fit; gives the number of frames written, which is none when the
    /// source does not hold every tap that they need.
    /// </summary>
    private static int ResampleWide(ReadOnlySpan<float> source, int channels, long position, long stride, Span<float> output)
    {
        int group = channels == 1 ? MonoGroup : StereoGroup;
        int frames = output.Length / Mixer.Channels / group * group;
        if (frames == 0 || !HoldsTaps(source.Length / channels, position, position + stride * (frames - 1)))
            return 0;

        ref float from = ref MemoryMarshal.GetReference(source);
        ref float to = ref MemoryMarshal.GetReference(output);
        ref var weights = ref MemoryMarshal.GetArrayDataReference(Weights);
        if (channels == 1)
        {
            for (int frame = 0; frame < frames; frame += MonoGroup, position += stride * MonoGroup)
                ResampleMonoGroup(ref from, ref weights, position, stride).Store(ref to, frame * Mixer.Channels);
        }
        else
        {
            var spread = Vector256.Create(0, 0, 1, 1, 2, 2, 3, 3);
            for (int frame = 0; frame < frames; frame += StereoGroup, position += stride * StereoGroup)
            {
                ResampleStereoGroup(ref from, ref weights, spread, position, stride)
                    .StoreUnsafe(ref to, (nuint)(frame * Mixer.Channels));
            }
        }

        return frames;
    }

    // Positions only grow, so the first and the last of a run tell whether all of its taps lie in the source: from the
    // frame before the first position to the second after the last.
    private static bool HoldsTaps(int sourceFrames, long first, long last) =>
        first >= One && (last >> FractionBits) + 2 < sourceFrames;

    /// <summary>Eight mono frames, each summed as <c>Vector128.Sum</c> sums its four products: the two pairs, then those.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static StereoPair ResampleMonoGroup(ref float from, ref Vector128<float> weights, long position, long stride)
    {
        // Frames 0 and 4, 1 and 5 and so on share a register, since the horizontal adds work on each half alone.
        var products0 = MonoProducts(ref from, ref weights, position, position + 4 * stride);
        var products1 = MonoProducts(ref from, ref weights, position + stride, position + 5 * stride);
        var products2 = MonoProducts(ref from, ref weights, position + 2 * stride, position + 6 * stride);
        var products3 = MonoProducts(ref from, ref weights, position + 3 * stride, position + 7 * stride);
        var sums = Avx.HorizontalAdd(Avx.HorizontalAdd(products0, products1), Avx.HorizontalAdd(products2, products3));
        var low = Avx.UnpackLow(sums, sums);
        var high = Avx.UnpackHigh(sums, sums);
        return new StereoPair(Avx.Permute2x128(low, high, 0x20), Avx.Permute2x128(low, high, 0x31));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> MonoProducts(ref float from, ref Vector128<float> weights, long first, long second) =>
        Vector256.Create(MonoTaps(ref from, first), MonoTaps(ref from, second))
        * Vector256.Create(Unsafe.Add(ref weights, Phase(first)), Unsafe.Add(ref weights, Phase(second)));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<float> MonoTaps(ref float from, long position) =>
        Vector128.LoadUnsafe(ref from, (nuint)((position >> FractionBits) - 1));

    /// <summary>
    /// Four stereo frames, each channel summed as the narrow loop sums it: the first and third products, the second and
    /// fourth, then the two sums.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> ResampleStereoGroup(
        ref float from, ref Vector128<float> weights, Vector256<int> spread, long position, long stride)
    {
        var products0 = StereoProducts(ref from, ref weights, spread, position);
        var products1 = StereoProducts(ref from, ref weights, spread, position + stride);
        var products2 = StereoProducts(ref from, ref weights, spread, position + 2 * stride);
        var products3 = StereoProducts(ref from, ref weights, spread, position + 3 * stride);

        // Each frame's first half of products plus its second: frames 0 and 2 in one register, 1 and 3 in the other.
        var halves02 = Avx.Permute2x128(products0, products2, 0x20) + Avx.Permute2x128(products0, products2, 0x31);
        var halves13 = Avx.Permute2x128(products1, products3, 0x20) + Avx.Permute2x128(products1, products3, 0x31);
        return Avx.Shuffle(halves02, halves13, 0b01_00_01_00) + Avx.Shuffle(halves02, halves13, 0b11_10_11_10);
    }

    // Left and right of four neighbouring frames, times each frame's weight spread over its two channels.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> StereoProducts(
        ref float from, ref Vector128<float> weights, Vector256<int> spread, long position) =>
        Vector256.LoadUnsafe(ref from, (nuint)(((position >> FractionBits) - 1) * 2))
        * Avx2.PermuteVar8x32(Unsafe.Add(ref weights, Phase(position)).ToVector256Unsafe(), spread);

    /// <summary>Adds stereo frames at one steady pair of gains, two pairs of frames at a time; gives the pairs done.</summary>
    private static int AddSteadyWide(ReadOnlySpan<float> source, Span<float> bus, Vector4 gains)
    {
        const int FloatsAtOnce = 8;
        int floats = source.Length / FloatsAtOnce * FloatsAtOnce;
        bus = bus[..source.Length];
        ref float from = ref MemoryMarshal.GetReference(source);
        ref float to = ref MemoryMarshal.GetReference(bus);
        var wideGains = Vector256.Create(gains.AsVector128(), gains.AsVector128());
        for (int i = 0; i < floats; i += FloatsAtOnce)
        {
            var sum = Vector256.LoadUnsafe(ref to, (nuint)i) + Vector256.LoadUnsafe(ref from, (nuint)i) * wideGains;
            sum.StoreUnsafe(ref to, (nuint)i);
        }

        return floats / 4;
    }

    /// <summary>Sixteen floats that make eight stereo frames.</summary>
    private readonly record struct StereoPair(Vector256<float> First, Vector256<float> Second)
    {
        public void Store(ref float to, int index)
        {
            First.StoreUnsafe(ref to, (nuint)index);
            Second.StoreUnsafe(ref to, (nuint)(index + Vector256<float>.Count));
        }
    }
}
