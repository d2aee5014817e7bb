using static Corvelle.Engine.Tests.Signals;

namespace Corvelle.Engine.Tests;

public class SoundFileTests
{
    private static readonly Dictionary<SoundFormat, string> Extensions = new()
    {
        [SoundFormat.OggVorbis] = ".ogg",
        [SoundFormat.Wav] = ".wav",
        [SoundFormat.Aiff] = ".aiff",
        [SoundFormat.Mp3] = ".mp3",
    };

    private const int Rate = 48000;

    private readonly string folder = TestScope.TempFolder();

    public static TheoryData<SoundFormat> Formats => [.. Extensions.Keys];

    [Theory]
    [MemberData(nameof(Formats))]
    public void FilesOfOtherEncodersPlayAtTheRightPitchAndLength(SoundFormat format)
    {
        foreach ((int channels, int rate, int bits) in
            ((int, int, int)[])[(1, 22050, 8), (2, 22050, 16), (1, 44100, 24), (2, 44100, 16), (1, 48000, 16), (2, 48000, 24)])
        {
            SoundClip clip = SoundFile.Load(Tools.Tone(PathFor(format), 440, 1, channels, rate, bits), format).Clip!;
            new Voice(clip).Play();
            float[] heard = Mixer.Main.Take(60_000)[6000..42_000];

            Assert.Equal((channels, rate), (clip.Channels, clip.SampleRate));
            Assert.Equal(440, Hertz(heard), 0.2);
            Assert.Equal(0.354, Rms(heard), 0.03);
            if (format == SoundFormat.Mp3)
                Assert.InRange(clip.Frames - rate, 1105, 3 * 1152);
            else
                Assert.Equal(rate, clip.Frames);
        }
    }

    [Theory]
    [InlineData("float.wav", SoundFormat.Wav, "-e", "floating-point")]
    [InlineData("float.aifc", SoundFormat.Aiff, "-e", "floating-point")]
    [InlineData("surround.wav", SoundFormat.Wav, "-c", "6")]
    public void RarerLayoutsAreRead(string name, SoundFormat format, string option, string value)
    {
        string path = Path.Combine(folder, name);
        Tools.Run("sox", Tools.Tone(PathFor(SoundFormat.Wav)), option, value, path);

        SoundClip clip = SoundFile.Load(path, format).Clip!;

        Assert.Equal((44100, 2), (clip.Frames, clip.Channels));
        Assert.Equal(0.354, Rms(clip.Samples), 0.01);
    }

    [Theory]
    [MemberData(nameof(Formats))]
    public void MissingEmptyMislabelledTruncatedAndEnormousFilesGiveAnError(SoundFormat format)
    {
        string path = PathFor(format);
        AssertRefused(path);
        File.WriteAllBytes(path, []);
        AssertRefused(path);
        foreach (SoundFormat other in Extensions.Keys.Where(other => other != format))
            AssertRefused(Tools.Tone(PathFor(other)));

        using (FileStream file = File.OpenWrite(Tools.Tone(path, seconds: 10)))
            file.SetLength(file.Length - 1000);
        AssertRefused(path);
        using (FileStream file = File.OpenWrite(path))
            file.SetLength(3L << 30);
        AssertRefused(path);

        void AssertRefused(string file) => Assert.True(SoundFile.Load(file, format) is { Clip: null, Error.Length: > 0 }, file);
    }

