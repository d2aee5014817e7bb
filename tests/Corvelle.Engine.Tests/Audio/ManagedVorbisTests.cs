using Corvelle.Engine.Backends;

namespace Corvelle.Engine.Tests;

/// <summary>
/// The engine's own Vorbis decoder against the system's library, over every song and sound the game ships: the same
/// layout, length and samples, wherever it starts, seeks or ends; and a damaged file only ever fails to open or ends early.
/// </summary>
public class ManagedVorbisTests
{
    // Both decoders compute in single precision, in different orders: a sample may differ by float rounding alone. A
    // sample rounded to 16 bits may then fall on the other side of a half step.
    private const float FloatTolerance = 1e-5f;
    private const int SixteenBitTolerance = 1;

    private const string StreamedSong = "Music/sndBoss2.ogg";
    private const string SpokenCue = "Sfx/Voices/sndZud - Watch.ogg";

    private static IVorbisLibrary System => VorbisFileLibrary.Instance.IsPresent
        ? VorbisFileLibrary.Instance
        : throw new InvalidOperationException("The system's Vorbis library is missing; ./run installs it.");

    public static TheoryData<string> GameFiles()
    {
        var files = new TheoryData<string>();
        foreach (string folder in (string[])["Music", "Sfx"])
        {
            var found = Directory.EnumerateFiles(Path.Combine(AssetStore.ContentFolder, folder), "*.ogg", SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(AssetStore.ContentFolder, path)).Order(StringComparer.Ordinal).ToArray();
            Assert.NotEmpty(found);
            foreach (string name in found)
                files.Add(name);
        }

        return files;
    }

    [Theory]
    [MemberData(nameof(GameFiles))]
    public void EveryFileOfTheGameDecodesAsTheSystemDecodesIt(string name)
    {
        byte[] file = File.ReadAllBytes(Path.Combine(AssetStore.ContentFolder, name));
        AssertAlike(file);
    }

    // The system's own encoder, at its lowest and highest qualities, at rates and channel counts the game's files do not
    // have: other block sizes, codebooks, floors, residue kinds and couplings of up to six channels.
    [Theory]
    [InlineData(1, 8000, "-1")]
    [InlineData(2, 44100, "-1")]
    [InlineData(2, 44100, "10")]
    [InlineData(3, 22050, "5")]
    [InlineData(6, 48000, "3")]
    [InlineData(2, 96000, "6")]
    [InlineData(1, 32000, "0", "--managed", "-b", "48")]
    public void FilesOfOtherEncoderSettingsDecodeAsTheSystemDecodesThem(int channels, int rate, string quality, params string[] more)
    {
        string folder = TestScope.TempFolder();
        string plain = Path.Combine(folder, "plucks.wav"), encoded = Path.Combine(folder, "plucks.ogg");
        Tools.Run("sox", "-D", "-n", "-r", $"{rate}", "-c", $"{channels}", "-b", "16", plain,
            "synth", "3", "pluck", "220", "pinknoise", "square", "330", "pluck", "110", "tremolo", "3", "90", "vol", "0.5");
        Tools.Run("oggenc", ["-Q", "-q", quality, .. more, "-o", encoded, plain]);
        AssertAlike(File.ReadAllBytes(encoded));
    }

    // Of files joined one after another, the first is decoded; the second stream's pages are not its own.
    [Fact]
    public void OfAChainedFileTheFirstStreamIsDecoded()
    {
        byte[] first = File.ReadAllBytes(Path.Combine(AssetStore.ContentFolder, SpokenCue));
        byte[] second = File.ReadAllBytes(Path.Combine(AssetStore.ContentFolder, "Sfx/Voices/sndQuib - RankF+.ogg"));
        using IVorbisDecoder alone = ManagedVorbis.Library.Open(first)!;
        using IVorbisDecoder chained = ManagedVorbis.Library.Open([.. first, .. second])!;

        Assert.Equal(alone.Frames, chained.Frames);
        Assert.Equal(ReadAll<float>(alone), ReadAll<float>(chained));
    }

    // A stream whose sound starts later than 0 says so in its first position, and one whose first page is also its last
    // trims its end rather than its start.
    [Theory]
    [InlineData(StreamedSong, 0)]
    [InlineData(StreamedSong, 48_000 * 3 + 17)]
    [InlineData(SpokenCue, 0)]
    [InlineData(SpokenCue, 1000)]
    public void AStreamStartingLaterThanZeroDecodesAsTheSystemDecodesIt(string name, long later)
    {
        byte[] file = File.ReadAllBytes(Path.Combine(AssetStore.ContentFolder, name));
        foreach (int page in PageStarts(file).Skip(2))
            SoundFileTests.MisstatePosition(file, page, later);
        AssertAlike(file);
    }

