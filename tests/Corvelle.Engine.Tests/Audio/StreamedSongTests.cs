namespace Corvelle.Engine.Tests;

public class StreamedSongTests
{
    private const int Rate = 48000;
    private const int SongSeconds = 25;

    private static readonly Lazy<(SoundClip Streamed, SoundClip Whole)> Song = new(() => Open(misstated: false));

    // Every page's position is made to seem earlier than it is, so that each block begins later than its decoder believes.
    private static readonly Lazy<(SoundClip Streamed, SoundClip Whole)> Misstated = new(() => Open(misstated: true));

    public static TheoryData<bool> Songs => [false, true];

    [Theory]
    [MemberData(nameof(Songs))]
    public void EverySampleIsTheWholeDecodesAcrossEveryBlockEdge(bool misstated)
    {
        (SoundClip streamed, SoundClip whole) = misstated ? Misstated.Value : Song.Value;
        Assert.True(streamed.IsStreamedSong);
        Assert.Equal(whole.Frames, streamed.Frames);

        short[] samples = new short[whole.SampleCount];
        streamed.CopySamples16(0, samples);
        Assert.True(samples.AsSpan().SequenceEqual(whole.Samples16), "The blocks differ from the whole song.");
    }

    // Seconds where a voice starts, and where it seeks to after a fifth of a second.
    [Theory]
    [InlineData(0.0, 7.99, 1f, false)]
    [InlineData(7.999, 16.0, 1f, false)]
    [InlineData(8.0, 0.5, 1.5f, false)]
    [InlineData(12.3, 23.9999, 0.75f, false)]
    [InlineData(24.9, 7.9, 1f, true)]
    [InlineData(24.95, 24.8, 2f, true)]
    public void AVoiceHearsTheWholeDecodesSamplesAfterStartsSeeksAndLoops(double start, double seek, float pitch, bool loop)
    {
        foreach (var (streamed, whole) in (ReadOnlySpan<(SoundClip, SoundClip)>)[Song.Value, Misstated.Value])
        {
            Assert.Equal(Played(whole, start, seek, pitch, loop), Played(streamed, start, seek, pitch, loop));
        }
    }

    // A block decoded right after the one before it goes on with that block's decoder; any other opens its own, whichever
    // decoder reads the song.
    [Theory]
    [MemberData(nameof(Songs))]
    public void BlocksDecodedInAnyOrderAreTheWholeDecodesAndOnlyThoseInOrderGoOn(bool misstated)
    {
        (SoundClip streamed, SoundClip whole) = misstated ? Misstated.Value : Song.Value;
        ISongBlocks blocks = streamed.Song!.Blocks;
        Assert.IsType<VorbisBlocks>(blocks);
        short[] decoded = new short[blocks.BlockFrames * blocks.Channels];
        foreach ((int[] order, int opened) in ((int[], int)[])[([0, 1, 2, 3], 1), ([2, 0, 1, 1, 3, 0, 1], 5)])
        {
            int before = blocks.DecodersOpened;
            foreach (int block in order)
            {
                blocks.Decode(block, decoded);
                var expected = whole.Samples16.Slice(blocks.FirstFrame(block) * blocks.Channels, blocks.FramesIn(block) * blocks.Channels);
                Assert.True(expected.SequenceEqual(decoded.AsSpan(0, expected.Length)), $"Block {block} of {string.Join(", ", order)} differs.");
            }

            Assert.Equal(opened, blocks.DecodersOpened - before);
        }
    }

    // The engine's own decoder, which the game falls back on where the system has none, opens a song by counting its
    // packets: opening decodes nothing, and the blocks in any order are what the same decoder gives the whole song. The
    // game's own song has long and short blocks; the test song's pages state their positions rightly, too early or too late,
    // or only the first of them wrongly.
    [Theory]
    [InlineData("game")]
    [InlineData("test")]
    [InlineData("misstated")]
    [InlineData("later")]
    [InlineData("start")]
    public void TheManagedDecoderOpensASongWithoutDecodingAndItsBlocksAreTheWholeSong(string song)
    {
        string path = song switch
        {
            "game" => Path.Combine(AssetStore.ContentFolder, "Music/sndBoss2.ogg"),
            "later" => SongFile(true, 448),
            "start" => SongFile(false, firstMisstated: true),
            _ => SongFile(song == "misstated"),
        };
        var blocks = Assert.IsType<VorbisBlocks>(SoundFile.LoadSong(path, SoundFormat.OggVorbis, null).Clip!.Song!.Blocks);
        Assert.Equal(0, blocks.DecodersOpened);

        ReadOnlySpan<short> whole = SoundFile.LoadSixteenBit(path, SoundFormat.OggVorbis, null).Clip!.Samples16;
        Assert.Equal(whole.Length, blocks.Frames * blocks.Channels);
        short[] decoded = new short[blocks.BlockFrames * blocks.Channels];
        int[] order = [blocks.Count / 2, blocks.Count - 1, 0, .. Enumerable.Range(1, blocks.Count - 1)];
        foreach (int block in order)
        {
            blocks.Decode(block, decoded);
            var expected = whole.Slice(blocks.FirstFrame(block) * blocks.Channels, blocks.FramesIn(block) * blocks.Channels);
            Assert.True(expected.SequenceEqual(decoded.AsSpan(0, expected.Length)), $"Block {block} differs from the whole song.");
        }
    }

