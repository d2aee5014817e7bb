using System.Numerics;
using System.Runtime.InteropServices;

namespace Corvelle.Engine.Audio;

/// <summary>
/// Decodes one Ogg Vorbis stream packet by packet: floors and residues into each channel's spectrum, the coupled channels
/// undone, the inverse transform, and each block windowed and laid over the end of the one before. Everything it needs is
/// sized when it opens, so decoding allocates nothing.
/// </summary>
internal sealed class ManagedVorbisDecoder : IVorbisDecoder
{
    private readonly VorbisStream stream;
    private readonly VorbisSetup setup;
    private readonly int channels;

    // For each channel: its spectrum, its block after the transform and the block before, whose second half is laid over
    // the first half of this one, and the samples ready to be read. The two blocks change places after each packet.
    private readonly float[][] spectra, ready;
    private float[][] blocks, previousBlocks;
    private readonly float[] transformScratch;
    private readonly VorbisFloorScratch[] floors;
    private readonly VorbisResidueScratch residues;
    private readonly bool[] floorUsed, skipResidue;
    private readonly byte[] gathered;

    private int next;
    private int previousSize;
    private int readyFrom, readyTo;

    // Frames before this one, counted as the pages count, are decoded only to be dropped: the song's own start, or a seek's.
    private long dropBefore;

    private ManagedVorbisDecoder(VorbisStream stream)
    {
        (this.stream, setup, channels) = (stream, stream.Setup, stream.Setup.Channels);
        int longest = setup.BlockSizes[1];
        spectra = Planes(longest / 2);
        blocks = Planes(longest);
        previousBlocks = Planes(longest);
        ready = Planes(longest / 2);
        transformScratch = new float[VorbisMdct.ScratchFor(longest)];
        floors = Enumerable.Range(0, channels).Select(_ => new VorbisFloorScratch()).ToArray();
        residues = new VorbisResidueScratch(channels, setup.ResidueClasses, longest / 2 * channels);
        (floorUsed, skipResidue) = (new bool[channels], new bool[channels]);
        gathered = new byte[stream.Index.LongestInPieces];
        dropBefore = stream.FirstFrame;
    }

    private float[][] Planes(int length) => Enumerable.Range(0, channels).Select(_ => new float[length]).ToArray();

    /// <summary>A decoder of a stream already opened, sharing its setup with the others.</summary>
    public static ManagedVorbisDecoder Sharing(VorbisStream stream) => new(stream);

    public int Channels => channels;

    public int SampleRate => setup.SampleRate;

    public long Frames => stream.Frames;

    private long End => stream.FirstFrame + stream.Frames;

    public bool Seek(long frame)
    {
        if (frame < 0 || frame > Frames)
            return false;
        long target = frame + stream.FirstFrame;
        StartAt(stream.PacketBefore(target), target);
        return true;
    }

    public long SeekToPage(long offset)
    {
        IReadOnlyList<OggPacketIndex.Page> pages = stream.Index.Pages;
        int low = 0, high = pages.Count - 1, page = -1;
        while (low <= high)
        {
            int middle = (low + high) >>> 1;
            if (pages[middle].Offset == offset)
            {
                page = middle;
                break;
            }

            if (pages[middle].Offset < offset)
                low = middle + 1;
            else
                high = middle - 1;
        }

        if (page <= 0)
            return -1;

        // The first packet that begins on the page or after it: one carried on from the page before is passed over.
        int[] audio = stream.AudioPackets;
        IReadOnlyList<OggPacketIndex.Packet> packets = stream.Index.Packets;
        int first = audio.Length;
        for (int below = 0, above = audio.Length - 1; below <= above;)
        {
            int middle = (below + above) >>> 1;
            if (packets[audio[middle]].FirstPage >= page)
                (first, above) = (middle, middle - 1);
            else
                below = middle + 1;
        }

        if (first == audio.Length)
            return -1;
        long at = Math.Max(stream.Middles[first], stream.FirstFrame);
        StartAt(first, at);
        return at - stream.FirstFrame;
    }

