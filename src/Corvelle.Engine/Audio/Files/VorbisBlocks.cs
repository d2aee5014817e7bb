using NVorbis;
using Onward = Corvelle.Engine.Audio.KeptDecoder<NVorbis.VorbisReader>.Onward;

namespace Corvelle.Engine.Audio;

/// <summary>
/// A long Ogg Vorbis song kept as its compressed bytes, from which any block of a few seconds decodes on its own to exactly
/// the samples that decoding the whole song gives there, rounded to 16 bits.
/// </summary>
/// <remarks>
/// A block is decoded from a page a little before its first frame, whose stated position the decoder may misread by some
/// frames. Where each block really starts is found once, when the song is opened: every block is decoded, and what it
/// decodes before its own first frame must be the very samples that the block before it ended with, which the same joiner
/// as the whole-song decode in parts checks. From then on a block is decoded from the same page and corrected by what was
/// found.
/// </remarks>
internal sealed class VorbisBlocks : IStretches<short>, ISongBlocks
{
    /// <summary>The length of a block in seconds.</summary>
    public const int BlockSeconds = 8;

    private const int ChunkFrames = 4096;

    // While blocks are placed, each keeps its last frames for the next one's first lead-in to be matched against, and half as
    // many again: as late as it may itself have begun.
    private const int KeptEndFrames = VorbisJoiner.LeadInFrames + VorbisJoiner.LeadInFrames / 2;

    private readonly byte[] file;
    private readonly List<OggVorbisFrom.Page> pages;

    // For each block: the frame that its decoder is opened at, and how many frames later than that it really starts.
    private readonly long[] openedAt;
    private readonly int[] lateBy;

    private readonly KeptDecoder<VorbisReader> keptDecoder = new();
    private int decodersOpened;

    // The last frames that each block decoded from before its start gave, kept only while the blocks are placed.
    private readonly short[][] ends;

    private VorbisBlocks(byte[] file, List<OggVorbisFrom.Page> pages, int channels, int sampleRate, long frames)
    {
        (this.file, this.pages) = (file, pages);
        (Channels, SampleRate, Frames) = (channels, sampleRate, (int)frames);
        BlockFrames = BlockSeconds * sampleRate;
        Count = (int)((frames + BlockFrames - 1) / BlockFrames);
        openedAt = new long[Count];
        lateBy = new int[Count];
        ends = new short[Count][];
    }

    public int Channels { get; }

    public int SampleRate { get; }

    public int Frames { get; }

    public int BlockFrames { get; }

    /// <summary>How many blocks the song has; the last may be short.</summary>
    public int Count { get; }

    /// <summary>The compressed bytes that the song keeps.</summary>
    public int CompressedBytes => file.Length;

    /// <summary>
    /// The song's blocks, once each has been shown to join the one before it; null when one cannot be, and the song must be
    /// decoded whole.
    /// </summary>
    public static VorbisBlocks? Open(byte[] file, int channels, int sampleRate, long frames)
    {
        var pages = OggVorbisFrom.Pages(file);
        var blocks = new VorbisBlocks(file, pages, channels, sampleRate, frames);
        bool placed = VorbisJoiner.JoinAll(blocks);
        Array.Clear(blocks.ends);
        return placed ? blocks : null;
    }

    /// <summary>The first frame of a block.</summary>
    public int FirstFrame(int block) => block * BlockFrames;

    /// <summary>The frames in a block.</summary>
    public int FramesIn(int block) => Math.Min(BlockFrames, Frames - FirstFrame(block));

    /// <summary>
    /// Decodes a block's interleaved samples; what the decoder does not reach is silence. Blocks decoded one after another
    /// go on with the same decoder, so that playing on through the song opens one only for its first and last blocks, and
    /// allocates little more than decoding itself does.
    /// </summary>
    public void Decode(int block, Span<short> into)
    {
        into = into[..(FramesIn(block) * Channels)];
        into.Clear();
        Onward? decoder = keptDecoder.TakeAt(block) ?? OpenAt(block);
        if (decoder is null)
            return;

        // How the decoder ends the song depends on where it believes it began, which was shown right only for the last
        // block's own place: that block is always decoded from there.
        bool whole = SoundFile.Fill(decoder.Reader, into, decoder.Chunk) == into.Length;
        if (whole && block + 1 < Count - 1)
            keptDecoder.Keep(decoder, block + 1);
        else
            decoder.Reader.Dispose();
    }

