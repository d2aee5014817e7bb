
namespace Corvelle.Timing;

/// <summary>Estimates the tempo of 44.1 kHz music by counting the windows that are much louder than their neighbours.</summary>
public class BPMDetector
{
    private const double SampleRate = 44100;
    private const int WindowSamples = 3600;

    /// <summary>Windows on each side that give the usual loudness, and those that give how much it varies.</summary>
    private const int Neighbours = 10;

    private const int CloseNeighbours = 5;
    private const double PeakFactor = 1.385;
    private const double PeakFactorPerVariance = 0.009 / 1e22;

    private readonly double BPM;

    /// <summary>Only the left channel is listened to.</summary>
    public BPMDetector(short[] leftChn, short[] rightChn)
    {
        double[] energies = Energies(leftChn);
        int peaks = 0;
        for (int window = Neighbours; window < energies.Length - Neighbours; window++)
            peaks += energies[window] > Threshold(energies, window) ? 1 : 0;

        BPM = peaks / (leftChn.Length / SampleRate / 60);
    }

    /// <summary>NaN for no samples at all.</summary>
    public double getBPM() => BPM;

    // Each window shares its last sample with the next.
    private static double[] Energies(short[] samples)
    {
        List<double> energies = [];
        for (int start = 0; start < samples.Length - WindowSamples - 1; start += WindowSamples)
            energies.Add(new ArraySegment<short>(samples, start, WindowSamples + 1).Sum(sample => (double)sample * sample));
        return [.. energies];
    }

    private static double Threshold(double[] energies, int window)
    {
        double usual = energies[(window - Neighbours)..(window + Neighbours + 1)].Average();
        double[] close =
            [.. energies[(window - CloseNeighbours)..window], .. energies[(window + 1)..(window + CloseNeighbours + 1)]];
        double mean = close.Average();
        double variance = close.Average(energy => (energy - mean) * (energy - mean));
        return usual * (variance * PeakFactorPerVariance + PeakFactor);
    }
}
