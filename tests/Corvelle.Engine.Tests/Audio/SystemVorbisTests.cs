namespace Corvelle.Engine.Tests;

/// <summary>
/// The system's Vorbis decoder and the managed one give the game's own songs and sounds alike: the same lengths, and samples
/// that differ by no more than the two decoders' rounding, however a voice starts, seeks or loops through them.
/// </summary>
public class SystemVorbisTests
{
    // The two decoders round their transforms apart: a float sample may differ by this much, which is far below what a
    // 16-bit sample can tell, so a rounded sample differs by one step at most.
    private const float FloatTolerance = 1e-4f;
    private const int SixteenBitTolerance = 1;

    private const string StreamedSong = "Music/sndBoss2.ogg";
    private const string SpokenCue = "Sfx/Voices/sndZud - Watch.ogg";

    private static readonly Lazy<(SoundClip System, SoundClip Managed)> Streamed = new(() =>
        (SoundFile.LoadSong(PathOf(StreamedSong), SoundFormat.OggVorbis, Library).Clip!,
            SoundFile.LoadSong(PathOf(StreamedSong), SoundFormat.OggVorbis, null).Clip!));

    private static IVorbisLibrary Library =>
        SystemVorbis.Library ?? throw new InvalidOperationException("The engine plugged in no system decoder.");

    [Theory]
    [InlineData(StreamedSong)]
    [InlineData(SpokenCue)]
    public void BothDecodersGiveASongOrSoundTheSameLengthAndSamples(string name)
    {
        string path = PathOf(name);
        using (IVorbisDecoder? opened = Library.Open(File.ReadAllBytes(path)))
            Assert.NotNull(opened);

        SoundClip system = SoundFile.Load<float>(path, SoundFormat.OggVorbis, Library).Clip!;
        SoundClip managed = SoundFile.Load<float>(path, SoundFormat.OggVorbis, null).Clip!;

        Assert.Equal((managed.Frames, managed.Channels, managed.SampleRate), (system.Frames, system.Channels, system.SampleRate));
        Assert.InRange(LargestDifference(system.Samples, managed.Samples), 0, FloatTolerance);
    }

    // The system's decoder seeks each block by page: the song opens without a decoder decoding anything, and every block is
    // exactly what the same decoder gives the whole song.
    [Fact]
    public void TheStreamedSongOpensWithoutDecodingAndItsBlocksAreTheWholeSong()
    {
        (SoundClip system, SoundClip managed) = Streamed.Value;
        var blocks = Assert.IsType<VorbisBlocks>(system.Song!.Blocks);
        Assert.Equal(0, blocks.DecodersOpened);
        Assert.IsType<VorbisBlocks>(managed.Song!.Blocks);
        Assert.Equal(managed.Frames, system.Frames);

        short[] streamed = new short[system.Frames * system.Channels];
        system.CopySamples16(0, streamed);
        SoundClip whole = SoundFile.LoadSixteenBit(PathOf(StreamedSong), SoundFormat.OggVorbis, Library).Clip!;
        Assert.True(streamed.AsSpan().SequenceEqual(whole.Samples16), "The blocks differ from the whole song.");

        short[] placed = new short[managed.Frames * managed.Channels];
        managed.CopySamples16(0, placed);
        Assert.InRange(placed.Zip(streamed, (a, b) => Math.Abs(a - b)).Max(), 0, SixteenBitTolerance);
    }

    // Seconds where a voice starts, and where it seeks to after a fifth of a second; the last loop over the song's end.
    [Theory]
    [InlineData(0.0, 7.99, 1f, false)]
    [InlineData(71.999, 16.0, 1.5f, false)]
    [InlineData(100.3, 159.9999, 0.75f, false)]
    [InlineData(160.3, 40.0, 2f, true)]
    public void AVoiceHearsBothAlikeAfterStartsSeeksAndLoops(double start, double seek, float pitch, bool loop)
    {
        (SoundClip system, SoundClip managed) = Streamed.Value;
        float[] fromSystem = StreamedSongTests.Played(system, start, seek, pitch, loop);
        float[] fromManaged = StreamedSongTests.Played(managed, start, seek, pitch, loop);

        Assert.Equal(fromManaged.Length, fromSystem.Length);
        Assert.True(fromSystem.AsSpan().ContainsAnyExcept(0f), "Nothing was heard.");
        Assert.InRange(LargestDifference(fromSystem, fromManaged), 0, 2f * SixteenBitTolerance / short.MaxValue);
    }

    // Whole vectors are rounded at once and the rest one at a time; both must round halves to even and clamp alike.
    [Fact]
    public void SamplesRoundToSixteenBitsAlikeInVectorsAndOneAtATime()
    {
        float[] awkward = [float.NaN, 0.5f / short.MaxValue, 1.5f / short.MaxValue, 2.5f / short.MaxValue, -2.5f / short.MaxValue, 1f, -1f, 1.5f, -3f, 0.25f, 0f, -0f];
        float[] samples = [.. Enumerable.Range(0, 53).Select(i => awkward[i % awkward.Length] * (i % 3 == 0 ? 1 : 0.999f))];
        short[] rounded = new short[samples.Length];
        SoundClip.ToSixteenBits(samples, rounded);

        short[] expected = [.. samples.Select(sample => (short)Math.Round(Math.Clamp(sample, -1, 1) * short.MaxValue, MidpointRounding.ToEven))];
        Assert.Equal(expected, rounded);
    }

