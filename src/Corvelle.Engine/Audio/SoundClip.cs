using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Corvelle.Engine.Audio;

/// <summary>Mono or stereo sound that voices play: samples in memory, or a stream that is read while it plays.</summary>
public sealed class SoundClip
{
    /// <summary>Wraps interleaved samples without copying them, so later writes to the array are heard.</summary>
    public SoundClip(string name, float[] samples, int channels, int sampleRate)
        : this(name, samples.Length / Math.Max(channels, 1), channels, sampleRate) => Samples = samples;

    private SoundClip(string name, int frames, int channels, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        Frames = frames;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; set; }

    /// <summary>The number of samples in one channel.</summary>
    public int Frames { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>The length in seconds at pitch 1.</summary>
    public float Length => (float)((double)Frames / SampleRate);

    /// <summary>The interleaved samples; empty for a streamed clip and for one kept as 16-bit samples.</summary>
    public float[] Samples { get; } = [];

    /// <summary>The interleaved samples of a clip kept as 16-bit integers, which take half the memory; otherwise empty.</summary>
    public ReadOnlySpan<short> Samples16 => samples16;

    public bool IsStreamed => Stream != null;

    /// <summary>
    /// Whether the clip is a long song that keeps only its compressed bytes, and is decoded a few seconds at a time as its
    /// voices play it. Its samples are read through <see cref="CopySamples16"/>.
    /// </summary>
    public bool IsStreamedSong => Song != null;

    /// <summary>Whether the samples are kept as 16-bit integers, full scale at <see cref="short.MaxValue"/>.</summary>
    public bool Is16Bit => samples16.Length > 0;

    /// <summary>The number of interleaved samples that the clip holds in memory; none for a streamed song.</summary>
    public int SampleCount => Is16Bit ? samples16.Length : Samples.Length;

    private short[] samples16 = [];

    internal StreamWindow? Stream { get; private init; }

    internal SongCache? Song { get; private init; }

    /// <summary>A song whose blocks decode as its voices reach them.</summary>
    internal static SoundClip StreamedSong(string name, ISongBlocks blocks) =>
        new(name, blocks.Frames, blocks.Channels, blocks.SampleRate) { Song = new SongCache(blocks) };

    /// <summary>
    /// Copies interleaved samples from one on as 16-bit integers, however the clip keeps them: a streamed song decodes the
    /// blocks that they lie in for the copy alone, without disturbing its voices. What lies past the clip's end is silence.
    /// </summary>
    public void CopySamples16(int firstSample, Span<short> into)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(firstSample);
        int inClip = Math.Clamp(SampleCount16 - firstSample, 0, into.Length);
        into[inClip..].Clear();
        into = into[..inClip];
        if (Song is { Blocks: var blocks })
            CopyFromBlocks(blocks, firstSample, into);
        else if (Is16Bit)
            samples16.AsSpan(firstSample, into.Length).CopyTo(into);
        else
            ToSixteenBits(Samples.AsSpan(firstSample, into.Length), into);
    }

    // Every sample that a clip has, however it keeps them.
    private int SampleCount16 => Song is null ? SampleCount : Frames * Channels;

    private static void CopyFromBlocks(ISongBlocks blocks, int firstSample, Span<short> into)
    {
        short[] block = new short[blocks.BlockFrames * blocks.Channels];
        int decoded = -1;
        for (int done = 0; done < into.Length;)
        {
            int sample = firstSample + done;
            int owner = sample / blocks.Channels / blocks.BlockFrames;
            if (owner != decoded)
            {
                blocks.Decode(owner, block);
                decoded = owner;
            }

            int offset = sample - blocks.FirstFrame(owner) * blocks.Channels;
            int count = Math.Min(into.Length - done, blocks.FramesIn(owner) * blocks.Channels - offset);
            block.AsSpan(offset, count).CopyTo(into[done..]);
            done += count;
        }
    }

    /// <summary>A clip for one voice at a time, whose samples the audio thread asks for as it needs them.</summary>
    /// <param name="read">Fills the span with the next interleaved samples; what it leaves out is silence.</param>
    /// <param name="seek">Moves the stream to a frame.</param>
    public static SoundClip Streamed(
        string name, int frames, int channels, int sampleRate, Action<Span<float>> read, Action<int> seek) =>
        new(name, frames, channels, sampleRate) { Stream = new StreamWindow(frames, channels, read, seek) };

    /// <summary>
    /// A copy of an in-memory clip kept as 16-bit samples, for a long sound such as a song: what is beyond full scale is cut
    /// there, and the rest rounded to the nearest step. A streamed clip, or one that already is, is given back as it is.
    /// </summary>
    public SoundClip To16Bit()
    {
        if (IsStreamed || IsStreamedSong || Is16Bit || Samples.Length == 0)
            return this;

        short[] compact = GC.AllocateUninitializedArray<short>(Samples.Length);
        ToSixteenBits(Samples, compact);
        return new SoundClip(Name, Frames, Channels, SampleRate) { samples16 = compact };
    }

    /// <summary>Wraps interleaved 16-bit samples without copying them, full scale at <see cref="short.MaxValue"/>.</summary>
    public static SoundClip SixteenBit(string name, short[] samples, int channels, int sampleRate) =>
        new(name, samples.Length / Math.Max(channels, 1), channels, sampleRate) { samples16 = samples };

    /// <summary>
    /// Rounds samples to 16 bits as <see cref="To16Bit"/> does, so that a sound decoded straight to 16 bits is the very one
    /// that the copy of its floats would be.
    /// </summary>
    internal static void ToSixteenBits(ReadOnlySpan<float> samples, Span<short> into)
    {
        into = into[..samples.Length];
        int i = 0;

        // Whole vectors at a time, rounded half to even as the one at a time are, so that both give the same bits. They are of
        // 128 bits, not wider: the system's Vorbis decoder has its mono packets rounded here between its calls, and its code
        // runs far slower after wide vectors have left the upper halves of the registers in use.
        if (Vector128.IsHardwareAccelerated)
        {
            var (lowest, highest, scale) = (Vector128.Create(-1f), Vector128.Create(1f), Vector128.Create((float)short.MaxValue));
            ref float from = ref MemoryMarshal.GetReference(samples);
            ref short to = ref MemoryMarshal.GetReference(into);
            for (; i + 2 * Vector128<float>.Count <= samples.Length; i += 2 * Vector128<float>.Count)
            {
                var first = Vector128.Round(Vector128.Min(Vector128.Max(Vector128.LoadUnsafe(ref from, (nuint)i), lowest), highest) * scale);
                var second = Vector128.Round(
                    Vector128.Min(Vector128.Max(Vector128.LoadUnsafe(ref from, (nuint)(i + Vector128<float>.Count)), lowest), highest) * scale);
                Vector128.Narrow(Vector128.ConvertToInt32(first), Vector128.ConvertToInt32(second)).StoreUnsafe(ref to, (nuint)i);
            }
        }

        for (; i < samples.Length; i++)
            into[i] = (short)Math.Round(Math.Clamp(samples[i], -1, 1) * short.MaxValue);
    }

    /// <summary>One interleaved sample of an in-memory clip, however it is kept.</summary>
    public float SampleAt(int index) => Is16Bit ? samples16[index] * FromSixteenBits : Samples[index];

    internal const float FromSixteenBits = 1f / short.MaxValue;

    public override string ToString() => Name;
}
