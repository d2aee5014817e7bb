using NVorbis;

namespace Corvelle.Engine.Audio;

/// <summary>Decodes whole sound files. Whatever a file holds, the answer is a clip with samples in it or an error.</summary>
public static class SoundFile
{
    /// <summary>The most samples that one file may decode to: about 46 minutes of stereo at 48 kHz.</summary>
    public const int MaxSamples = 1 << 28;

    internal const string CutShort = "The file is cut short.";

    private const int LowestSampleRate = 1000;
    private const int HighestSampleRate = 768_000;
    private const int MostChannels = 32;
    private const int ChunkFrames = 16384;

    internal delegate int SampleReader(Span<float> samples);

    public static SoundFileResult Load(string path, SoundFormat format) => Guarded(() =>
    {
        using var file = File.OpenRead(path);
        return Read(file, format, Path.GetFileNameWithoutExtension(path));
    });

    /// <summary>Decodes a seekable stream, and leaves it open.</summary>
    public static SoundFileResult Decode(Stream stream, SoundFormat format, string name) =>
        Guarded(() => Read(stream, format, name));

    /// <summary>Throws unless a header's numbers are ones that sound can have.</summary>
    internal static void CheckLayout(int channels, double sampleRate)
    {
        if (channels is < 1 or > MostChannels || sampleRate is not (>= LowestSampleRate and <= HighestSampleRate))
        {
            throw new InvalidDataException($"{channels} channels at {sampleRate} Hz cannot be played.");
        }
    }

    internal static void CheckLength(long samples)
    {
        if (samples > MaxSamples)
        {
            throw new InvalidDataException("The sound is too long.");
        }
    }

    /// <summary>Makes a clip of everything a decoder gives, trusting no length that the file claims.</summary>
    internal static SoundClip Collect(string name, int channels, int sampleRate, SampleReader read)
    {
        CheckLayout(channels, sampleRate);
        List<float[]> chunks = [];
        float[] buffer = new float[ChunkFrames * channels];
        long total = 0;
        for (int count; (count = read(buffer)) > 0;)
        {
            CheckLength(total += count);
            chunks.Add(channels > 2 ? FoldToStereo(buffer.AsSpan(0, count), channels) : buffer[..count]);
        }

        if (total < channels)
        {
            throw new InvalidDataException("The file holds no sound.");
        }

        float[] samples = GC.AllocateUninitializedArray<float>(chunks.Sum(chunk => chunk.Length));
        int filled = 0;
        foreach (float[] chunk in chunks)
        {
            chunk.CopyTo(samples, filled);
            filled += chunk.Length;
        }

        return new SoundClip(name, samples, Math.Min(channels, 2), sampleRate);
    }

    private static SoundFileResult Guarded(Func<SoundClip> decode)
    {
        try
        {
            return new SoundFileResult(decode(), null);
        }
        catch (Exception exception)
        {
            // Given damaged data, the decoders throw exceptions of every kind.
            return new SoundFileResult(null, exception.Message);
        }
    }

    private static SoundClip Read(Stream stream, SoundFormat format, string name)
    {
        CheckLength(stream.Length / sizeof(float));
        return format switch
        {
            SoundFormat.OggVorbis => ReadVorbis(stream, name),
            SoundFormat.Wav => WavReader.Read(stream, name),
            SoundFormat.Aiff => AiffReader.Read(stream, name),
            _ => ReadMp3(stream, name),
        };
    }

    private static SoundClip ReadVorbis(Stream stream, string name)
    {
        CheckLastOggPage(stream);
        using var reader = new VorbisReader(stream, closeOnDispose: false);
        return Collect(name, reader.Channels, reader.SampleRate, reader.ReadSamples);
    }

    // The decoder would take a download that broke off for a short song.
    private static void CheckLastOggPage(Stream stream)
    {
        const int HeaderBytes = 27;
        (long start, long length) = (stream.Position, stream.Length);
        Span<byte> header = stackalloc byte[HeaderBytes];
        Span<byte> segmentLengths = stackalloc byte[byte.MaxValue];
        while (stream.ReadAtLeast(header, HeaderBytes, throwOnEndOfStream: false) == HeaderBytes && header.StartsWith("OggS"u8))
        {
            stream.ReadExactly(segmentLengths[..header[^1]]);
            long end = stream.Position;
            foreach (byte segmentLength in segmentLengths[..header[^1]])
            {
                end += segmentLength;
            }

            stream.Position = end <= length ? end : throw new InvalidDataException(CutShort);
        }

        stream.Position = start;
    }

    private static SoundClip ReadMp3(Stream stream, string name)
    {
        using var reader = new Mp3Reader(stream, leaveOpen: true);
        return Collect(name, reader.Channels, reader.SampleRate, reader.Read);
    }

    // Formats disagree on the order of surround channels, so all of them go to both sides.
    private static float[] FoldToStereo(ReadOnlySpan<float> samples, int channels)
    {
        float[] stereo = new float[samples.Length / channels * 2];
        for (int i = 0; i < stereo.Length / 2 * channels; i++)
        {
            stereo[i / channels * 2] += samples[i] / channels;
            stereo[i / channels * 2 + 1] += samples[i] / channels;
        }

        return stereo;
    }
}
