namespace Corvelle.Engine.Audio;

/// <summary>Plays a mixer on a stepped clock, for tests and recordings.</summary>
public sealed class OfflineOutput
{
    private readonly Mixer mixer;

    public OfflineOutput(Mixer mixer)
    {
        this.mixer = mixer;
        mixer.DecodesSongsBeforeMixing = true;
    }

    private readonly float[] buffer = new float[Mixer.BlockFrames * Mixer.Channels];
    private double pausedTime;

    /// <summary>Hears the interleaved stereo samples as they are rendered.</summary>
    public event Action<ReadOnlySpan<float>>? Rendered;

    /// <summary>The audio clock: exactly the sum of the steps taken while the mixer was not paused.</summary>
    public double Time { get; private set; }

    /// <summary>Renders that many seconds.</summary>
    public void Advance(double seconds)
    {
        if (mixer.Paused)
        {
            pausedTime += seconds;
            Render(Mixer.FrameAt(pausedTime) - (mixer.OutputFrames - mixer.ClockFrames));
        }
        else
        {
            AdvanceTo(Time + seconds);
        }
    }

    /// <summary>Renders up to exactly that audio time, unless the mixer is paused or the time has passed.</summary>
    public void AdvanceTo(double time)
    {
        if (!mixer.Paused && time > Time)
        {
            Time = time;
            Render(Mixer.FrameAt(time) - mixer.ClockFrames);
        }
    }

    private void Render(long frames)
    {
        for (; frames > 0; frames -= Mixer.BlockFrames)
        {
            var samples = buffer.AsSpan(0, (int)Math.Min(frames, Mixer.BlockFrames) * Mixer.Channels);
            mixer.DecodeSongsAheadOfMix(samples.Length / Mixer.Channels);
            mixer.Render(samples);
            Rendered?.Invoke(samples);
        }

        SongCache.LogStarvation();
    }
}