    /// <summary>How many decoders the blocks have opened; blocks decoded in order go on with the one before.</summary>
    public int DecodersOpened => decodersOpened;

    // A decoder opened where the block was placed, and read on to its first frame; null when the pages give no way there.
    private Onward? OpenAt(int block)
    {
        VorbisReader? reader = OggVorbisFrom.Open(file, pages, openedAt[block], Channels);
        if (reader is null)
            return null;

        Interlocked.Increment(ref decodersOpened);
        var decoder = new Onward(reader, new float[ChunkFrames * Channels]) { Block = block };
        long skip = FirstFrame(block) - openedAt[block] - lateBy[block];
        if (Skim(reader, skip, decoder.Chunk, []) == skip)
            return decoder;

        reader.Dispose();
        return null;
    }

    Stretch<short> IStretches<short>.DecodeWithLeadIn(int block, int leadIn)
    {
        long first = FirstFrame(block);
        long from = Math.Max(0, first - leadIn);
        using VorbisReader? reader = OggVorbisFrom.Open(file, pages, from, Channels);
        if (reader is null)
            return new Stretch<short>(from, [], -1, false);

        float[] chunk = new float[ChunkFrames * Channels];
        short[] lead = new short[(first - from) * Channels];
        short[] end = ends[block] = new short[Math.Min(FramesIn(block), KeptEndFrames) * Channels];
        if (SoundFile.Fill(reader, lead, chunk) < lead.Length)
            return new Stretch<short>(from, lead, -1, false);

        int missing = (int)(FramesIn(block) - Skim(reader, FramesIn(block), chunk, end));
        bool endsWithSong = block == Count - 1 && (missing > 0 || reader.ReadSamples(new float[Channels]) == 0);
        return new Stretch<short>(from, lead, missing, endsWithSong);
    }

    void IStretches<short>.Place(int block, Stretch<short> decoded, int late) => (openedAt[block], lateBy[block]) = (decoded.OpenedAt, late);

    // The frames just before a block, as the whole song has them: from the end of the block before, which is already placed
    // and was decoded whole, or, for a longer lead-in than that end holds, decoded again from the blocks before.
    ReadOnlySpan<short> IStretches<short>.FramesBefore(int block, int frames)
    {
        short[] previous = ends[block - 1];
        int late = lateBy[block - 1];
        int kept = previous.Length / Channels - late;
        if (frames <= kept)
            return previous.AsSpan((kept - frames) * Channels, frames * Channels);

        short[] samples = new short[frames * Channels];
        int end = FirstFrame(block);
        for (int at = end - frames; at < end;)
        {
            int owner = at / BlockFrames;
            short[] whole = new short[FramesIn(owner) * Channels];
            Decode(owner, whole);
            int count = Math.Min(end, FirstFrame(owner) + FramesIn(owner)) - at;
            whole.AsSpan((at - FirstFrame(owner)) * Channels, count * Channels).CopyTo(samples.AsSpan((at - end + frames) * Channels));
            at += count;
        }

        return samples;
    }

    // Reads on by that many frames, keeping only the last of them, and tells how many frames it read.
    private long Skim(VorbisReader reader, long frames, float[] chunk, Span<short> end)
    {
        long read = 0;
        for (int count; read < frames && (count = reader.ReadSamples(chunk.AsSpan(0, (int)Math.Min(chunk.Length, (frames - read) * Channels)))) > 0;)
        {
            read += count / Channels;
            KeepLast(chunk.AsSpan(0, count), end);
        }

        return read;
    }

    private static void KeepLast(ReadOnlySpan<float> decoded, Span<short> end)
    {
        if (end.IsEmpty)
            return;
        if (decoded.Length >= end.Length)
        {
            Decoded<short>.Store(decoded[^end.Length..], end);
            return;
        }

        end[decoded.Length..].CopyTo(end);
        Decoded<short>.Store(decoded, end[^decoded.Length..]);
    }
}
