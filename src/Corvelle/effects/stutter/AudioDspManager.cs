/*
 * UpdateRegression gathers pairs of real and audio time and refits the line, which smoothedDspTime
 * reads at the present real time. Reading also stores the result, as the least value for later
 * reads and the one held in a pause.
 */
namespace Corvelle.Effects;

/// <summary>The audio clock as a straight line fitted against real time. It never runs backwards, and holds during a pause.</summary>
public static class AudioDspManager
{
    public const int MaxSamples = 16;

    private static readonly List<(double real, double audio)> points = new(MaxSamples + 1);
    private static double slope, intercept, previousSmoothedDspTime;

    public static bool isPaused => scrVfxControl.playedGame() is { paused: true };

    public static double smoothedDspTime => isPaused
        ? previousSmoothedDspTime
        : previousSmoothedDspTime = Math.Max(previousSmoothedDspTime, Clock.RealTime * slope + intercept);

    public static void UpdateRegression()
    {
        if (isPaused)
        {
            // The next fit then uses only points taken after the pause.
            points.Clear();
            return;
        }

        // An audio clock that hasn't moved adds no point, so repeated readings don't flatten the
        // line.
        if (points is [.., var latest] && latest.audio == Clock.Audio)
            return;

        points.Add((Clock.RealTime, Clock.Audio));
        if (points.Count > MaxSamples)
            points.RemoveAt(0);

        FitLine();
    }

    private static void FitLine()
    {
        (double meanReal, double meanAudio) = (0, 0);
        foreach ((double real, double audio) in points)
            (meanReal, meanAudio) = (meanReal + real / points.Count, meanAudio + audio / points.Count);

        (double covariance, double variance) = (0, 0);
        foreach ((double real, double audio) in points)
        {
            covariance += (real - meanReal) * (audio - meanAudio);
            variance += (real - meanReal) * (real - meanReal);
        }

        // A single point has no variance and gives a flat line at its audio time. Points (10, 5)
        // and (11, 6) give slope 1 and intercept -5.
        slope = variance > 0 ? covariance / variance : 0;
        intercept = meanAudio - slope * meanReal;
    }
}