    [Fact]
    public void ABlockThatIsNotDecodedIsSilentAndCountedAndTheMixAllocatesNothing()
    {
        SoundClip streamed = Song.Value.Streamed;
        var mixer = new Mixer { DecodesSongsBeforeMixing = true };
        float[] buffer = new float[Mixer.BlockFrames * Mixer.Channels];
        var voice = new Voice(streamed, mixer) { Position = 9 };
        voice.Play();
        long starvedBefore = streamed.Song!.StarvedReads;

        // The first mix of a new mixer may still compile code; the ones after it are what the audio thread runs.
        mixer.Render(buffer);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        mixer.Render(buffer);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.True(buffer.AsSpan().IndexOfAnyExcept(0f) < 0, "A block that was not decoded was heard.");
        Assert.True(streamed.Song.StarvedReads > starvedBefore, "The silence was not counted.");
        Assert.Equal(0, allocated);

        mixer.DecodeSongsAheadOfMix(Mixer.BlockFrames * 2);
        mixer.Render(buffer);
        allocated = GC.GetAllocatedBytesForCurrentThread();
        mixer.Render(buffer);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.True(buffer.AsSpan().IndexOfAnyExcept(0f) >= 0, "The decoded block was not heard.");
        Assert.Equal(0, allocated);
    }

    // Where the mixer is played by a sound device, the decoding thread keeps ahead of the voice.
    [Fact(Timeout = 30_000)]
    public async Task TheDecodingThreadDecodesAheadOfALiveVoice()
    {
        (SoundClip streamed, SoundClip whole) = Song.Value;
        var mixer = new Mixer();
        var voice = new Voice(streamed, mixer) { Position = 15.5 };
        voice.Play();
        while (!Decoded(streamed, 15.5) || !Decoded(streamed, 15.5 + VorbisBlocks.BlockSeconds))
            await Task.Delay(10);

        float[] heard = new float[Mixer.BlockFrames * Mixer.Channels];
        mixer.Render(heard);
        float[] expected = Played(whole, 15.5, 15.5 + (double)Mixer.BlockFrames / Rate, 1, false)[..heard.Length];
        Assert.Equal(expected, heard);
        voice.Stop();
    }

    private static bool Decoded(SoundClip clip, double seconds)
    {
        int frame = (int)(seconds * Rate);
        Span<float> one = stackalloc float[2];
        long before = clip.Song!.StarvedReads;
        clip.Song.Widen(frame, loop: false, one);
        return clip.Song.StarvedReads == before;
    }

    // What a stepped mixer renders of a voice that starts in one place and is sought to another.
    internal static float[] Played(SoundClip clip, double start, double seek, float pitch, bool loop)
    {
        var mixer = new Mixer();
        var output = new OfflineOutput(mixer);
        List<float> heard = [];
        output.Rendered += samples => heard.AddRange(samples);
        var voice = new Voice(clip, mixer) { Position = start, Pitch = pitch, Loop = loop };
        voice.Play();
        output.Advance(0.2);
        voice.Position = seek;
        output.Advance(0.2);
        return [.. heard];
    }

    private static (SoundClip, SoundClip) Open(bool misstated)
    {
        string path = SongFile(misstated);
        return (SoundFile.LoadSong(path, SoundFormat.OggVorbis).Clip!, SoundFile.LoadSixteenBit(path, SoundFormat.OggVorbis).Clip!);
    }

    private static string SongFile(bool misstated, int by = -448, bool firstMisstated = false)
    {
        string path = Path.Combine(TestScope.TempFolder(), "song.ogg");
        WriteSong(path);
        if (firstMisstated)
        {
            byte[] file = File.ReadAllBytes(path);
            SoundFileTests.MisstatePosition(file, OggPages.Of(file).First(page => page.Position > 0).Offset, by);
            File.WriteAllBytes(path, file);
        }

        if (misstated)
        {
            byte[] file = File.ReadAllBytes(path);
            foreach (var page in OggPages.Of(file).SkipLast(1).Where(page => page.Position > 0).Skip(1))
                SoundFileTests.MisstatePosition(file, page.Offset, by);
            File.WriteAllBytes(path, file);
        }

        return path;
    }

    private static void WriteSong(string path)
    {
        float[] samples = new float[Rate * SongSeconds * 2];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = 0.3f * MathF.Sin(i / 2 * (0.01f + i % 7 * 0.002f)) + (i / 2 % 4800 < 100 ? 0.4f : 0);
        using FileStream file = File.Create(path);
        var writer = new OggWriter(file, 2, Rate, 0.4f, 1);
        foreach (float[] block in samples.Chunk(4096))
            writer.Write(block);
        writer.Finish();
    }
}
