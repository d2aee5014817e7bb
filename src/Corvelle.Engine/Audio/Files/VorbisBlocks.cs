using NVorbis;
using Onward = Corvelle.Engine.Audio.KeptDecoder<NVorbis.VorbisReader>.Onward;

namespace Corvelle.Engine.Audio;

/// <summary>
/// A long Ogg Vorbis song kept as its compressed bytes, from which any block of a few seconds decodes on its own to exactly
/// the samples that decoding the whole song gives there, rounded to 16 bits.
/// </summary>
/// <remarks>
/// A block is decoded from a page a little before its first frame. The decoder gives nothing for the first packet that it
/// reads, and from the second on exactly what the whole song has there, so a block needs no more than that one packet of
/// pre-roll. Where it stands is not what the pages state, which some encoders write a little off and which the decoder
/// itself misreads after some pages, but what the packets' block sizes count: opening the song counts them and decodes
/// nothing, and each block is decoded when it is first asked for.
/// A song whose packets cannot be counted so is placed the old way, by decoding every block once when it is opened: what
/// a block decodes before its own first frame must be the very samples that the block before it ended with, which the
/// same joiner as the whole-song decode in parts checks.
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

    // Where packets were counted: for each page, the first frame that a decoder started at that page gives; null where the
    // blocks were placed by decoding.
    private readonly long[]? firstFrames;
    private readonly int firstSoundPage;
    private volatile bool lastFromStart;

    private readonly KeptDecoder<VorbisReader> keptDecoder = new();
    private int decodersOpened;
    private long framesDecoded;

    // The last frames that each block decoded from before its start gave, kept only while the blocks are placed.
    private readonly short[][] ends;

    private VorbisBlocks(byte[] file, List<OggVorbisFrom.Page> pages, int channels, int sampleRate, long frames, long[]? firstFrames = null, int firstSoundPage = -1)
    {
        (this.file, this.pages, this.firstFrames, this.firstSoundPage) = (file, pages, firstFrames, firstSoundPage);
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
        if (Counted(file, pages, frames) is { } counted)
            return new VorbisBlocks(file, pages, channels, sampleRate, frames, counted.FirstFrames, counted.FirstSoundPage);

        var blocks = new VorbisBlocks(file, pages, channels, sampleRate, frames);
        bool placed = VorbisJoiner.JoinAll(blocks);
        Array.Clear(blocks.ends);
        return placed ? blocks : null;
    }

    /// <summary>How many frames the blocks' decoders have given, pre-roll and placing included.</summary>
    public long FramesDecoded => Interlocked.Read(ref framesDecoded);

    // The packets' ends, where the song's own start agrees with them: sound must begin on a page of its own after the
    // headers, whose position must be the frame that its packets were counted to, or the decoder trims the song's start by
    // a count that the packets cannot give. The length that the last page states may trim the end, but never lengthen it.
    private static (long[] FirstFrames, int FirstSoundPage)? Counted(byte[] file, List<OggVorbisFrom.Page> pages, long frames)
    {
        if (VorbisPackets.Count(file, pages) is not { } counted)
            return null;

        int first = Array.FindIndex(counted.FirstFrames, end => end >= 0);
        bool agrees = first > 0 && first == counted.FirstSoundPage && !pages[first].Continued
            && counted.LastPacketEnds[first] == pages[first].Position && counted.Counted >= frames;
        return agrees ? (counted.FirstFrames, first) : null;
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
        int filled = SoundFile.Fill(decoder.Reader, into, decoder.Chunk);
        Interlocked.Add(ref framesDecoded, filled / Channels);
        bool whole = filled == into.Length;

        // The decoder trims the song's end by where it believes it stands, which a page that states its position late puts
        // too far on: a last block that runs out early is decoded again from the song's start, as the whole song is.
        if (!whole && firstFrames is not null && block == Count - 1 && !lastFromStart)
        {
            decoder.Reader.Dispose();
            lastFromStart = true;
            Decode(block, into);
            return;
        }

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
        if (firstFrames is not null)
            return OpenCountedAt(block, block == Count - 1 && lastFromStart);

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

    // A decoder started at the last page that begins a packet ending at or before the block's first frame, and read on to
    // that frame by counting what it gives: from its second packet on, it gives what the whole song has.
    private Onward? OpenCountedAt(int block, bool fromStart)
    {
        long first = FirstFrame(block);
        int start = firstSoundPage;
        for (int page = pages.Count - 1; page > firstSoundPage && !fromStart; page--)
        {
            if (!pages[page].Continued && firstFrames![page] >= 0 && firstFrames[page] <= first)
            {
                start = page;
                break;
            }
        }

        Stream bytes = start == firstSoundPage
            ? new MemoryStream(file, writable: false)
            : new JoinedStream(file, pages[firstSoundPage].Offset, pages[start].Offset);
        var reader = new VorbisReader(bytes, closeOnDispose: true);
        Interlocked.Increment(ref decodersOpened);
        var decoder = new Onward(reader, new float[ChunkFrames * Channels]) { Block = block };
        long skip = start == firstSoundPage ? first : first - firstFrames![start];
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
        int led = SoundFile.Fill(reader, lead, chunk);
        Interlocked.Add(ref framesDecoded, led / Channels);
        if (led < lead.Length)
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
            Interlocked.Add(ref framesDecoded, count / Channels);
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
