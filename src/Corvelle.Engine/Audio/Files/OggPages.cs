namespace Corvelle.Engine.Audio;

/// <summary>The pages of an Ogg file held in memory, read from their headers alone.</summary>
internal static class OggPages
{
    private const int HeaderBytes = 27;
    private const byte ContinuedPacket = 1;

    /// <summary>One page of an Ogg file: where it starts, the position that it states, and what it holds.</summary>
    internal readonly record struct Page(int Offset, long Position, bool Continued, int PacketsEnded);

    /// <summary>The file's pages from the start, up to the first thing that is not a whole page.</summary>
    internal static List<Page> Of(byte[] file)
    {
        List<Page> pages = [];
        for (int at = 0; at + HeaderBytes <= file.Length && file.AsSpan(at).StartsWith("OggS"u8);)
        {
            int segments = file[at + HeaderBytes - 1];
            if (at + HeaderBytes + segments > file.Length)
                break;
            ReadOnlySpan<byte> lengths = file.AsSpan(at + HeaderBytes, segments);
            int body = 0, ended = 0;
            foreach (byte length in lengths)
            {
                body += length;
                ended += length < byte.MaxValue ? 1 : 0;
            }

            if (at + HeaderBytes + segments + body > file.Length)
                break;
            long position = BitConverter.ToInt64(file, at + 6);
            pages.Add(new Page(at, position, (file[at + 5] & ContinuedPacket) != 0, ended));
            at += HeaderBytes + segments + body;
        }

        return pages;
    }
}