    [Theory]
    [MemberData(nameof(Formats))]
    public async Task DamageNeverCrashesOrHangs(SoundFormat format)
    {
        byte[] whole = File.ReadAllBytes(Tools.Tone(PathFor(format), channels: 1, rate: 22050));
        var random = new Random(1);
        await Task.Run(() =>
        {
            Assert.Null(Decode(whole[..40]).Clip);
            for (int round = 0; round < 200; round++)
            {
                byte[] damaged = whole[..(round % 2 == 0 ? whole.Length : random.Next(1, whole.Length))];
                for (int i = 0; i < round % 5; i++)
                    damaged[random.Next(round % 3 == 0 ? Math.Min(64, damaged.Length) : damaged.Length)] = (byte)random.Next(256);
                Assert.True(Decode(damaged) is { Clip.Frames: > 0 } or { Error: not null });
            }
        }).WaitAsync(TimeSpan.FromMinutes(2));

        SoundFileResult Decode(byte[] bytes) => SoundFile.Decode(new MemoryStream(bytes), format, "damaged");
    }

    // A song decoded straight to 16 bits must sound exactly as its floats rounded would, and never hold the floats whole:
    // the decoder's own garbage aside, which is the same either way, it allocates the song as 16 bits where decoding it as
    // floats allocates the floats, so the two differ by half of those. Rounding the floats afterwards would allocate more.
    [Theory]
    [MemberData(nameof(Formats))]
    public void ASongDecodedToSixteenBitsIsItsFloatsRoundedWithoutKeepingThem(SoundFormat format)
    {
        string path = Tools.Tone(PathFor(format), 311, seconds: 9, channels: 2, rate: Rate);
        SoundFile.LoadSixteenBit(path, format);
        (SoundClip floats, long asFloats) = Allocating(() => SoundFile.Load(path, format).Clip!);
        (SoundClip compact, long asSixteenBits) = Allocating(() => SoundFile.LoadSixteenBit(path, format).Clip!);

        Assert.True(compact.Is16Bit);
        Assert.Equal((floats.Frames, floats.Channels, floats.SampleRate), (compact.Frames, compact.Channels, compact.SampleRate));
        Assert.True(compact.Samples16.SequenceEqual(floats.To16Bit().Samples16), "The 16-bit samples differ from the floats rounded.");
        Assert.InRange(asSixteenBits, 0, asFloats - floats.Samples.Length * sizeof(float) / 4);

        static (SoundClip, long) Allocating(Func<SoundClip> decode)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            SoundClip clip = decode();
            return (clip, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }

    [Fact]
    public void AnMp3SeeksToTheSample()
    {
        string path = Tools.Tone(PathFor(SoundFormat.Mp3), hertz: 313, seconds: 3);
        float[] whole = SoundFile.Load(path, SoundFormat.Mp3).Clip!.Samples;
        using var reader = new Mp3Reader(File.OpenRead(path));
        float[] piece = new float[3000];
        foreach (int frame in (int[])[100_001, 0, 1152 * 20, 700])
        {
            reader.Seek(frame);
            Assert.Equal(piece.Length, reader.Read(piece));
            Assert.Equal(whole[(frame * 2)..][..piece.Length], piece, (a, b) => Math.Abs(a - b) < 1e-5f);
        }

        reader.Seek(reader.Frames - 5);
        Assert.Equal(10, reader.Read(piece));
    }

    [Theory]
    [InlineData(1, 22050)]
    [InlineData(1, 24000)]
    [InlineData(2, 44100)]
    [InlineData(2, 48000)]
    public void WhatIsEncodedComesBackInPlace(int channels, int rate)
    {
        float[] samples = new float[rate * channels];
        for (int i = samples.Length / 2; i < samples.Length; i++)
            samples[i] = 0.5f * MathF.Cos(i / channels * 0.05f);
        string path = PathFor(SoundFormat.OggVorbis);
        using (FileStream file = File.Create(path))
        {
            var writer = new OggWriter(file, channels, rate, 0.5f, 1);
            foreach (float[] block in samples.Chunk(512 * channels))
                writer.Write(block);
            writer.Finish();
        }

        float[] back = SoundFile.Load(path, SoundFormat.OggVorbis).Clip!.Samples;

        Assert.DoesNotContain("WARNING", Tools.Run("ogginfo", path));
        Assert.Equal(samples.Length, back.Length);
        Assert.True(Rms([.. samples.Zip(back, (a, b) => a - b)]) < 0.02);
    }

    [Fact]
    public void ALongSongDecodedInPartsIsTheSameAsReadInOnePiece()
    {
        string path = WriteLongSong();
        (int before, int atPages, int sharing) = (SoundFile.SongsDecodedInParts, SoundFile.PartsBegunAtPages, SoundFile.SongsDecodedSharingHeaders);
        float[] inParts = SoundFile.Load(path, SoundFormat.OggVorbis).Clip!.Samples;

        Assert.True(SoundFile.SongsDecodedInParts > before, "The song was read in one piece.");
        // Where the system's decoder reads the song, each part after the first begins at a page, which no search found, and
        // the parts' decoders share the headers.
        if (SystemVorbis.Library is not null)
        {
            Assert.True(SoundFile.PartsBegunAtPages > atPages, "No part began at a page.");
            Assert.True(SoundFile.SongsDecodedSharingHeaders > sharing, "The parts did not share the headers.");
        }
        AssertSameAsReadInOnePiece(path, inParts);
    }

    // Some encoders write page positions that are a little off. A decoder that trusted them once spun for ever inside one
    // read; the engine's own counts its packets, and reads such a song from any frame and in parts as it reads it whole.
    [Fact(Timeout = 60_000)]
    public async Task ALongSongWhosePagesMisstateTheirPositionsIsReadFromAnyPlaceAndInParts()
    {
        string path = WriteLongSong();
        byte[] file = File.ReadAllBytes(path);
        List<int> starts = [];
        for (int at = 0; at < file.Length; at += OggPageLength(file, at))
            starts.Add(at);
        for (int page = 3; page < starts.Count - 1; page += 2)
            MisstatePosition(file, starts[page], -448);
        File.WriteAllBytes(path, file);
        float[] whole = ReadInOnePiece(path);

        await Task.Run(() =>
        {
            var pages = OggPages.Of(file);
            foreach (int page in (int[])[21, 41, 61])
            {
                // Just after a page that states its place rightly comes one that does not.
                long frame = pages[page - 1].Position + 8;
                using IVorbisDecoder reader = ManagedVorbis.Library.Open(file)!;
                Assert.True(reader.Seek(frame));
                float[] read = new float[8192];
                Assert.Equal(read.Length, reader.Read(read));
                Assert.True(read.AsSpan().SequenceEqual(whole.AsSpan((int)frame * 2, read.Length)), $"Wrong sound from frame {frame}.");
            }

            Assert.True(SoundFile.Load(path, SoundFormat.OggVorbis).Clip!.Samples.AsSpan().SequenceEqual(whole));
        });
    }

    // Where a page ends with a long block that a short one follows, the decoder places the frames after it later than the
    // page's position means, so a part that starts there believes itself earlier than it is. Every page between the first
    // with sound and the last is made to seem so: a part decoded again from further back would only land on another such
    // page, so each part, the last included, must be moved into place instead.
    [Fact(Timeout = 60_000)]
    public async Task ALongSongWhosePartsAllBeginLaterThanTheyBelieveIsStillDecodedInParts()
    {
        string path = WriteLongSong();
        byte[] file = File.ReadAllBytes(path);
        foreach (OggPages.Page page in OggPages.Of(file).SkipLast(1).Where(page => page.Position > 0).Skip(1))
            MisstatePosition(file, page.Offset, -448);
        File.WriteAllBytes(path, file);
        int before = SoundFile.SongsDecodedInParts;

        float[] inParts = await Task.Run(() => SoundFile.Load(path, SoundFormat.OggVorbis).Clip!.Samples);

        Assert.True(SoundFile.SongsDecodedInParts > before, "The song was read in one piece.");
        AssertSameAsReadInOnePiece(path, inParts);
    }

    // A song's parts are decoded at once by decoders that share its unpacked headers. From the song's start, and from the
    // start of any page, each must say the very frame that the library's own decoder says it stands at, and give the very
    // samples that it gives from there; a song shorter than a page included.
    [Theory]
    [InlineData(1, 22050, 8.0)]
    [InlineData(2, 44100, 8.0)]
    [InlineData(2, 48000, 0.02)]
    public void DecodersSharingHeadersGiveTheLibrarysOwnSamplesFromAnyPage(int channels, int rate, double seconds)
    {
        byte[] file = Encoded(channels, rate, seconds);
        using IVorbisDecoder library = SystemLibrary.Open(file)!;
        float[] whole = new float[library.Frames * channels];
        Assert.Equal(whole.Length, library.Read(whole));

        IVorbisDecoder[] shared = SystemLibrary.OpenSharing(file, library.Frames, 2) ?? throw new InvalidOperationException("The headers were not shared.");
        try
        {
            Assert.Equal((channels, rate), (shared[0].Channels, shared[0].SampleRate));
            float[] fromStart = new float[whole.Length + channels];
            Assert.Equal(whole.Length, shared[0].Read(fromStart));
            Assert.True(fromStart.AsSpan(0, whole.Length).SequenceEqual(whole), "The shared decoder's song differs from the library's.");

            int placed = 0;
            foreach (OggPages.Page page in OggPages.Of(file).Where(page => page.Offset > 0))
            {
                using IVorbisDecoder seeking = SystemLibrary.Open(file)!;
                long expected = seeking.SeekToPage(page.Offset), frame = shared[1].SeekToPage(page.Offset);
                if (frame < 0)
                    continue;
                placed++;
                Assert.Equal(expected, frame);
                (float[] fromLibrary, float[] fromShared) = (new float[4096 * channels], new float[4096 * channels]);
                int read = seeking.Read(fromLibrary);
                Assert.Equal(read, shared[1].Read(fromShared));
                Assert.True(fromShared.AsSpan(0, read).SequenceEqual(fromLibrary.AsSpan(0, read)), $"The samples from frame {frame} differ.");
            }

            Assert.True(seconds < 1 || placed > 3, $"Only {placed} pages placed a shared decoder.");
        }
        finally
        {
            foreach (IVorbisDecoder decoder in shared)
                decoder.Dispose();
        }
    }

    private static IVorbisLibrary SystemLibrary =>
        SystemVorbis.Library ?? throw new InvalidOperationException("The engine plugged in no system decoder.");

    // The encoder shares state between its instances, so every test that encodes stays in this class, one at a time.
    private static byte[] Encoded(int channels, int rate, double seconds)
    {
        float[] samples = new float[(int)(rate * seconds) * channels];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = 0.3f * MathF.Sin(i / channels * (0.01f + i % 5 * 0.003f)) + (i / channels % 2400 < 60 ? 0.4f : 0);
        using var stream = new MemoryStream();
        var writer = new OggWriter(stream, channels, rate, 0.5f, 1);
        foreach (float[] block in samples.Chunk(1024 * channels))
            writer.Write(block);
        writer.Finish();
        return stream.ToArray();
    }

    private string WriteLongSong()
    {
        float[] samples = new float[Rate * 25 * 2];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = 0.3f * MathF.Sin(i / 2 * (0.01f + i % 7 * 0.002f)) + (i / 2 % 4800 < 100 ? 0.4f : 0);
        string path = PathFor(SoundFormat.OggVorbis);
        using FileStream file = File.Create(path);
        var writer = new OggWriter(file, 2, Rate, 0.4f, 1);
        foreach (float[] block in samples.Chunk(4096))
            writer.Write(block);
        writer.Finish();
        return path;
    }

    // Decoded in parts as 16-bit samples too, where the parts are joined by comparing rounded samples, the song is the one
    // read in one piece and rounded.
    private static void AssertSameAsReadInOnePiece(string path, float[] decoded)
    {
        float[] inOnePiece = ReadInOnePiece(path);
        Assert.Equal(inOnePiece.Length, decoded.Length);
        Assert.True(decoded.AsSpan().SequenceEqual(inOnePiece), "The parts differ from the whole.");

        int before = SoundFile.SongsDecodedInParts;
        SoundClip compact = SoundFile.LoadSixteenBit(path, SoundFormat.OggVorbis).Clip!;
        Assert.True(SoundFile.SongsDecodedInParts > before, "The 16-bit song was read in one piece.");
        Assert.True(compact.Samples16.SequenceEqual(new SoundClip("whole", inOnePiece, 2, Rate).To16Bit().Samples16),
            "The 16-bit parts differ from the whole rounded.");
    }

    // By the decoder that reads the file: the system's, where it is installed and the file's pages state their places rightly,
    // else the engine's own.
    private static float[] ReadInOnePiece(string path)
    {
        byte[] file = File.ReadAllBytes(path);
        using IVorbisDecoder decoder = SoundFile.OpenTrusted(SystemVorbis.Library, file)!.Value.Decoder;
        List<float> samples = [];
        float[] chunk = new float[16384];
        for (int count; (count = decoder.Read(chunk)) > 0;)
            samples.AddRange(chunk.AsSpan(0, count));
        return [.. samples];
    }

    // A song's samples are first written by its decoder; given in huge pages, they cost the system a few dozen faults
    // rather than thousands. Where Linux has no huge pages to give, there is nothing to see.
    [Fact]
    public void AWholeSongsSamplesAreAdvisedForHugePages()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/sys/kernel/mm/transparent_hugepage/enabled"))
            return;

        SoundClip clip = SoundFile.Load(Tools.Tone(PathFor(SoundFormat.Wav), seconds: 30, rate: Rate), SoundFormat.Wav).Clip!;
        long middle = System.Runtime.InteropServices.Marshal.UnsafeAddrOfPinnedArrayElement(clip.Samples, clip.Samples.Length / 2);
        Assert.Contains("hg", FlagsOfMappingAt(middle));
    }