    private static void AssertAlike(byte[] file)
    {
        using IVorbisDecoder system = System.Open(file)!;
        using IVorbisDecoder managed = ManagedVorbis.Library.Open(file)!;
        Assert.NotNull(managed);
        Assert.Equal((system.Channels, system.SampleRate, system.Frames), (managed.Channels, managed.SampleRate, managed.Frames));

        float[] fromSystem = ReadAll<float>(system), fromManaged = ReadAll<float>(managed);
        Assert.Equal(fromSystem.Length, fromManaged.Length);
        Assert.InRange(LargestDifference(fromSystem, fromManaged), 0, FloatTolerance);

        Assert.True(system.Seek(0) && managed.Seek(0));
        short[] rounded = ReadAll<short>(managed), roundedBySystem = ReadAll<short>(system);
        Assert.Equal(roundedBySystem.Length, rounded.Length);
        Assert.InRange(rounded.Zip(roundedBySystem, (a, b) => Math.Abs(a - b)).DefaultIfEmpty().Max(), 0, SixteenBitTolerance);
    }

    // From any frame, and from the start of any page, the decoder gives exactly what decoding the whole file gave there, and
    // a page's start is the frame the system's library says it is.
    [Theory]
    [InlineData(StreamedSong)]
    [InlineData(SpokenCue)]
    public void SeekingToAFrameOrAPageGivesTheWholeDecodeFromThere(string name)
    {
        byte[] file = File.ReadAllBytes(Path.Combine(AssetStore.ContentFolder, name));
        using IVorbisDecoder decoder = ManagedVorbis.Library.Open(file)!;
        using IVorbisDecoder system = System.Open(file)!;
        float[] whole = ReadAll<float>(decoder);
        int channels = decoder.Channels;
        long frames = decoder.Frames;
        Assert.Equal(frames * channels, whole.Length);

        var random = new Random(59);
        long[] targets = [0, 1, 127, frames / 2, frames - 1, frames, .. Enumerable.Range(0, 40).Select(_ => random.NextInt64(frames))];
        foreach (long frame in targets)
        {
            Assert.True(decoder.Seek(frame), $"No seek to {frame}.");
            float[] read = new float[Math.Min(frames - frame, 20_000) * channels];
            Assert.Equal(read.Length, decoder.Read(read));
            Assert.True(read.AsSpan().SequenceEqual(whole.AsSpan((int)(frame * channels), read.Length)), $"A seek to {frame} read other samples.");
        }

        Assert.False(decoder.Seek(frames + 1));
        Assert.False(decoder.Seek(-1));

        float[] some = new float[4096 * channels];
        // On the last page, whose position trims the end, the system's library counts from that position back; the frame
        // given here is the one its packets really begin at.
        foreach (int page in PageStarts(file).Skip(3).SkipLast(1))
        {
            long at = decoder.SeekToPage(page);
            Assert.Equal(system.SeekToPage(page), at);
            if (at < 0)
                continue;
            int count = decoder.Read(some);
            Assert.True(some.AsSpan(0, count).SequenceEqual(whole.AsSpan((int)(at * channels), count)), $"The page at {page} read other samples.");
        }
    }

    // Decoders that share one file's setup decode apart, each from its own page, as a decoder of its own would.
    [Fact]
    public void DecodersSharingASetupGiveWhatOneOfTheirOwnGives()
    {
        byte[] file = File.ReadAllBytes(Path.Combine(AssetStore.ContentFolder, StreamedSong));
        using IVorbisDecoder alone = ManagedVorbis.Library.Open(file)!;
        float[] whole = ReadAll<float>(alone);
        int[] pages = PageStarts(file).ToArray();
        IVorbisDecoder[] shared = ManagedVorbis.Library.OpenSharing(file, alone.Frames, 4)!;
        Assert.Null(ManagedVorbis.Library.OpenSharing(file, alone.Frames + 1, 4));

        long[] starts = new long[shared.Length];
        for (int i = 1; i < shared.Length; i++)
            starts[i] = shared[i].SeekToPage(pages[pages.Length * i / shared.Length]);
        float[][] read = new float[shared.Length][];
        Parallel.For(0, shared.Length, i =>
        {
            read[i] = new float[48_000 * 2];
            read[i] = read[i][..shared[i].Read(read[i])];
        });
        for (int i = 0; i < shared.Length; i++)
        {
            Assert.True(read[i].AsSpan().SequenceEqual(whole.AsSpan((int)(starts[i] * 2), read[i].Length)), $"Part {i} read other samples.");
            shared[i].Dispose();
        }
    }

