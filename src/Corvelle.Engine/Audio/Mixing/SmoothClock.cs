namespace Corvelle.Engine.Audio;

/// <summary>
/// The straight line from real time to the time of a device's output, fitted to the moments at which the device asked for
/// its buffers. It follows the device's own speed, so it does not drift, and ignores how unevenly the requests arrive.
/// </summary>
internal struct SmoothClock(double realTime, double outputTime)
{
    // A request that is further off the line than this is not jitter: the device has stalled or skipped.
    private const double LargestJitter = 0.05;

    // A sound server that stalls for a moment and then refills its buffer in one burst asks far off the line, yet it plays
    // on as before. Only a shift that lasts this long, in seconds, is taken up.
    private const double LastingShift = 1;
    private const double LargestSpeedError = 0.1;

    // The fit forgets quickly at first, to find the device's speed, and then more and more slowly, until it spans about a
    // minute of requests. A device that paces itself by sleeping wanders a few milliseconds around its own average speed;
    // a long memory keeps the clock on a straight line through that wander instead of bending with it.
    private const int ShortestMemory = 16;
    private const int LongestMemory = 6000;

    private double realTime = realTime;
    private double outputTime = outputTime;
    private double speed = 1;
    private int memory = ShortestMemory;
    private double shiftedSince = double.NaN;

    public readonly double At(double now) => outputTime + (now - realTime) * speed;

    /// <summary>Notes that a buffer of some length, beginning at a time of the output, was asked for now.</summary>
    public void Observe(double now, double bufferStart, double bufferLength)
    {
        double error = bufferStart - At(now);
        if (Math.Abs(error) > LargestJitter + bufferLength)
        {
            shiftedSince = double.IsNaN(shiftedSince) ? now : shiftedSince;
            if (now - shiftedSince >= LastingShift)
            {
                (realTime, outputTime, shiftedSince) = (now, bufferStart, double.NaN);
            }

            return;
        }

        shiftedSince = double.NaN;

        // These gains make the recursion a least-squares fit through the last n requests.
        double n = memory;
        outputTime = At(now) + error * (4 * n - 2) / (n * (n + 1));
        realTime = now;
        speed = Math.Clamp(speed + error / bufferLength * 6 / (n * (n + 1)), 1 - LargestSpeedError, 1 + LargestSpeedError);
        memory = Math.Min(memory + 1, LongestMemory);
    }
}
