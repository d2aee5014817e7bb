using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Corvelle.Engine.Audio;

/// <summary>
/// Decodes whole sound files, as floats or as 16-bit samples. Whatever a file holds, the answer is a clip with samples in it
/// or an error.
/// </summary>
public static class SoundFile
{
    /// <summary>The most samples that one file may decode to: about 46 minutes of stereo at 48 kHz.</summary>
    public const int MaxSamples = 1 << 28;

    internal const string CutShort = "The file is cut short.";

    private const int LowestSampleRate = 1000;
    private const int HighestSampleRate = 768_000;
    private const int MostChannels = 32;
    private const int ChunkFrames = 16384;

    // A song of more than this many frames is decoded in parts at once, which a player waiting for a level notices.
    private const int ShortestSplitFrames = 10 * 48_000;
    private const int MostParts = 8;

    // A length that a compressed file claims is believed, to size its samples at once, only up to this many samples for each
    // of its bytes: far more than any music compresses to, and little enough that a file which lies cannot ask for much.
    private const int MostSamplesPerCompressedByte = 64;

    private static int songsDecodedInParts;

    internal delegate int SampleReader(Span<float> samples);

    /// <summary>How many songs were decoded in parts at once rather than in one piece.</summary>
    internal static int SongsDecodedInParts => songsDecodedInParts;

    /// <summary>How many parts of songs began at the start of a page rather than by a search for their frame.</summary>
    internal static int PartsBegunAtPages => partsBegunAtPages;

    private static int partsBegunAtPages;

    /// <summary>How many songs were decoded in parts whose decoders shared the file's unpacked headers.</summary>
    internal static int SongsDecodedSharingHeaders => songsDecodedSharingHeaders;

    private static int songsDecodedSharingHeaders;

    public static SoundFileResult Load(string path, SoundFormat format) => Load<float>(path, format, SystemVorbis.Library);

    /// <summary>
    /// Decodes a file to a clip kept as 16-bit samples, for a song: the same samples as <see cref="SoundClip.To16Bit"/> of
    /// what <see cref="Load(string, SoundFormat)"/> gives, rounded chunk by chunk, so that the whole song never lies in memory
    /// as floats.
    /// </summary>
    public static SoundFileResult LoadSixteenBit(string path, SoundFormat format) => LoadSixteenBit(path, format, SystemVorbis.Library);

    /// <summary>As <see cref="LoadSixteenBit(string, SoundFormat)"/>, with Ogg Vorbis decoded by that library, or by the engine's own decoder.</summary>
    internal static SoundFileResult LoadSixteenBit(string path, SoundFormat format, IVorbisLibrary? vorbis) => Load<short>(path, format, vorbis);

    /// <summary>A song at least this long keeps only its compressed bytes, and is decoded a few seconds at a time as it plays.</summary>
    public const int StreamedSongSeconds = 20;

    /// <summary>How many seconds of a streamed song decode at a time: its samples are best read in stretches of this length.</summary>
    public const int StreamedBlockSeconds = VorbisBlocks.BlockSeconds;

    /// <summary>
    /// Opens a song: a long Ogg Vorbis one as a clip that keeps its compressed bytes and decodes as it plays, giving the same
    /// samples as <see cref="LoadSixteenBit"/>; any other, or one whose blocks cannot be placed, as 16-bit samples.
    /// </summary>
    public static SoundFileResult LoadSong(string path, SoundFormat format) => LoadSong(path, format, SystemVorbis.Library);

    /// <summary>As <see cref="LoadSong(string, SoundFormat)"/>, with Ogg Vorbis decoded by that library, or by the engine's own decoder.</summary>
    internal static SoundFileResult LoadSong(string path, SoundFormat format, IVorbisLibrary? vorbis)
    {
        if (format == SoundFormat.OggVorbis && Guarded(() => OpenStreamedSong(path, vorbis) ?? throw new NotSupportedException()) is { Clip: { } song })
            return new SoundFileResult(song, null);

        return LoadSixteenBit(path, format, vorbis);
    }

    // Null for a song too short or of a layout that is not streamed.
    private static SoundClip? OpenStreamedSong(string path, IVorbisLibrary? vorbis)
    {
        byte[] file = ReadPinned(path);
        using var stream = new MemoryStream(file, writable: false);
        CheckLastOggPage(stream);
        return OpenTrusted(vorbis, file) is { } opened
            ? OpenStreamedSong(Path.GetFileNameWithoutExtension(path), file, opened.Library, opened.Decoder)
            : null;
    }

