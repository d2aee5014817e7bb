namespace Corvelle.Content.Pictures;

/// <summary>The tones of one material from dark to light. Past either end the end repeats.</summary>
internal sealed record Ramp(Rgba[] Colors, int Shift = 0)
{
    public Rgba this[int tone] => Colors[Math.Clamp(tone + Shift, 0, Colors.Length - 1)];

    public Ramp Shifted(int tones) => this with { Shift = Shift + tones };
}