    // Damaged copies of a sound: cut short, bits flipped, runs of bytes overwritten with large values. Each must open or
    // not, read to an end and seek, without throwing, without running on for ever and without allocating far beyond what
    // the file could justify.
    [Fact(Timeout = 120_000)]
    public async Task DamagedFilesFailToOpenOrEndEarlyAndNeverThrow()
    {
        byte[] original = File.ReadAllBytes(Path.Combine(AssetStore.ContentFolder, SpokenCue));
        const int Copies = 600;
        const long MostBytesAllocated = 64L << 20;
        var random = new Random(5906);
        int opened = 0;
        await Task.Run(() =>
        {
            for (int copy = 0; copy < Copies; copy++)
            {
                byte[] file = Damaged(original, random, copy % 4);
                long before = GC.GetAllocatedBytesForCurrentThread();
                using (IVorbisDecoder? decoder = ManagedVorbis.Library.Open(file))
                {
                    if (decoder is not null)
                    {
                        opened++;
                        Assert.InRange(decoder.Channels, 1, 32);
                        long limit = Math.Max(decoder.Frames, 0) + 1_000_000;
                        long read = ReadAll<float>(decoder).Length / decoder.Channels;
                        Assert.InRange(read, 0, limit);
                        if (decoder.Frames > 0)
                            Assert.True(decoder.Seek(random.NextInt64(decoder.Frames)));
                        decoder.Read(new short[4096]);
                        decoder.SeekToPage(random.Next(file.Length));
                        decoder.Read(new float[4096]);
                        decoder.BlockSize(file.AsSpan(random.Next(file.Length)));
                    }
                }

                Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, MostBytesAllocated);
            }
        });

        // Most damage falls in sound, not in headers: a fuzz that opened nothing would have tried nothing.
        Assert.InRange(opened, Copies / 4, Copies);
    }

    private static byte[] Damaged(byte[] original, Random random, int kind)
    {
        byte[] file = (byte[])original.Clone();
        switch (kind)
        {
            case 0:
                return file[..random.Next(file.Length)];
            case 1:
                for (int flips = random.Next(1, 20); flips > 0; flips--)
                    file[random.Next(file.Length)] ^= (byte)(1 << random.Next(8));
                break;
            case 2:
                int at = random.Next(file.Length - 8);
                file.AsSpan(at, random.Next(1, 8)).Fill(0xFF);
                break;
            default:
                // Damage that keeps the pages' checksums right, so that it reaches the decoder rather than the page reader.
                foreach (int page in PageStarts(original))
                {
                    int length = OggLength(file, page), header = 27 + file[page + 26];
                    if (random.Next(3) == 0 && length > header)
                    {
                        file[page + header + random.Next(length - header)] ^= (byte)(1 << random.Next(8));
                        SoundFileTests.MisstatePosition(file, page, 0);
                    }
                }

                break;
        }

        return file;
    }

    private static IEnumerable<int> PageStarts(byte[] file)
    {
        for (int at = 0; at + 27 <= file.Length && file.AsSpan(at).StartsWith("OggS"u8); at += OggLength(file, at))
            yield return at;
    }

    private static int OggLength(byte[] file, int at)
    {
        int segments = file[at + 26], length = 27 + segments;
        for (int i = 0; i < segments; i++)
            length += file[at + 27 + i];
        return length;
    }

    private static T[] ReadAll<T>(IVorbisDecoder decoder)
        where T : unmanaged
    {
        List<T> all = [];
        T[] chunk = new T[4096 * decoder.Channels];
        for (int count; (count = Read(decoder, chunk)) > 0;)
            all.AddRange(chunk.AsSpan(0, count));
        return [.. all];
    }

    private static int Read<T>(IVorbisDecoder decoder, T[] chunk) => chunk switch
    {
        float[] floats => decoder.Read(floats),
        short[] shorts => decoder.Read(shorts),
        _ => throw new ArgumentException("Samples are floats or 16 bits.", nameof(chunk)),
    };

    private static float LargestDifference(float[] a, float[] b) => a.Zip(b, (x, y) => Math.Abs(x - y)).DefaultIfEmpty().Max();
}