    // The decoder reads the length from the last page and seeks by page, so the song opens without decoding.
    private static SoundClip? OpenStreamedSong(string name, byte[] file, IVorbisLibrary vorbis, IVorbisDecoder decoder)
    {
        using (decoder)
        {
            CheckLayout(decoder.Channels, decoder.SampleRate);
            (int channels, int sampleRate, long frames) = (decoder.Channels, decoder.SampleRate, decoder.Frames);
            bool streamed = channels <= 2 && frames >= (long)StreamedSongSeconds * sampleRate && frames * channels <= MaxSamples;
            return streamed ? SoundClip.StreamedSong(name, new VorbisBlocks(file, vorbis, channels, sampleRate, frames)) : null;
        }
    }

    // The decoders hold on to the file's bytes while they decode, and the system's needs them to stay in one place.
    private static byte[] ReadPinned(string path)
    {
        using var file = File.OpenRead(path);
        return ReadPinned(file);
    }

    private static byte[] ReadPinned(Stream stream)
    {
        byte[] bytes = GC.AllocateUninitializedArray<byte>(checked((int)(stream.Length - stream.Position)), pinned: true);
        HugePages.Advise(bytes);
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>Decodes a seekable stream, and leaves it open.</summary>
    public static SoundFileResult Decode(Stream stream, SoundFormat format, string name) =>
        Guarded(() => Read<float>(stream, format, name, SystemVorbis.Library));

    /// <summary>As <see cref="Load(string, SoundFormat)"/>, with Ogg Vorbis decoded by that library, or by the engine's own decoder.</summary>
    internal static SoundFileResult Load<T>(string path, SoundFormat format, IVorbisLibrary? vorbis)
        where T : unmanaged, IEquatable<T> => Guarded(() =>
    {
        using var file = File.OpenRead(path);
        return Read<T>(file, format, Path.GetFileNameWithoutExtension(path), vorbis);
    });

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

    /// <summary>
    /// Makes a clip of everything a decoder gives, trusting no length that the file claims: the frames that it expects only
    /// size the samples at once, so that a file which keeps its word is not copied again at its end.
    /// </summary>
    internal static SoundClip Collect<T>(string name, int channels, int sampleRate, SampleReader read, long expectedFrames)
        where T : unmanaged, IEquatable<T>
    {
        CheckLayout(channels, sampleRate);
        int kept = Math.Min(channels, 2);
        long expected = expectedFrames * kept;
        T[] samples = expected is > 0 and <= MaxSamples ? SamplesOf<T>((int)expected) : [];
        List<T[]> beyond = [];
        float[] buffer = new float[ChunkFrames * channels];
        long total = 0;
        int filled = 0;
        for (int count; (count = read(buffer)) > 0;)
        {
            CheckLength(total += count);
            ReadOnlySpan<float> chunk = channels > 2 ? FoldToStereo(buffer.AsSpan(0, count), channels) : buffer.AsSpan(0, count);
            int fits = Math.Min(chunk.Length, samples.Length - filled);
            Decoded<T>.Store(chunk[..fits], samples.AsSpan(filled, fits));
            filled += fits;
            if (fits < chunk.Length)
                beyond.Add(StoreApart<T>(chunk[fits..]));
        }

        if (total < channels)
        {
            throw new InvalidDataException("The file holds no sound.");
        }

        return Decoded<T>.Clip(name, Joined(samples, filled, beyond), kept, sampleRate);
    }

    /// <summary>
    /// Room for a sound's samples. A song's stand where the collector never moves them: a full collection that tidies the
    /// heap behind a level's loading would otherwise copy tens of megabytes, and hold both copies for a moment. Being fixed,
    /// they can also be given in huge pages before the decoder first writes them.
    /// </summary>
    private static T[] SamplesOf<T>(int length)
        where T : unmanaged
    {
        bool unmoved = (long)length * Unsafe.SizeOf<T>() >= UnmovedBytes;
        T[] samples = GC.AllocateUninitializedArray<T>(length, pinned: unmoved);
        if (unmoved)
            HugePages.Advise(samples);
        return samples;
    }

    /// <summary>Samples of this size or more are never moved: far more than any short sound, far less than any song.</summary>
    private const long UnmovedBytes = 1 << 20;

    private static T[] StoreApart<T>(ReadOnlySpan<float> decoded)
        where T : unmanaged, IEquatable<T>
    {
        T[] stored = new T[decoded.Length];
        Decoded<T>.Store(decoded, stored);
        return stored;
    }

    // The samples as they were sized, when the decoder gave just as many; otherwise what it gave, in one array.
    private static T[] Joined<T>(T[] sized, int filled, List<T[]> beyond)
        where T : unmanaged
    {
        if (filled == sized.Length && beyond.Count == 0)
            return sized;

        long length = filled;
        foreach (T[] chunk in beyond)
            length += chunk.Length;
        T[] samples = SamplesOf<T>((int)length);
        sized.AsSpan(0, filled).CopyTo(samples);
        foreach (T[] chunk in beyond)
        {
            chunk.CopyTo(samples, filled);
            filled += chunk.Length;
        }

        return samples;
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

    private static SoundClip Read<T>(Stream stream, SoundFormat format, string name, IVorbisLibrary? vorbis)
        where T : unmanaged, IEquatable<T>
    {
        CheckLength(stream.Length / sizeof(float));
        return format switch
        {
            SoundFormat.OggVorbis => ReadVorbis<T>(stream, name, vorbis),
            SoundFormat.Wav => WavReader.Read<T>(stream, name),
            SoundFormat.Aiff => AiffReader.Read<T>(stream, name),
            _ => ReadMp3<T>(stream, name),
        };
    }

    /// <summary>The frames that a compressed file claims, where they are believable enough to size its samples by.</summary>
    private static long Claimed(long frames, int channels, long bytes) =>
        frames * channels <= bytes * MostSamplesPerCompressedByte ? frames : 0;

    private static SoundClip ReadVorbis<T>(Stream stream, string name, IVorbisLibrary? vorbis)
        where T : unmanaged, IEquatable<T>
    {
        // The bytes are read first and their pages checked where they lie: walked in a file, each page is a seek and a read.
        byte[] file = ReadPinned(stream);
        using (var pages = new MemoryStream(file, writable: false))
            CheckLastOggPage(pages);
        (IVorbisLibrary library, IVorbisDecoder decoder) = OpenTrusted(vorbis, file)
            ?? throw new InvalidDataException("The file is not an Ogg Vorbis stream that can be decoded.");
        return ReadVorbisWith<T>(library, file, decoder, name);
    }

    /// <summary>
    /// Decodes with a library's decoder, a long song in parts at once, their decoders sharing the file's unpacked headers and
    /// each put straight at its first frame; a file whose parts do not hold the frames that its last page promised is read in
    /// one piece, trusting nothing.
    /// </summary>
    private static SoundClip ReadVorbisWith<T>(IVorbisLibrary vorbis, byte[] file, IVorbisDecoder decoder, string name)
        where T : unmanaged, IEquatable<T>
    {
        using (decoder)
        {
            (int channels, int sampleRate, long frames) = (decoder.Channels, decoder.SampleRate, decoder.Frames);
            CheckLayout(channels, sampleRate);
            if (channels <= 2 && frames >= ShortestSplitFrames && frames * channels <= MaxSamples)
            {
                // A file whose parts the shared headers could not place is tried with a whole decoder for each part.
                SoundClip? clip = ReadVorbisInParts<T>(vorbis, file, name, channels, sampleRate, frames, sharing: true, out bool placed);
                if (clip is null && !placed)
                    clip = ReadVorbisInParts<T>(vorbis, file, name, channels, sampleRate, frames, sharing: false, out _);
                if (clip is not null)
                    return clip;
            }

            return Collect<T>(name, channels, sampleRate, decoder.Read, Claimed(frames, channels, file.Length));
        }
    }

    /// <summary>
    /// A decoder of the file, with the library it came from. The system's decoder is taken only for a file whose pages state
    /// their positions rightly: it trims a song's end by those positions even when it reads on without seeking. The engine's
    /// own counts its packets instead, and takes any other file, and every file where no library is given.
    /// </summary>
    internal static (IVorbisLibrary Library, IVorbisDecoder Decoder)? OpenTrusted(IVorbisLibrary? vorbis, byte[] file)
    {
        if (vorbis is not null && vorbis != ManagedVorbis.Library && vorbis.Open(file) is { } decoder)
        {
            if (VorbisPositions.AreExact(file, decoder))
                return (vorbis, decoder);
            decoder.Dispose();
        }

        return ManagedVorbis.Library.Open(file) is { } managed ? (ManagedVorbis.Library, managed) : null;
    }

    /// <summary>
    /// Decodes a long song in parts at once, with decoders that share the file's unpacked headers or with one whole decoder for
    /// each part; null, and whether every part was put in its place, where it could not.
    /// </summary>
    private static SoundClip? ReadVorbisInParts<T>(
        IVorbisLibrary vorbis, byte[] file, string name, int channels, int sampleRate, long frames, bool sharing, out bool placed)
        where T : unmanaged, IEquatable<T>
    {
        int parts = PartsFor(frames);
        placed = false;
        IVorbisDecoder?[] decoders = sharing ? vorbis.OpenSharing(file, frames, parts) ?? [] : new IVorbisDecoder?[parts];
        if (decoders.Length != parts)
            return null;
        try
        {
            // Each part's decoder is put in its place first, here, since a part ends where the next one begins.
            long[] starts = new long[parts + 1];
            starts[parts] = frames;
            List<OggPages.Page> pages = OggPages.Of(file);
            for (int part = 0; part < parts; part++)
            {
                decoders[part] ??= vorbis.Open(file);
                starts[part] = decoders[part] is { } decoder ? StartOfPart(decoder, pages, frames * part / parts, part == 0 ? -1 : starts[part - 1], frames) : -1;
                if (starts[part] < 0)
                    return null;
            }

            placed = true;

            T[] samples = SamplesOf<T>((int)(frames * channels));
            // The song's memory is taken here, before the parts start: eight threads that each wait for the system to clear
            // their fresh pages share the memory's bandwidth, and that cost twice the processor time of one thread clearing them.
            HugePages.Populate(samples);
            int failed = 0;
            Parallel.For(0, parts, new ParallelOptions { MaxDegreeOfParallelism = MostParts }, part =>
            {
                long first = starts[part], end = starts[part + 1];
                if (!ReadPart(decoders[part]!, samples.AsSpan((int)(first * channels), (int)((end - first) * channels)), part == parts - 1))
                    Interlocked.Exchange(ref failed, 1);
            });
            if (failed != 0)
                return null;

            Interlocked.Increment(ref songsDecodedInParts);
            if (sharing)
                Interlocked.Increment(ref songsDecodedSharingHeaders);
            return Decoded<T>.Clip(name, samples, channels, sampleRate);
        }
        finally
        {
            foreach (IVorbisDecoder? decoder in decoders)
                decoder?.Dispose();
        }
    }

    /// <summary>
    /// Puts a part's decoder at the start of the page that follows the first one to reach the part's share of the song, and
    /// tells the frame that it stands at: a page's start is found with no search, and none of the page's frames before the
    /// share are decoded only to be thrown away. Where that frame would not lie after the part before's, the decoder seeks to
    /// the share itself; less than 0 where it cannot.
    /// </summary>
    private static long StartOfPart(IVorbisDecoder decoder, List<OggPages.Page> pages, long share, long before, long frames)
    {
        // A decoder just opened stands at the song's first frame.
        if (share == 0)
            return 0;

        int page = pages.FindIndex(page => page.Position >= share);
        long start = page >= 0 && page + 1 < pages.Count ? decoder.SeekToPage(pages[page + 1].Offset) : -1;
        if (start > before && start < frames)
        {
            Interlocked.Increment(ref partsBegunAtPages);
            return start;
        }

        return share > before && decoder.Seek(share) ? share : -1;
    }

    // Whether the part read whole from where its decoder stands; the last must also end where the file does.
    private static bool ReadPart<T>(IVorbisDecoder decoder, Span<T> into, bool last)
        where T : unmanaged, IEquatable<T>
    {
        // The decoder gives floats, and 16-bit samples rounded, straight to their place.
        int read = typeof(T) == typeof(float) ? decoder.Read(MemoryMarshal.Cast<T, float>(into)) : decoder.Read(MemoryMarshal.Cast<T, short>(into));
        Span<float> beyond = stackalloc float[decoder.Channels];
        return read == into.Length && (!last || decoder.Read(beyond) == 0);
    }

    /// <summary>How many parts a song of so many frames is decoded in at once, each on a core of its own.</summary>
    internal static int PartsFor(long frames) => (int)Math.Clamp(Math.Min(Environment.ProcessorCount, frames / ShortestSplitFrames * 4), 1, MostParts);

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

    private static SoundClip ReadMp3<T>(Stream stream, string name)
        where T : unmanaged, IEquatable<T>
    {
        using var reader = new Mp3Reader(stream, leaveOpen: true);
        return Collect<T>(name, reader.Channels, reader.SampleRate, reader.Read, Claimed(reader.Frames, reader.Channels, stream.Length));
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
