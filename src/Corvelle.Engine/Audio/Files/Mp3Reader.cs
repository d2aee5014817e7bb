using NLayer;

namespace Corvelle.Engine.Audio;

/// <summary>
/// Decodes an MP3 stream piece by piece and seeks in it to the sample. The encoder's lead-in and padding are kept, since the
/// offsets that levels give for their songs count them.
/// </summary>
public sealed class Mp3Reader : IDisposable
{
    private const int MostSamplesInAFrame = 1152 * 2;
    private const int LongestGapBytes = 128 * 1024;

    // A frame borrows bits from those before it, and overlaps with their sound.
    private const int FramesBeforeASeek = 12;

    // Three headers in a row are no accident.
    private const int HeadersToTrust = 3;

    private readonly Stream stream;
    private readonly bool leaveOpen;
    private readonly long length;
    private readonly Mp3Frame frame = new();
    private readonly MpegFrameDecoder decoder = new();
    private readonly List<long> offsets = [];
    private readonly float[] decoded = new float[MostSamplesInAFrame];
    private readonly int frameSamples;
    private int nextFrame;
    private int consumed;

    /// <summary>Finds the frames of a seekable stream; throws <see cref="InvalidDataException"/> when it has none.</summary>
    public Mp3Reader(Stream stream, bool leaveOpen = false)
    {
        this.stream = stream;
        this.leaveOpen = leaveOpen;
        length = stream.Length;
        long offset = FindFrames(SkipTags()) ?? throw new InvalidDataException("The file is not an MP3 file.");
        frame.ReadHeader(stream, offset, length);
        frame.ReadBody(stream);
        Channels = frame.Channels;
        SampleRate = frame.SampleRate;
        consumed = frameSamples = frame.SampleCount * Channels;
        uint promisedFrames = frame.PromisedFrames;
        ListFrames(frame.IsDescription ? offset + frame.FrameLength : offset);
        if (offsets.Count < promisedFrames && EndsInsideAFrame())
        {
            throw new InvalidDataException(SoundFile.CutShort);
        }
    }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>The number of samples in one channel.</summary>
    public int Frames => offsets.Count * (frameSamples / Channels);

    /// <summary>Writes the next interleaved samples and says how many; fewer than asked for only at the end.</summary>
    public int Read(Span<float> samples)
    {
        int written = 0;
        while (written < samples.Length && (consumed < frameSamples || DecodeNext()))
        {
            int count = Math.Min(samples.Length - written, frameSamples - consumed);
            decoded.AsSpan(consumed, count).CopyTo(samples[written..]);
            consumed += count;
            written += count;
        }

        return written;
    }

    /// <summary>Moves to a sample of one channel.</summary>
    public void Seek(int position)
    {
        int target = Math.Clamp(position, 0, Frames) * Channels;
        decoder.Reset();
        nextFrame = Math.Max(0, target / frameSamples - FramesBeforeASeek);
        consumed = frameSamples;
        while (nextFrame <= target / frameSamples && DecodeNext())
        {
            consumed = Math.Min(target - (nextFrame - 1) * frameSamples, frameSamples);
        }
    }

    public void Dispose()
    {
        if (!leaveOpen)
        {
            stream.Dispose();
        }
    }

    private bool DecodeNext()
    {
        if (nextFrame >= offsets.Count || !frame.ReadHeader(stream, offsets[nextFrame++], length))
        {
            return false;
        }

        frame.ReadBody(stream);
        consumed = 0;
        int count = 0;
        try
        {
            count = decoder.DecodeFrame(frame, decoded.AsSpan());
        }
        catch (Exception exception) when (exception is not IOException)
        {
            // A damaged frame becomes silence of its own length, so that the rest of the song stays in time.
            decoder.Reset();
        }

        decoded.AsSpan(count).Clear();
        return true;
    }

    /// <summary>The offset behind the ID3 tags at the start, whose pictures may hold anything.</summary>
    private long SkipTags()
    {
        Span<byte> header = stackalloc byte[10];
        long offset = stream.Position;
        while (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length
            && header.StartsWith("ID3"u8))
        {
            offset += header.Length + ((header[6] << 21) | (header[7] << 14) | (header[8] << 7) | header[9]);
            stream.Position = offset = Math.Min(offset, length);
        }

        return offset;
    }

    private void ListFrames(long? offset)
    {
        while (offset is { } start && start < length)
        {
            if (!frame.ReadHeader(stream, start, length))
            {
                offset = FindFrames(start + 1);
                continue;
            }

            if (frame.SampleRate == SampleRate && frame.Channels == Channels)
            {
                offsets.Add(start);
                SoundFile.CheckLength((long)offsets.Count * frameSamples);
            }

            offset = start + frame.FrameLength;
        }
    }

    // Editors that trim a file often leave its old description, but they cut between frames.
    private bool EndsInsideAFrame() =>
        offsets.Count == 0
        || (frame.ReadHeader(stream, offsets[^1], length)
            && frame.ReadHeader(stream, offsets[^1] + frame.FrameLength, streamLength: long.MaxValue));

    private long? FindFrames(long from)
    {
        for (long offset = from; offset < Math.Min(length, from + LongestGapBytes); offset++)
        {
            if (StartsRunOfFrames(offset))
            {
                return offset;
            }
        }

        return null;
    }

    private bool StartsRunOfFrames(long offset)
    {
        int sampleRate = 0;
        for (int i = 0; i < HeadersToTrust && offset < length; i++)
        {
            if (!frame.ReadHeader(stream, offset, length) || (i > 0 && frame.SampleRate != sampleRate))
            {
                return false;
            }

            sampleRate = frame.SampleRate;
            offset += frame.FrameLength;
        }

        return true;
    }
}
