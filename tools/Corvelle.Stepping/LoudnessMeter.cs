namespace Corvelle.Stepping;

/// <summary>
/// Loudness as broadcasters measure it, for 48 kHz stereo: each channel K-weighted (a treble shelf, then a bass cut),
/// mean squares over 400 ms blocks every 100 ms, and two gates that leave out silence and the quiet stretches.
/// </summary>
public static class LoudnessMeter
{
    private const int BlockFrames = Mixer.SampleRate * 4 / 10;
    private const int HopFrames = Mixer.SampleRate / 10;
    private const double AbsoluteGateLufs = -70;
    private const double RelativeGateLu = -10;
    private const double Offset = -0.691;

    /// <summary>The integrated loudness of interleaved stereo samples in LUFS; negative infinity for silence.</summary>
    public static double Integrated(ReadOnlySpan<float> stereo)
    {
        int frames = stereo.Length / Mixer.Channels;
        double[] squares = new double[frames];
        for (int channel = 0; channel < Mixer.Channels; channel++)
        {
            var weighting = new KWeighting();
            for (int frame = 0; frame < frames; frame++)
            {
                double weighted = weighting.Next(stereo[(frame * Mixer.Channels) + channel]);
                squares[frame] += weighted * weighted;
            }
        }

        List<double> blocks = [];
        double sum = 0;
        for (int frame = 0; frame < frames; frame++)
        {
            sum += squares[frame];
            if (frame >= BlockFrames)
                sum -= squares[frame - BlockFrames];
            if (frame + 1 >= BlockFrames && (frame + 1 - BlockFrames) % HopFrames == 0)
                blocks.Add(Math.Max(0, sum) / BlockFrames);
        }

        double[] loud = [.. blocks.Where(power => Lufs(power) > AbsoluteGateLufs)];
        if (loud.Length == 0)
            return double.NegativeInfinity;

        double relativeGate = Lufs(loud.Average()) + RelativeGateLu;
        return Lufs(loud.Where(power => Lufs(power) > relativeGate).Average());
    }

    private static double Lufs(double power) => Offset + (10 * Math.Log10(power));

    /// <summary>The two filters of the weighting, in direct form II transposed, with their 48 kHz coefficients.</summary>
    private struct KWeighting
    {
        private double shelf1, shelf2, cut1, cut2;

        public double Next(double input)
        {
            double shelved = (1.53512485958697 * input) + shelf1;
            shelf1 = (-2.69169618940638 * input) + (1.69065929318241 * shelved) + shelf2;
            shelf2 = (1.19839281085285 * input) - (0.73248077421585 * shelved);
            double weighted = shelved + cut1;
            cut1 = (-2 * shelved) + (1.99004745483398 * weighted) + cut2;
            cut2 = shelved - (0.99007225036621 * weighted);
            return weighted;
        }
    }
}
