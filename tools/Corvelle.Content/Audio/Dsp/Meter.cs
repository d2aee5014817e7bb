namespace Corvelle.Content.Audio;

/// <summary>Measures sound as the ear takes it: how loud it is, in LUFS, and where it starts.</summary>
internal static class Meter
{
    private const int Window = Signal.Rate / 10;
    private const double SilentPower = 1e-9;
    private const double GateShare = 0.1;
    private const double TypicalRank = 0.9;
    private const float AttackShare = 0.25f;

    /// <summary>Seconds until the sound first reaches a quarter of its peak.</summary>
    public static double Attack(float[] samples, int rate = Signal.Rate)
    {
        float threshold = Signal.Peak(samples) * AttackShare;
        return Array.FindIndex(samples, sample => Math.Abs(sample) >= threshold) / (double)rate;
    }

    /// <summary>The loudness of the loudest tenth of a second.</summary>
    public static double Loudest(float[] samples) => Lufs(Powers(samples).Max());

    /// <summary>The loudness of a part while it plays, however much it rests; infinitely low for silence.</summary>
    public static double WhilePlaying(float[] samples)
    {
        double[] powers = Powers(samples);
        double gate = Math.Max(SilentPower, powers.Max() * GateShare * GateShare);
        double[] playing = [.. powers.Where(power => power > gate).Order()];
        return Lufs(playing.Length == 0 ? 0 : playing[(int)(playing.Length * TypicalRank)]);
    }

    /// <summary>The loudness of a whole stereo mix, leaving out its quiet stretches.</summary>
    public static double Overall(float[] left, float[] right)
    {
        double[] powers = [.. Powers(left).Zip(Powers(right), (a, b) => a + b)];
        double gate = powers.Average() * GateShare;
        return Lufs(powers.Where(power => power >= gate).Average());
    }

    private static double Lufs(double power) => -0.691 + 10 * Math.Log10(power);

    /// <summary>Mean squares of each window after the broadcast "K" weighting: a treble shelf, then a bass cut.</summary>
    private static double[] Powers(float[] samples)
    {
        double[] powers = new double[samples.Length / Window + 1];
        double shelf1 = 0, shelf2 = 0, cut1 = 0, cut2 = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double input = samples[i] + Signal.Floor;
            double shelved = 1.53512485958697 * input + shelf1;
            shelf1 = -2.69169618940638 * input + 1.69065929318241 * shelved + shelf2;
            shelf2 = 1.19839281085285 * input - 0.73248077421585 * shelved;
            double weighted = shelved + cut1;
            cut1 = -2 * shelved + 1.99004745483398 * weighted + cut2;
            cut2 = shelved - 0.99007225036621 * weighted;
            powers[i / Window] += weighted * weighted * (1.0 / Window);
        }

        return powers;
    }
}