    // The system's decoder gives each channel apart; they are interleaved, and rounded, in one pass, whole vectors at a time
    // where they fit: the very bits that interleaving first and rounding after gave.
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(45)]
    public void ChannelsInterleaveAndRoundInOnePassAsInTwo(int frames)
    {
        float[] awkward = [float.NaN, 0.5f / short.MaxValue, 1.5f / short.MaxValue, -2.5f / short.MaxValue, 1f, -1f, 1.5f, -3f, 0.25f, -0f, 0.7f];
        float[][] planes = [.. Enumerable.Range(0, 3).Select(channel => Enumerable.Range(0, frames).Select(i => awkward[(i * 5 + channel * 3) % awkward.Length] * (i % 3 == 0 ? 1 : 0.999f)).ToArray())];
        foreach (int channels in (int[])[1, 2, 3])
        {
            float[] clamped = [.. Enumerable.Range(0, frames * channels).Select(i => MathF.Min(MathF.Max(planes[i % channels][i / channels], -1f), 1f))];
            short[] rounded = new short[clamped.Length];
            SoundClip.ToSixteenBits(clamped, rounded);

            (float[] floats, short[] shorts) = (new float[clamped.Length], new short[clamped.Length]);
            if (channels == 1)
            {
                PlanarSamples.Copy(planes[0], floats);
                PlanarSamples.Copy(planes[0], shorts);
            }
            else if (channels == 2)
            {
                PlanarSamples.Interleave(planes[0], planes[1], floats);
                PlanarSamples.Interleave(planes[0], planes[1], shorts);
            }
            else
            {
                for (int channel = 0; channel < channels; channel++)
                {
                    PlanarSamples.Interleave(planes[channel], channel, channels, floats);
                    PlanarSamples.Interleave(planes[channel], channel, channels, shorts);
                }
            }

            Assert.Equal(clamped.Select(BitConverter.SingleToInt32Bits), floats.Select(BitConverter.SingleToInt32Bits));
            Assert.Equal(rounded, shorts);
        }
    }

    // The decoder's 16-bit vectors scale before they clamp and take the processor's own rounding and packing: each sample must
    // still be what clamping, scaling and rounding one at a time gives, at the edges of full scale, just either side of
    // every kind of half, beyond what a 32-bit integer holds once scaled, and for what is no number. The lengths leave
    // samples over after the whole vectors, in either channel.
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(15)]
    [InlineData(17)]
    [InlineData(131)]
    public void SixteenBitVectorsRoundEveryEdgeAsOneSampleAtATime(int frames)
    {
        float[] edges = [.. SixteenBitEdges()];
        foreach (int channels in (int[])[1, 2])
        {
            // Each sample meets each of the others' lanes as the rounds go on: every edge passes through the vectors in both
            // channels, and through the samples left over.
            for (int round = 0; round < edges.Length; round += frames * channels)
            {
                float[][] planes = [.. Enumerable.Range(0, channels).Select(channel =>
                    Enumerable.Range(0, frames).Select(i => edges[(round + i * channels + channel * 7) % edges.Length]).ToArray())];
                short[] expected = [.. Enumerable.Range(0, frames * channels).Select(i => OneAtATime(planes[i % channels][i / channels]))];
                short[] rounded = new short[frames * channels];
                if (channels == 1)
                    PlanarSamples.Copy(planes[0], rounded);
                else
                    PlanarSamples.Interleave(planes[0], planes[1], rounded);

                Assert.Equal(expected, rounded);
            }
        }
    }

    private static short OneAtATime(float sample) => (short)Math.Round(Math.Clamp(sample, -1, 1) * short.MaxValue, MidpointRounding.ToEven);

    private static IEnumerable<float> SixteenBitEdges()
    {
        float[] centres =
        [
            0f, 1f, 1.5f, 2f, float.MaxValue, float.Epsilon, 1e10f,
            // Scaled, the first samples that a 32-bit integer no longer holds.
            (float)(int.MaxValue / (double)short.MaxValue), (float)(-(double)int.MinValue / short.MaxValue),
        ];
        foreach (float centre in centres)
        {
            foreach (float sign in (float[])[1f, -1f])
            {
                yield return sign * centre;
                yield return sign * MathF.BitIncrement(centre);
                yield return sign * MathF.BitDecrement(centre);
            }
        }

        // Halves between steps, odd and even, near silence and near full scale, and the samples next to them.
        foreach (float half in (float[])[0.5f, 1.5f, 2.5f, 3.5f, 100.5f, 32765.5f, 32766.5f])
        {
            float sample = half / short.MaxValue;
            for (int step = -3; step <= 3; step++)
            {
                float near = sample;
                for (int i = 0; i < Math.Abs(step); i++)
                    near = step > 0 ? MathF.BitIncrement(near) : MathF.BitDecrement(near);
                yield return near;
                yield return -near;
            }
        }

        yield return -0f;
        yield return float.NaN;
        yield return -float.NaN;
        yield return float.PositiveInfinity;
        yield return float.NegativeInfinity;
    }

    private static float LargestDifference(float[] a, float[] b) => a.Zip(b, (x, y) => MathF.Abs(x - y)).Max();

    private static string PathOf(string name)
    {
        string path = Path.Combine(AssetStore.ContentFolder, name);
        return File.Exists(path) ? path : throw new FileNotFoundException("The game's content is baked by building the game.", path);
    }
}
