namespace Corvelle.Bench;

/// <summary>Many voices, half of them stereo, each at its own pitch and pan, through a tree of groups.</summary>
internal sealed class MixerBenchmark : IBenchmark
{
    private const int Voices = 128;
    private const int ClipRate = 44100;
    private const int BufferFrames = 512;

    public IEnumerable<Figure> Measure()
    {
        var mixer = new Mixer();
        MixerGroup group = mixer.AddGroup("Rows", mixer.AddGroup("Gameplay", mixer.AddGroup("Master")));
        var random = new Random(1);
        for (int i = 0; i < Voices; i++)
        {
            int channels = 1 + i % 2;
            float[] noise = [.. Enumerable.Range(0, ClipRate * channels).Select(_ => random.NextSingle() - 0.5f)];
            var clip = new SoundClip("noise", noise, channels, ClipRate);
            new Voice(clip, mixer) { Group = group, Loop = true, Pitch = 0.5f + random.NextSingle(), Pan = random.NextSingle() }
                .Play();
        }

        float[] buffer = new float[BufferFrames * Mixer.Channels];
        double speed = 1000.0 * BufferFrames / Mixer.SampleRate / Meter.Milliseconds(() => mixer.Render(buffer), runs: 1000);
        yield return new Figure("128 resampled voices: speed on one core", speed, "x real time", AtLeast: 30);
        yield return new Figure(
            "128 resampled voices: garbage", Meter.AllocatedBytes(() => mixer.Render(buffer)), "bytes", AtMost: 0);
    }
}
