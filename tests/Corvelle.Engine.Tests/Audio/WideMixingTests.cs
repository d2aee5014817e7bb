using System.Runtime.Intrinsics.X86;

namespace Corvelle.Engine.Tests;

/// <summary>
/// The mixer's loops on 256-bit lanes against those that run on every processor: the same voices must come out the same
/// to the last bit, so that a player hears one sound on any machine.
/// </summary>
public class WideMixingTests
{
    private static readonly float[] Pitches = [0, 1e-6f, 0.001f, 0.25f, 0.5f, 0.9187f, 1, 1.0001f, 1.5f, 2.75f, 7, 63.9f, 200];
    private static readonly int[] Rates = [8000, 22050, 44100, 48000, 96000];

    // Clips of one to three frames are shorter than the four taps; the others cross the mixer's blocks and the
    // 16-bit clips' windows at many places.
    private static readonly int[] Lengths = [1, 2, 3, 4, 5, 37, 255, 256, 257, 700, 5000, 48_000];

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 12)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void RandomVoicesSoundTheSameOnWideAndNarrowLanes(int seed)
    {
        if (!Avx2.IsSupported)
            return; // This processor has only the narrow loops, so there is nothing to compare them with.

        int[] wide = Bits(Mix(seed, narrowOnly: false));
        int[] narrow = Bits(Mix(seed, narrowOnly: true));
        Assert.Equal(narrow.Length, wide.Length);
        for (int i = 0; i < wide.Length; i++)
        {
            if (wide[i] != narrow[i])
                Assert.Fail($"Sample {i} (frame {i / 2}) differs: {BitConverter.Int32BitsToSingle(wide[i])} on wide lanes, {BitConverter.Int32BitsToSingle(narrow[i])} on narrow ones.");
        }

        Assert.True(wide.Count(bits => bits != 0) > wide.Length / 4, "The voices should be heard for most of the mix.");
    }

    /// <summary>
    /// Plays a random set of voices on a mixer of its own and gives what it renders, in buffers of uneven lengths, with
    /// volumes and pans moved between them so that the gains glide.
    /// </summary>
    private static float[] Mix(int seed, bool narrowOnly)
    {
        var random = new Random(seed);
        var mixer = new Mixer();
        MixerGroup group = mixer.AddGroup("Rows", mixer.AddGroup("Master"));
        var voices = new List<Voice>();
        for (int i = 0; i < 24; i++)
            voices.Add(RandomVoice(random, mixer, group));

        var output = new List<float>();
        bool wasNarrow = Samples.NarrowOnly;
        Samples.NarrowOnly = narrowOnly;
        try
        {
            for (int buffer = 0; buffer < 16; buffer++)
            {
                float[] samples = new float[random.Next(1, 1500) * Mixer.Channels];
                mixer.Render(samples);
                output.AddRange(samples);
                foreach (var voice in voices.Where(_ => random.Next(4) == 0))
                    (voice.Volume, voice.Pan) = (random.NextSingle() * 2, random.NextSingle() * 2 - 1);
            }
        }
        finally
        {
            Samples.NarrowOnly = wasNarrow;
        }

        return [.. output];
    }

    private static Voice RandomVoice(Random random, Mixer mixer, MixerGroup group)
    {
        int channels = random.Next(1, 3);
        int frames = Lengths[random.Next(Lengths.Length)];
        float[] samples = [.. Enumerable.Range(0, frames * channels).Select(_ => random.NextSingle() * 2 - 1)];
        var clip = new SoundClip("noise", samples, channels, Rates[random.Next(Rates.Length)]);
        var voice = new Voice(random.Next(2) == 0 ? clip : clip.To16Bit(), mixer)
        {
            Group = random.Next(2) == 0 ? group : null,
            Pitch = Pitches[random.Next(Pitches.Length)] * (random.Next(3) == 0 ? 1 : 0.9f + random.NextSingle() * 0.2f),
            Pan = random.NextSingle() * 2 - 1,
            Volume = random.NextSingle() * 1.5f,
            Loop = random.Next(3) > 0,
            Position = random.NextDouble() * clip.Length,
        };

        // Some start and stop in the middle of a block, some run to their end.
        double start = random.Next(2) == 0 ? 0 : random.NextDouble() * 0.1;
        voice.PlayAt(start);
        if (random.Next(3) == 0)
            voice.StopAt(start + random.NextDouble() * 0.2);
        return voice;
    }

    private static int[] Bits(float[] samples) => [.. samples.Select(BitConverter.SingleToInt32Bits)];
}
