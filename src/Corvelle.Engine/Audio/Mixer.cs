namespace Corvelle.Engine.Audio;

/// <summary>
/// Sums the voices through a tree of groups into stereo samples. The count of those samples is the audio clock.
/// <see cref="Render"/> belongs to one thread, the audio thread; everything else belongs to the game's.
/// </summary>
public sealed partial class Mixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>How many of the latest output samples can be read back.</summary>
    public const int HistoryFrames = 1024;

    private readonly List<MixerGroup> groups = [];
    private readonly Dictionary<string, Decibels> parameters = [];
    private volatile bool paused;

    /// <summary>The mixer that the host plays.</summary>
    public static Mixer Main { get; } = new();

    /// <summary>While set, the audio clock and every voice stand still, except the voices that ignore the pause.</summary>
    public bool Paused
    {
        get => paused;
        set => paused = value;
    }

    /// <summary>The linear gain of the whole output.</summary>
    public float Volume { get; set; } = 1;

    public IReadOnlyList<MixerGroup> Groups => groups;

    /// <summary>The frame of the audio clock that is nearest to a time.</summary>
    public static long FrameAt(double time)
    {
        const double Never = long.MaxValue / 4;
        return double.IsNaN(time) ? 0 : (long)Math.Round(Math.Clamp(time * SampleRate, -Never, Never));
    }

    public MixerGroup AddGroup(string name, MixerGroup? parent = null, params GroupEffect[] effects)
    {
        var group = new MixerGroup(name, parent, effects);
        groups.Add(group);
        if (effects.Length > 0)
        {
            // A group is newer than its parent, so the newest first is an order in which buses can be flushed.
            effectGroups = [group, .. effectGroups];
        }

        return group;
    }

    /// <summary>Gives a level a name under which it can be set.</summary>
    public void Expose(string name, Decibels level) => parameters.Add(name, level);

    /// <summary>Sets a named level; false when there is none of that name.</summary>
    public bool SetParameter(string name, float decibels)
    {
        if (!parameters.TryGetValue(name, out var level))
        {
            return false;
        }

        level.Value = decibels;
        return true;
    }

    /// <summary>A named level in decibels; null when there is none of that name.</summary>
    public float? GetParameter(string name) => parameters.GetValueOrDefault(name)?.Value;

    /// <summary>Copies the latest output of one channel, oldest first; at most <see cref="HistoryFrames"/> samples.</summary>
    public void GetOutput(Span<float> samples, int channel = 0)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(samples.Length, HistoryFrames);
        CopyHistory(samples, channel);
    }

    /// <summary>Fills up to 1,024 bins, a power of two, with the output's magnitudes from 0 Hz to half the sample rate.</summary>
    public void GetSpectrum(Span<float> bins, int channel = 0)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(bins.Length, HistoryFrames);
        Span<float> samples = stackalloc float[bins.Length * 2];
        CopyHistory(samples, channel);
        Spectrum.Analyse(samples, bins);
    }
}
