using NVorbis;

namespace Corvelle.Engine.Audio;

/// <summary>
/// A long Ogg Vorbis song kept as its compressed bytes, from which any block of a few seconds decodes on its own to exactly
/// the samples that decoding the whole song gives there, rounded to 16 bits.
/// </summary>
/// <remarks>
/// A block is decoded from a page a little before its first frame, whose stated position the decoder may misread by some
/// frames. Where each block really starts is found once, when the song is opened: every block is decoded, and what it
/// decodes before its own first frame must be the very samples that the block before it ended with, as the whole-song
/// decode in parts checks. From then on a block is decoded from the same page and corrected by what was found.
/// </remarks>
internal sealed class VorbisBlocks
{
    /// <summary>The length of a block in seconds.</summary>
    public const int BlockSeconds = 8;

    private const int LeadInFrames = 4096;
    private const int Retries = 3;
    private const int RetryFrames = 24_000;
    private const int ChunkFrames = 4096;
    private const int MostAtOnce = 8;
    private const float Audible = 1e-4f;

    private readonly byte[] file;
    private readonly List<OggVorbisFrom.Page> pages;

    // For each block: the frame that its decoder is opened at, and how many frames later than that it really starts.
    private readonly long[] openedAt;
    private readonly int[] lateBy;

    private VorbisBlocks(byte[] file, List<OggVorbisFrom.Page> pages, int channels, int sampleRate, long frames)
    {
        (this.file, this.pages) = (file, pages);
        (Channels, SampleRate, Frames) = (channels, sampleRate, (int)frames);
        BlockFrames = BlockSeconds * sampleRate;
        Count = (int)((frames + BlockFrames - 1) / BlockFrames);
        openedAt = new long[Count];
        lateBy = new int[Count];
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
        return blocks.FindEveryStart() ? blocks : null;
    }

    /// <summary>The first frame of a block.</summary>
    public int FirstFrame(int block) => block * BlockFrames;

    /// <summary>The frames in a block.</summary>
    public int FramesIn(int block) => Math.Min(BlockFrames, Frames - FirstFrame(block));

    /// <summary>Decodes a block's interleaved samples; what the decoder does not reach is silence.</summary>
    public void Decode(int block, Span<short> into)
    {
        into = into[..(FramesIn(block) * Channels)];
        into.Clear();
        using VorbisReader? reader = OggVorbisFrom.Open(file, pages, openedAt[block], Channels);
        if (reader is null)
            return;

        float[] chunk = new float[ChunkFrames * Channels];
        long skip = FirstFrame(block) - openedAt[block] - lateBy[block];
        if (Skim(reader, skip, chunk, []) == skip)
            Fill(reader, into, chunk);
    }

    // Decodes every block's lead-in and end, several at once, then joins them in order, decoding a block again from further
    // back where its lead-in does not match.
    private bool FindEveryStart()
    {
        var decoded = new Decoding[Count];
        Parallel.For(0, Count, new ParallelOptions { MaxDegreeOfParallelism = MostAtOnce },
            block => decoded[block] = DecodeEnds(block, LeadInFrames));
        if (decoded[0].ShortBy != 0)
            return false;

        for (int block = 1; block < Count; block++)
        {
            bool joined = Join(block, decoded);
            for (int retry = 1; !joined && retry <= Retries; retry++)
            {
                decoded[block] = DecodeEnds(block, LeadInFrames + retry * RetryFrames);
                joined = Join(block, decoded);
            }

            if (!joined)
                return false;
        }

        return true;
    }

    /// <summary>What decoding a block from before its start gave: its lead-in, its last frames and how it ended.</summary>
    private readonly record struct Decoding(long OpenedAt, short[] LeadIn, short[] End, int ShortBy, bool EndsWithSong);

    // ShortBy is -1 when the block found no place, or when one before the last ran out.
    private Decoding DecodeEnds(int block, int leadIn)
    {
        long first = FirstFrame(block);
        long from = Math.Max(0, first - leadIn);
        using VorbisReader? reader = OggVorbisFrom.Open(file, pages, from, Channels);
        if (reader is null)
            return new Decoding(from, [], [], -1, false);

        float[] chunk = new float[ChunkFrames * Channels];
        short[] lead = new short[(first - from) * Channels];
        short[] end = new short[Math.Min(FramesIn(block), LeadInFrames + LeadInFrames / 2) * Channels];
        if (Fill(reader, lead, chunk) < lead.Length)
            return new Decoding(from, lead, end, -1, false);

        int missing = (int)(FramesIn(block) - Skim(reader, FramesIn(block), chunk, end));
        bool last = block == Count - 1;
        if (!last)
            return new Decoding(from, lead, end, missing == 0 ? 0 : -1, false);

        bool endsWithSong = missing > 0 || reader.ReadSamples(new float[Channels]) == 0;
        return new Decoding(from, lead, end, missing, endsWithSong);
    }

    // A block that began late matches the block before some frames into its lead-in, and is corrected by as many. A last block
    // that began late may run out early by up to as many frames, or go on past the song's end.
    private bool Join(int block, Decoding[] decoded)
    {
        var ends = decoded[block];
        if (ends.ShortBy < 0)
            return false;

        int leadFrames = ends.LeadIn.Length / Channels;
        int latest = Math.Min(leadFrames / 2, FramesIn(block) - 1);
        short[] before = TrueFramesBefore(block, leadFrames, decoded[block - 1]);
        bool last = block == Count - 1;
        for (int late = 0; late <= latest; late++)
        {
            bool endsRightly = !last || (late == 0 ? ends.ShortBy == 0 && ends.EndsWithSong : ends.ShortBy <= late);
            if (endsRightly && LeadInMatches(ends.LeadIn, before, late))
            {
                (openedAt[block], lateBy[block]) = (ends.OpenedAt, late);
                return true;
            }
        }

        return false;
    }

    private bool LeadInMatches(short[] leadIn, short[] before, int late)
    {
        int length = leadIn.Length - late * Channels;
        var heard = before.AsSpan(before.Length - length);
        return heard.SequenceEqual(leadIn.AsSpan(0, length)) && Decoded<short>.Audible(heard, Audible);
    }

    // The frames just before a block, as the whole song has them: from the end of the block before, which is already joined,
    // or, for a longer lead-in than that end holds, decoded again from the blocks before.
    private short[] TrueFramesBefore(int block, int frames, Decoding previous)
    {
        int late = lateBy[block - 1];
        int kept = previous.End.Length / Channels - late;
        if (frames <= kept && previous.ShortBy == 0)
        {
            int skipped = previous.End.Length / Channels - frames - late;
            return previous.End.AsSpan(skipped * Channels, frames * Channels).ToArray();
        }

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

    // Reads until the span is full or the song ends, and tells how many samples it read.
    private static int Fill(VorbisReader reader, Span<short> into, float[] chunk)
    {
        int filled = 0;
        for (int count; filled < into.Length && (count = reader.ReadSamples(chunk.AsSpan(0, Math.Min(chunk.Length, into.Length - filled)))) > 0;)
        {
            Decoded<short>.Store(chunk.AsSpan(0, count), into.Slice(filled, count));
            filled += count;
        }

        return filled;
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
