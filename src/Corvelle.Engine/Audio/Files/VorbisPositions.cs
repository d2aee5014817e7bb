namespace Corvelle.Engine.Audio;

/// <summary>
/// Checks the positions that an Ogg Vorbis file's pages state against the frames that their packets really end at, counted
/// from each packet's block size alone, without decoding. A decoder that seeks by page trusts those positions, and some
/// encoders write them a little off: such a file must be decoded by a way that does not trust them.
/// </summary>
internal static class VorbisPositions
{
    private const int HeaderBytes = 27;
    private const int HeaderPackets = 3;
    private const int PositionAt = 6;
    private const byte LastSegment = byte.MaxValue;

    /// <summary>
    /// Whether every page that ends a packet of sound states the very frame that its packets end at, the last page as many or
    /// fewer (it may trim the song's end).
    /// </summary>
    public static bool AreExact(byte[] file, IVorbisDecoder decoder)
    {
        long counted = 0, lastStated = -1, lastCounted = 0;
        int headers = 0, previousBlock = 0, openBlock = 0;
        bool open = false;
        for (int at = 0; at + HeaderBytes <= file.Length && file.AsSpan(at).StartsWith("OggS"u8);)
        {
            int segments = file[at + HeaderBytes - 1];
            int body = at + HeaderBytes + segments;
            if (body > file.Length)
                return false;

            // A page before the last that ended a packet must have stated what was counted to its end.
            if (lastStated >= 0 && lastStated != lastCounted)
                return false;
            lastStated = -1;
            int position = body;
            for (int segment = 0; segment < segments; segment++)
            {
                int length = file[at + HeaderBytes + segment];
                if (position + length > file.Length)
                    return false;
                if (!open)
                {
                    open = true;
                    openBlock = headers < HeaderPackets ? 0 : decoder.BlockSize(file.AsSpan(position, length));
                    if (headers >= HeaderPackets && openBlock <= 0)
                        return false;
                }

                position += length;
                if (length == LastSegment)
                    continue;

                open = false;
                if (openBlock == 0)
                {
                    headers++;
                    continue;
                }

                // Each block after the first gives the frames between the middles of it and the block before.
                counted += previousBlock == 0 ? 0 : previousBlock / 4 + openBlock / 4;
                previousBlock = openBlock;
                lastStated = BitConverter.ToInt64(file, at + PositionAt);
                lastCounted = counted;
            }

            at = position;
        }

        return previousBlock > 0 && lastStated >= 0 && lastStated <= lastCounted;
    }
}
