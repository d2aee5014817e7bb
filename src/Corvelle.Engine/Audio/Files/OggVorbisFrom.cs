using NVorbis;

namespace Corvelle.Engine.Audio;

/// <summary>
/// Opens an Ogg Vorbis file held in memory at a given frame without the decoder's own seek, which trusts the positions
/// that the pages state: where an encoder wrote them a little off, that seek can leave the decoder spinning for ever
/// inside one read. Here the decoder is given the file's headers followed by the pages from a fresh page before the
/// frame, learns where it is from the first position that it decodes, and reads forward to the frame. A page whose
/// position is off only puts the reader off by as much, which a caller that checks its samples sees.
/// </summary>
internal static class OggVorbisFrom
{
    private const int HeaderBytes = 27;
    private const int HeaderPackets = 3;
    private const int SkipFrames = 4096;
    private const byte ContinuedPacket = 1;

    /// <summary>One page of an Ogg file: where it starts, the position that it states, and what it holds.</summary>
    internal readonly record struct Page(int Offset, long Position, bool Continued, int PacketsEnded);

    /// <summary>The file's pages from the start, up to the first thing that is not a whole page.</summary>
    internal static List<Page> Pages(byte[] file)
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

    /// <summary>A reader whose next frame is <paramref name="frame"/>, or null when the pages give no way there.</summary>
    internal static VorbisReader? Open(byte[] file, IReadOnlyList<Page> pages, long frame, int channels)
    {
        int firstSound = FirstSoundPage(pages);
        int start = firstSound < 0 ? -1 : StartPage(pages, firstSound, frame);
        Stream bytes = start < 0
            ? new MemoryStream(file, writable: false)
            : new JoinedStream(file, pages[firstSound].Offset, pages[start].Offset);
        var reader = new VorbisReader(bytes, closeOnDispose: true);
        long at = start < 0 ? 0 : FindPlace(reader, channels);
        if (at >= 0 && at <= frame && Skip(reader, frame - at, channels))
            return reader;

        reader.Dispose();
        return null;
    }

    // Sound starts on the page after the one that ends the three headers.
    private static int FirstSoundPage(IReadOnlyList<Page> pages)
    {
        for (int page = 0, ended = 0; page < pages.Count; page++)
        {
            ended += pages[page].PacketsEnded;
            if (ended >= HeaderPackets)
                return page + 1 < pages.Count ? page + 1 : -1;
        }

        return -1;
    }

    // The last page after the first with sound that starts a packet of its own and ends one at or before the frame.
    private static int StartPage(IReadOnlyList<Page> pages, int firstSound, long frame)
    {
        for (int page = pages.Count - 1; page > firstSound; page--)
        {
            if (!pages[page].Continued && pages[page].PacketsEnded > 0 && pages[page].Position >= 0 && pages[page].Position <= frame)
                return page;
        }

        return -1;
    }

    // Until the decoder has read a stated position it counts from 0, and the first frame after a page with sound before it
    // is never frame 0: so the place is known once the two counts part. -1 when the file ends first.
    private static long FindPlace(VorbisReader reader, int channels)
    {
        float[] oneFrame = new float[channels];
        for (long read = 0; reader.SamplePosition == read; read++)
        {
            if (reader.ReadSamples(oneFrame) == 0)
                return -1;
        }

        return reader.SamplePosition;
    }

    private static bool Skip(VorbisReader reader, long frames, int channels)
    {
        float[] skipped = new float[SkipFrames * channels];
        for (int count; frames > 0; frames -= count)
        {
            count = reader.ReadSamples(skipped.AsSpan(0, (int)Math.Min(frames, SkipFrames) * channels)) / channels;
            if (count == 0)
                return false;
        }

        return true;
    }
}
