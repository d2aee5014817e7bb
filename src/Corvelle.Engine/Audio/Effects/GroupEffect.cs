namespace Corvelle.Engine.Audio;

/// <summary>Something that a mixer group adds to its sound.</summary>
public abstract class GroupEffect
{
    /// <summary>How long an effect is kept running after its last input.</summary>
    internal const int TailFrames = 6 * Mixer.SampleRate;

    /// <summary>Added inside feedback loops, which would otherwise decay into numbers that are slow to compute.</summary>
    internal const float DenormalGuard = 1e-20f;

    /// <summary>The level of what the effect adds; silent at first.</summary>
    public Decibels Wet { get; } = new(Decibels.Silence);

    internal abstract void Process(Span<float> samples);
}