    private void StartAt(int packet, long dropBefore)
    {
        (next, previousSize, readyFrom, readyTo) = (packet, 0, 0, 0);
        this.dropBefore = dropBefore;
    }

    public int Read(Span<float> samples) => Read<float>(samples);

    public int Read(Span<short> samples) => Read<short>(samples);

    private int Read<T>(Span<T> samples)
        where T : unmanaged
    {
        int filled = 0;
        while (samples.Length - filled >= channels)
        {
            if (readyFrom == readyTo && !DecodeNext())
                break;
            int frames = Math.Min(readyTo - readyFrom, (samples.Length - filled) / channels);
            Interleave(readyFrom, frames, samples.Slice(filled, frames * channels));
            readyFrom += frames;
            filled += frames * channels;
        }

        return filled;
    }

    private void Interleave<T>(int from, int frames, Span<T> into)
        where T : unmanaged => PlanarSamples.Interleave(new ReadyPlanes(ready, from), channels, frames, into);

    /// <summary>The samples ready to be read, from a frame on.</summary>
    private readonly struct ReadyPlanes(float[][] ready, int from) : IPlanes
    {
        public ReadOnlySpan<float> Plane(int channel, int frames) => ready[channel].AsSpan(from, frames);
    }

    // Decodes packets until one gives frames that are to be read; false at the stream's end.
    private bool DecodeNext()
    {
        int[] audio = stream.AudioPackets;
        long end = End;
        while (next < audio.Length)
        {
            int packet = next++;
            int size = stream.BlockSizes[packet];
            DecodeBlock(packet, size);
            int before = previousSize;
            previousSize = size;
            if (before == 0)
            {
                (blocks, previousBlocks) = (previousBlocks, blocks);
                continue;
            }

            long from = stream.Middles[packet - 1];
            if (from >= end)
            {
                next = audio.Length;
                return false;
            }

            int count = before / 4 + size / 4;
            Overlap(before, size, count);
            (blocks, previousBlocks) = (previousBlocks, blocks);
            readyFrom = (int)Math.Clamp(dropBefore - from, 0, count);
            readyTo = (int)Math.Clamp(end - from, 0, count);
            if (readyFrom < readyTo)
                return true;
        }

        (readyFrom, readyTo) = (0, 0);
        return false;
    }

    // The samples between the middles of the block before and this one: the end of the one laid over the start of the other,
    // which line up at their quarter points. Past the end of a short block's window, a long one's is flat; before the start
    // of a long block's, a short one's has ended.
    private void Overlap(int before, int size, int count)
    {
        int shift = size / 4 - before / 4;
        for (int c = 0; c < channels; c++)
        {
            ReadOnlySpan<float> tail = previousBlocks[c].AsSpan(before / 2, before / 2), block = blocks[c];
            Span<float> into = ready[c].AsSpan(0, count);
            if (shift >= 0)
            {
                Add(tail, block.Slice(shift, before / 2), into[..(before / 2)]);
                block.Slice(shift + (before / 2), count - (before / 2)).CopyTo(into[(before / 2)..]);
            }
            else
            {
                tail[..-shift].CopyTo(into);
                Add(tail.Slice(-shift, count + shift), block[..(count + shift)], into[-shift..]);
            }
        }
    }

