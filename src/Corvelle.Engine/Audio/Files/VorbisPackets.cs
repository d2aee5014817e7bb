namespace Corvelle.Engine.Audio;

/// <summary>
/// Where each packet of sound in an Ogg Vorbis file ends, counted from the packets' block sizes alone, without decoding and
/// without trusting the positions that the pages state: some encoders write those a little off.
/// </summary>
/// <remarks>
/// A packet's block size comes from its mode, whose number opens the packet; which modes use the long block is listed at
/// the very end of the setup header. The rest of that header is not needed, so the list is read backwards from its end:
/// each mode there ends with eight bits of mapping after thirty-two bits that must be zero, and the six bits before the
/// modes must count them. A file whose list cannot be read that way, or whose packets do not fit it, gives null.
/// </remarks>
internal static class VorbisPackets
{
    private const int HeaderBytes = 27;
    private const int HeaderPackets = 3;
    private const int ModeBits = 41;
    private const int ModeCountBits = 6;
    private const int MostModes = 64;

    /// <summary>
    /// For each page, the first frame that a decoder started at the first packet of sound beginning on it gives, as
    /// decoding the song from its start counts (-1 where no packet of sound begins on the page); the frame that the last
    /// packet ending on it ends at (-1 where none does), which is the position that the page should state; the page after
    /// the one that ends the headers; and the frames counted to the end of the last packet. Null for a file of more than
    /// one stream, or whose packets cannot be counted.
    /// </summary>
    public static (long[] FirstFrames, long[] LastPacketEnds, int FirstSoundPage, long Counted)? Count(byte[] file, IReadOnlyList<OggVorbisFrom.Page> pages)
    {
        const int SerialAt = 14;
        if (pages.Count == 0 || pages.Any(page => BitConverter.ToInt32(file, page.Offset + SerialAt) != BitConverter.ToInt32(file, pages[0].Offset + SerialAt)))
            return null;

        var firstEnds = new long[pages.Count];
        var lastEnds = new long[pages.Count];
        Array.Fill(firstEnds, -1);
        Array.Fill(lastEnds, -1);
        List<byte> setup = [];
        int headers = 0, shortBlock = 0, longBlock = 0, modeBits = 0, previous = 0, startedAt = -1, firstSound = -1;
        bool[] longModes = [];
        long counted = 0;

        // The packet being read: the page it began on, and its first byte.
        int packetPage = -1, packetLength = 0;
        byte packetFirst = 0;
        for (int page = 0; page < pages.Count; page++)
        {
            int at = pages[page].Offset;
            int segments = file[at + HeaderBytes - 1];
            int body = at + HeaderBytes + segments;
            for (int segment = 0; segment < segments; segment++)
            {
                int length = file[at + HeaderBytes + segment];
                if (packetPage < 0 && length > 0)
                    (packetPage, packetFirst) = (page, file[body]);
                if (headers == HeaderPackets - 1)
                    setup.AddRange(file.AsSpan(body, length));
                if (headers == 0 && packetLength == 0 && length >= 30)
                    (shortBlock, longBlock) = (1 << (file[body + 28] & 0xF), 1 << (file[body + 28] >> 4));
                body += length;
                packetLength += length;
                if (length == byte.MaxValue)
                    continue;

                // A packet of no bytes, which the format allows, is one that the decoder may not count as this does.
                if (packetLength == 0)
                    return null;
                if (headers < HeaderPackets)
                {
                    headers++;
                    firstSound = page + 1;
                    if (headers == HeaderPackets && LongModes(setup.ToArray()) is { } modes)
                        (longModes, modeBits) = (modes, BitsFor(modes.Length - 1));
                    else if (headers == HeaderPackets)
                        return null;
                }
                else
                {
                    int mode = (packetFirst >> 1) & ((1 << modeBits) - 1);
                    if ((packetFirst & 1) != 0 || mode >= longModes.Length || shortBlock == 0)
                        return null;
                    int block = longModes[mode] ? longBlock : shortBlock;

                    // A decoder started at a long block that a short one follows gives nothing of the long block's flat
                    // end, which needs no overlap: it begins where the short window starts to overlap.
                    if (startedAt >= 0 && previous == longBlock && block == shortBlock)
                        firstEnds[startedAt] += (longBlock - shortBlock) / 4;
                    startedAt = -1;

                    // Each block after the first gives the frames between the middles of it and the block before.
                    counted += previous == 0 ? 0 : previous / 4 + block / 4;
                    previous = block;
                    if (firstEnds[packetPage] < 0)
                        (firstEnds[packetPage], startedAt) = (counted, packetPage);
                    lastEnds[page] = counted;
                }

                (packetPage, packetLength) = (-1, 0);
            }
        }

        return headers == HeaderPackets && previous > 0 ? (firstEnds, lastEnds, firstSound, counted) : null;
    }

    // Which modes use the long block, read from the end of the setup header; null when the end is not such a list.
    internal static bool[]? LongModes(byte[] setup)
    {
        int last = setup.Length - 1;
        while (last >= 0 && setup[last] == 0)
            last--;
        if (last < 0)
            return null;

        // The last bit that is set frames the header; the modes end just before it.
        int end = last * 8 + (31 - int.LeadingZeroCount(setup[last]));

        // Read back over as many modes as the bits allow, then take the largest count that the six bits before them state.
        int most = 0;
        while (most < MostModes && end - (most + 1) * ModeBits >= ModeCountBits && Bits(setup, end - (most + 1) * ModeBits + 1, 32) == 0)
            most++;
        for (int count = most; count > 0; count--)
        {
            int first = end - count * ModeBits;
            if (Bits(setup, first - ModeCountBits, ModeCountBits) + 1 != count)
                continue;

            bool[] modes = new bool[count];
            for (int mode = 0; mode < count; mode++)
                modes[mode] = Bits(setup, first + mode * ModeBits, 1) == 1;
            return modes;
        }

        return null;
    }

    // The bits of a packet from a bit on, the first the lowest, as Vorbis packs them.
    private static long Bits(byte[] bytes, int from, int count)
    {
        long value = 0;
        for (int bit = 0; bit < count; bit++)
        {
            int at = from + bit;
            value |= (long)((bytes[at >> 3] >> (at & 7)) & 1) << bit;
        }

        return value;
    }

    private static int BitsFor(int value) => value <= 0 ? 0 : 32 - int.LeadingZeroCount(value);
}
