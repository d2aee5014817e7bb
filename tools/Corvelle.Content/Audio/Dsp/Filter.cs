namespace Corvelle.Content.Audio;

/// <summary>A resonant two-pole state-variable filter, which stays stable however fast its cut-off moves.</summary>
internal static class Filter
{
    /// <summary>The resonance that gives no peak.</summary>
    public const float Flat = 0.707f;

    private const float LowestHz = 10;
    private const float HighestHz = Signal.Rate * 0.45f;

    public static void Apply(Span<float> samples, FilterKind kind, float hz, float resonance = Flat) =>
        Apply(samples, kind, [hz], resonance);

    /// <summary>Filters in place with one cut-off for each block; the last cut-off holds to the end.</summary>
    public static void Apply(Span<float> samples, FilterKind kind, ReadOnlySpan<float> cutoffs, float resonance)
    {
        float damping = 1 / resonance;
        (float inputShare, float bandShare, float lowShare) = kind switch
        {
            FilterKind.LowPass => (0f, 0f, 1f),
            FilterKind.BandPass => (0f, damping, 0f),
            _ => (1f, -damping, -1f),
        };

        float bandState = 0;
        float lowState = 0;
        for (int block = 0, i = 0; i < samples.Length; block++)
        {
            float tuning = MathF.Tan(MathF.PI * Math.Clamp(cutoffs[block], LowestHz, HighestHz) / Signal.Rate);
            float scale = 1 / (1 + tuning * (tuning + damping));
            int end = block == cutoffs.Length - 1 ? samples.Length : Math.Min(samples.Length, i + Signal.Block);
            for (; i < end; i++)
            {
                float input = samples[i] + Signal.Floor;
                float band = scale * (bandState + tuning * (input - lowState));
                float low = lowState + tuning * band;
                bandState = 2 * band - bandState;
                lowState = 2 * low - lowState;
                samples[i] = inputShare * input + bandShare * band + lowShare * low;
            }
        }
    }
}
