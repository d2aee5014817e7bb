namespace Corvelle.Engine.Audio;

/// <summary>
/// An Ogg Vorbis file held in memory, opened once: its setup, and every audio packet with its block size and the frame at
/// its middle, counted from the block sizes alone and put in place by the first page that states a position. Decoders of
/// the file share it, and seek by it to the very frame without decoding anything to find their place.
/// </summary>
internal sealed class VorbisStream
{
    private const int HeaderPackets = 3;

    private VorbisStream(byte[] file, OggPacketIndex index, VorbisSetup setup, int[] packets, int[] blockSizes, long[] middles, long first, long frames)
    {
        (File, Index, Setup, AudioPackets, BlockSizes, Middles, FirstFrame, Frames) = (file, index, setup, packets, blockSizes, middles, first, frames);
    }

    public byte[] File { get; }

    public OggPacketIndex Index { get; }

    public VorbisSetup Setup { get; }

    /// <summary>The audio packets, as places in the index.</summary>
    public int[] AudioPackets { get; }

    public int[] BlockSizes { get; }

    /// <summary>The frame at the middle of each audio packet's block, where the samples that the next one gives begin.</summary>
    public long[] Middles { get; }

    /// <summary>The first frame the file gives, on the count of its positions: where its sound starts, or 0 where that is before.</summary>
    public long FirstFrame { get; }

    /// <summary>The frames from <see cref="FirstFrame"/> to the position that the last page states, or to the packets' end if sooner.</summary>
    public long Frames { get; }

    /// <summary>
    /// The stream of a file, or null where it does not begin with an Ogg Vorbis stream with intact headers. Of a chained
    /// file, only the first stream is decoded.
    /// </summary>
    public static VorbisStream? Open(byte[] file)
    {
        OggPacketIndex index = OggPacketIndex.Read(file);
        IReadOnlyList<OggPacketIndex.Packet> packets = index.Packets;
        if (packets.Count < HeaderPackets)
            return null;

        byte[] scratch = new byte[index.LongestInPieces];
        byte[] identification = index.Bytes(file, packets[0], scratch).ToArray();
        byte[] comment = index.Bytes(file, packets[1], scratch).ToArray();
        VorbisSetup? setup = VorbisSetup.Read(identification, comment, index.Bytes(file, packets[2], scratch));
        if (setup is null)
            return null;

        List<int> audio = [];
        List<int> sizes = [];
        for (int p = HeaderPackets; p < packets.Count; p++)
        {
            int size = setup.BlockSize(index.Bytes(file, packets[p], scratch), out _, out _, out _);
            if (size > 0)
            {
                audio.Add(p);
                sizes.Add(size);
            }
        }

        long[] middles = new long[audio.Count];
        for (int k = 1; k < middles.Length; k++)
            middles[k] = middles[k - 1] + sizes[k - 1] / 4 + sizes[k] / 4;

        // The last packet to end on the first page that states a position ends there, which puts every count in its place;
        // but where that page is also the last and would put the start before 0, its position trims the end instead.
        IReadOnlyList<OggPacketIndex.Page> pages = index.Pages;
        for (int k = 0; k < audio.Count; k++)
        {
            int page = packets[audio[k]].LastPage;
            bool lastOnPage = k + 1 == audio.Count || packets[audio[k + 1]].LastPage != page;
            if (lastOnPage && pages[page].Position >= 0)
            {
                long shift = pages[page].Position - middles[k];
                if (k + 1 == audio.Count && middles[0] + shift < 0)
                    break;
                for (int j = 0; j < middles.Length; j++)
                    middles[j] += shift;
                break;
            }
        }

        long counted = middles.Length == 0 ? 0 : middles[^1];
        long end = counted;
        for (int k = audio.Count - 1; k >= 0; k--)
        {
            long stated = pages[packets[audio[k]].LastPage].Position;
            if (stated >= 0)
            {
                // The last position may trim the end, but never lengthen it past what the packets give.
                end = Math.Min(stated, counted);
                break;
            }
        }

        long first = middles.Length == 0 ? 0 : Math.Max(0, middles[0]);
        if (end < first)
            return null;
        return new VorbisStream(file, index, setup, audio.ToArray(), sizes.ToArray(), middles, first, end - first);
    }

    /// <summary>The last audio packet whose middle is at or before a frame, counted as the pages count; 0 where none is.</summary>
    public int PacketBefore(long position)
    {
        int found = Array.BinarySearch(Middles, position);
        if (found < 0)
            found = ~found - 1;
        return Math.Max(found, 0);
    }
}