    // The flags of the process's memory mapping that holds an address, as the system lists them.
    private static string[] FlagsOfMappingAt(long address)
    {
        bool inside = false;
        foreach (string line in File.ReadLines("/proc/self/smaps"))
        {
            string[] range = line.Split(' ')[0].Split('-');
            if (range.Length == 2 && long.TryParse(range[0], System.Globalization.NumberStyles.HexNumber, null, out long start)
                && long.TryParse(range[1], System.Globalization.NumberStyles.HexNumber, null, out long end))
                inside = address >= start && address < end;
            else if (inside && line.StartsWith("VmFlags:", StringComparison.Ordinal))
                return line["VmFlags:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        }

        return [];
    }

    private static int OggPageLength(byte[] file, int at)
    {
        int segments = file[at + 26];
        int length = 27 + segments;
        for (int i = 0; i < segments; i++)
            length += file[at + 27 + i];
        return length;
    }

    // Moves a page's position and puts its checksum right, so that the page still reads as sound.
    internal static void MisstatePosition(byte[] file, int at, long by)
    {
        var page = file.AsSpan(at, OggPageLength(file, at));
        long position = BitConverter.ToInt64(page[6..]);
        BitConverter.TryWriteBytes(page[6..], position + by);
        page[22..26].Clear();
        uint crc = 0;
        foreach (byte b in page)
        {
            crc ^= (uint)b << 24;
            for (int bit = 0; bit < 8; bit++)
                crc = (crc & 0x8000_0000) != 0 ? (crc << 1) ^ 0x04C1_1DB7 : crc << 1;
        }

        BitConverter.TryWriteBytes(page[22..], crc);
    }

    private string PathFor(SoundFormat format) => Path.Combine(folder, "tone" + Extensions[format]);
}
