using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>A row of bars that rise and fall with the loudness of what the game plays, low notes on the left.</summary>
public sealed class SimpleSpectrum : Component
{
    private const int Bins = 256;
    private const float Gain = 60;
    private const float FallPerSecond = 40;
    private const float LowestBin = 1;

    public QuillSprite[] bars = [];
    public float maxHeight = 26;

    private readonly float[] bins = new float[Bins];
    private float[] heights = [];

    protected override void OnEnable()
    {
        base.OnEnable();
        heights = new float[bars.Length];
        foreach (QuillSprite bar in bars)
            bar.Size = new Vector2(bar.Sprite?.Width ?? 0, 0);
    }

    protected override void OnUpdate()
    {
        Mixer.Main.GetSpectrum(bins);
        for (int i = 0; i < bars.Length; i++)
        {
            float level = MathF.Min(1, Band(i) * Gain);
            heights[i] = MathF.Max(level * maxHeight, heights[i] - (FallPerSecond * Clock.Delta));
            bars[i].Size = new Vector2(bars[i].Sprite?.Width ?? 0, MathF.Round(heights[i]));
        }
    }

    /// <summary>The mean level of one bar's share of the bins, which widen upwards as pitch does.</summary>
    private float Band(int bar)
    {
        int from = (int)(LowestBin * MathF.Pow(Bins / LowestBin, bar / (float)bars.Length));
        int to = Math.Max(from + 1, (int)(LowestBin * MathF.Pow(Bins / LowestBin, (bar + 1) / (float)bars.Length)));
        float sum = 0;
        for (int bin = from; bin < to; bin++)
            sum += bins[bin];
        return sum / (to - from);
    }
}