    private static void Add(ReadOnlySpan<float> a, ReadOnlySpan<float> b, Span<float> into)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            for (; i + Vector<float>.Count <= into.Length; i += Vector<float>.Count)
                (new Vector<float>(a[i..]) + new Vector<float>(b[i..])).CopyTo(into[i..]);
        }

        for (; i < into.Length; i++)
            into[i] = a[i] + b[i];
    }

    private void DecodeBlock(int packet, int size)
    {
        OggPacketIndex.Packet where = stream.Index.Packets[stream.AudioPackets[packet]];
        var bits = new VorbisBits(stream.Index.Bytes(stream.File, where, gathered));
        bits.Read(1);
        VorbisMode mode = setup.Modes[bits.Read(setup.ModeBits)];
        bool previousLong = true, nextLong = true;
        if (mode.LongBlock)
        {
            previousLong = bits.ReadFlag();
            nextLong = bits.ReadFlag();
        }

        int half = size / 2;
        VorbisMapping mapping = setup.Mappings[mode.Mapping];
        VorbisCodebook[] books = setup.Codebooks;
        for (int c = 0; c < channels; c++)
        {
            VorbisFloor floor = setup.Floors[mapping.Floors[mapping.ChannelSubmaps[c]]];
            floorUsed[c] = floor.Read(ref bits, books, floors[c], half);
            skipResidue[c] = !floorUsed[c];
            spectra[c].AsSpan(0, half).Clear();
        }

        // A coupled pair is decoded whole where either of its channels has sound.
        int[] magnitudes = mapping.Magnitudes, angles = mapping.Angles;
        for (int i = 0; i < magnitudes.Length; i++)
        {
            if (!skipResidue[magnitudes[i]] || !skipResidue[angles[i]])
                skipResidue[magnitudes[i]] = skipResidue[angles[i]] = false;
        }

        for (int s = 0; s < mapping.SubmapChannels.Length; s++)
            setup.Residues[mapping.Residues[s]].Decode(ref bits, books, spectra, mapping.SubmapChannels[s], skipResidue, half, residues);

        for (int i = magnitudes.Length - 1; i >= 0; i--)
            Uncouple(spectra[magnitudes[i]].AsSpan(0, half), spectra[angles[i]].AsSpan(0, half));

        VorbisMdct transform = setup.Transforms[size == setup.BlockSizes[1] ? 1 : 0];
        for (int c = 0; c < channels; c++)
        {
            Span<float> block = blocks[c].AsSpan(0, size);
            if (!floorUsed[c])
            {
                block.Clear();
                continue;
            }

            setup.Floors[mapping.Floors[mapping.ChannelSubmaps[c]]].Apply(floors[c], spectra[c].AsSpan(0, half));
            transform.Inverse(spectra[c], block, transformScratch);
            Window(block, size, mode.LongBlock && !previousLong, mode.LongBlock && !nextLong);
        }
    }

    // A magnitude and an angle back to the two channels they were made from.
    private static void Uncouple(Span<float> magnitude, Span<float> angle)
    {
        for (int i = 0; i < magnitude.Length; i++)
        {
            float m = magnitude[i], a = angle[i];
            if (m > 0)
                (magnitude[i], angle[i]) = a > 0 ? (m, m - a) : (m + a, m);
            else
                (magnitude[i], angle[i]) = a > 0 ? (m, m + a) : (m - a, m);
        }
    }

    // A long block beside a short one rises or falls as quickly as the short one does, in the middle of its quarter.
    private void Window(Span<float> block, int size, bool shortBefore, bool shortAfter)
    {
        int shortSize = setup.BlockSizes[0];
        int left = shortBefore ? shortSize : size, right = shortAfter ? shortSize : size;
        float[] rising = setup.Slopes[left == size && size == setup.BlockSizes[1] ? 1 : 0];
        float[] falling = setup.Slopes[right == size && size == setup.BlockSizes[1] ? 1 : 0];

        int leftStart = size / 4 - left / 4, leftEnd = leftStart + left / 2;
        block[..leftStart].Clear();
        for (int i = leftStart; i < leftEnd; i++)
            block[i] *= rising[i - leftStart];

        int rightStart = size * 3 / 4 - right / 4, rightEnd = rightStart + right / 2;
        for (int i = rightStart; i < rightEnd; i++)
            block[i] *= falling[right / 2 - 1 - (i - rightStart)];
        block[rightEnd..].Clear();
    }

    public int BlockSize(ReadOnlySpan<byte> packet) => setup.BlockSize(packet, out _, out _, out _);

    public void Dispose()
    {
    }
}
