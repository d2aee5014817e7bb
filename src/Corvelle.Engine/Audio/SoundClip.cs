namespace Corvelle.Engine.Audio;

/// <summary>Mono or stereo sound that voices play: samples in memory, or a stream that is read while it plays.</summary>
public sealed class SoundClip
{
    /// <summary>Wraps interleaved samples without copying them, so later writes to the array are heard.</summary>
    public SoundClip(string name, float[] samples, int channels, int sampleRate)
        : this(name, samples.Length / Math.Max(channels, 1), channels, sampleRate) => Samples = samples;

    private SoundClip(string name, int frames, int channels, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        Frames = frames;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; set; }

    /// <summary>The number of samples in one channel.</summary>
    public int Frames { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>The length in seconds at pitch 1.</summary>
    public float Length => (float)((double)Frames / SampleRate);

    /// <summary>The interleaved samples; empty for a streamed clip.</summary>
    public float[] Samples { get; } = [];

    public bool IsStreamed => Stream != null;

    internal StreamWindow? Stream { get; private init; }

    /// <summary>A clip for one voice at a time, whose samples the audio thread asks for as it needs them.</summary>
    /// <param name="read">Fills the span with the next interleaved samples; what it leaves out is silence.</param>
    /// <param name="seek">Moves the stream to a frame.</param>
    public static SoundClip Streamed(
        string name, int frames, int channels, int sampleRate, Action<Span<float>> read, Action<int> seek) =>
        new(name, frames, channels, sampleRate) { Stream = new StreamWindow(frames, channels, read, seek) };

    public override string ToString() => Name;
}
