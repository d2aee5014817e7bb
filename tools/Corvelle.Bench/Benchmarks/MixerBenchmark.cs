namespace Corvelle.Bench;

/// <summary>
/// Many voices, half of them stereo, each at its own pitch and pan, through a tree of groups; once from clips of floats and
/// once from 16-bit clips, each beside the same algorithm in C, compiled in this run for this processor.
/// </summary>
internal sealed class MixerBenchmark : IBenchmark
{
    private const int Voices = 128;
    private const int ClipRate = 44100;
    private const int BufferFrames = 512;
    private const int RunsPerTurn = 200;
    private const int Turns = 5;

    /// <summary>How much faster than the C reference the mixer should be, on clips of either kind.</summary>
    private const double AheadOfC = 1.5;

    public IEnumerable<Figure> Measure()
    {
        using var reference = MixerReference.Build(out string? why);
        foreach (bool sixteenBit in new[] { false, true })
        {
            string name = sixteenBit ? "128 resampled voices of 16-bit clips" : "128 resampled voices";
            var voices = VoiceSettings(sixteenBit);
            var mixer = new Mixer();
            MixerGroup group = mixer.AddGroup("Rows", mixer.AddGroup("Gameplay", mixer.AddGroup("Master")));
            foreach (var (clip, pitch, pan) in voices)
                new Voice(clip, mixer) { Group = group, Loop = true, Pitch = pitch, Pan = pan }.Play();

            float[] buffer = new float[BufferFrames * Mixer.Channels];
            using var peer = reference?.Start(voices);
            if (peer is not null)
                CheckSameSound(mixer, peer, buffer);

            // The two take turns, so that the machine's other work weighs on both alike.
            var ours = new List<Measured>();
            var theirs = new List<Measured>();
            for (int turn = 0; turn < Turns; turn++)
            {
                ours.Add(Meter.Time(() => mixer.Render(buffer), RunsPerTurn));
                if (peer is not null)
                    theirs.Add(Meter.Time(() => peer.Render(buffer), RunsPerTurn));
            }

            double speed = Speed(ours);
            double cSpeed = peer is null ? double.NaN : Speed(theirs);
            yield return new Figure($"{name}: speed on one core", speed, "x real time", AtLeast: 30, Note: Measured.Notes(ours));
            yield return new Figure(
                $"{name}: the same in C (gcc -O3 -march=native)", cSpeed, "x real time",
                Note: why ?? $"{Measured.Notes(theirs)}, the calls into it compiled, its own code not");
            yield return new Figure(
                $"{name}: speed / C's", speed / cSpeed, "times", AtLeast: AheadOfC, Note: Measured.Notes([.. ours, .. theirs]));
            Measured garbage = Meter.Allocation(() => mixer.Render(buffer));
            yield return new Figure($"{name}: garbage", garbage.Value, "bytes", AtMost: 0, Note: garbage.Note);
        }
    }

    /// <summary>The clips, pitches and pans of the voices; the same seed gives both kinds the same sound.</summary>
    private static List<(SoundClip Clip, float Pitch, float Pan)> VoiceSettings(bool sixteenBit)
    {
        var random = new Random(1);
        var voices = new List<(SoundClip, float, float)>();
        for (int i = 0; i < Voices; i++)
        {
            int channels = 1 + i % 2;
            float[] noise = [.. Enumerable.Range(0, ClipRate * channels).Select(_ => random.NextSingle() - 0.5f)];
            var clip = new SoundClip("noise", noise, channels, ClipRate);
            voices.Add((sixteenBit ? clip.To16Bit() : clip, 0.5f + random.NextSingle(), random.NextSingle()));
        }

        return voices;
    }

    private static double Speed(List<Measured> turns)
    {
        List<double> milliseconds = [.. turns.Select(turn => turn.Value).Order()];
        return 1000.0 * BufferFrames / Mixer.SampleRate / milliseconds[milliseconds.Count / 2];
    }

    /// <summary>
    /// A peer that did less work would flatter it, so the first buffers of both must sound the same: the C compiler may fuse
    /// a multiply and an add, which moves the last bits, and nothing more.
    /// </summary>
    private static void CheckSameSound(Mixer mixer, MixerReference.Mix peer, float[] buffer)
    {
        const float Tolerance = 1e-4f;
        float[] theirs = new float[buffer.Length];
        for (int round = 0; round < 3; round++)
        {
            mixer.Render(buffer);
            peer.Render(theirs);
            for (int i = 0; i < buffer.Length; i++)
            {
                if (!(Math.Abs(buffer[i] - theirs[i]) <= Tolerance))
                    throw new InvalidDataException($"The C reference mixes sample {i} of buffer {round} as {theirs[i]}, ours as {buffer[i]}.");
            }
        }
    }
}
