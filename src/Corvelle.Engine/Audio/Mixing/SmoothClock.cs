namespace Corvelle.Engine.Audio;

/// <summary>
/// A line from real time to the time of a device's output, steered by the moments at which the device asks for its
/// buffers. It keeps to the device's own speed, so it does not drift; it takes up a lasting shift of the device, such as
/// one that ran dry and started again late, as soon as the requests have kept to it for a moment; and it shrugs off
/// requests that arrive late or bunched.
/// </summary>
internal struct SmoothClock(double realTime, double outputTime)
{
    // A request that is further off the line than this is not the jitter of a request: the device has stalled or skipped,
    // or the request came late.
    private const double LargestJitter = 0.004;

    // A sound server that stalls for a moment and then refills its buffer in one burst asks far off the line, yet it plays
    // on as before. A shift that its requests keep to for this long, in seconds, is real, and is taken up at once: a line
    // that followed it slowly would be off the device by the shift all that while.
    private const double LastingShift = 0.04;

    // A device keeps its sample rate far closer than this to the system's clock. A stream that runs dry again and again
    // looks slow, but it is late, not slow: a speed learned from that would leave the clock running slow once it plays on.
    private const double LargestSpeedError = 0.02;

    // The first requests are fitted with a least-squares line through all of them, to find where the device is and its
    // speed. Once the fit's memory spans about this many seconds it stops growing, and the line is steered like a
    // critically damped loop: what is left of a shift is followed within a few of these, while the jitter of single
    // requests is averaged over them.
    private const double FollowSeconds = 0.35;
    private const int ShortestMemory = 16;
    private const int LongestMemory = 6000;

    // A device that takes its samples the moment it asks, with nothing queued after it, is where its requests say: they
    // are not noisy readings of a steadier device behind them, so there is no jitter to average away. Such a device paces
    // itself by sleeping, and its speed wanders with how late each wake-up is, by as much as a hundredth for a few tenths
    // of a second on a busy machine; a line that took a third of a second to follow that would lag it by a millisecond or
    // two, so it keeps within a few requests of them instead.
    private const double FollowSecondsOfUnbuffered = 0.05;

    // Past its first requests, a request pulls the line by at most this many seconds of its error, so that one that comes
    // late moves the clock hardly at all.
    private const int SettledMemory = 200;
    private const double LargestPull = 0.003;

    private double realTime = realTime;
    private double outputTime = outputTime;
    private double speed = 1;
    private int memory = ShortestMemory;
    private double shiftedSince = double.NaN;
    private double leastShift;

    public readonly double At(double now) => outputTime + (now - realTime) * speed;

    /// <summary>
    /// Notes that a buffer of some length, beginning at a time of the output, was asked for now, by a device that queues
    /// the samples behind others or by one that takes them at once.
    /// </summary>
    public void Observe(double now, double bufferStart, double bufferLength, bool isUnbuffered = false)
    {
        double error = bufferStart - At(now);
        if (Math.Abs(error) > LargestJitter)
        {
            NoteShift(now, error);
            return;
        }

        shiftedSince = double.NaN;

        // While the memory grows these gains make the recursion a least-squares fit through every request so far; then the
        // floor on the first holds the line's time constant at the follow time, and the second keeps the loop critically damped.
        double n = memory;
        double follow = isUnbuffered ? FollowSecondsOfUnbuffered : FollowSeconds;
        double offsetGain = Math.Min(1, Math.Max((4 * n - 2) / (n * (n + 1)), bufferLength / follow));
        double speedGain = Math.Max(6 / (n * (n + 1)), offsetGain * offsetGain / 4);
        double pull = memory >= SettledMemory ? Math.Clamp(error, -LargestPull, LargestPull) : error;
        outputTime = At(now) + pull * offsetGain;
        realTime = now;
        speed = Math.Clamp(speed + pull / bufferLength * speedGain, 1 - LargestSpeedError, 1 + LargestSpeedError);
        memory = Math.Min(memory + 1, LongestMemory);
    }

    /// <summary>
    /// Follows a run of requests that are all off the line to one side; once it has lasted, the line moves by the least of
    /// their errors. A late request only adds to its error, so the least of them is the nearest to where the device is, and
    /// a burst of requests after a stall, most of them far off, moves the line no further than the device has moved.
    /// </summary>
    private void NoteShift(double now, double error)
    {
        if (double.IsNaN(shiftedSince) || Math.Sign(error) != Math.Sign(leastShift))
        {
            (shiftedSince, leastShift) = (now, error);
        }
        else if (Math.Abs(error) < Math.Abs(leastShift))
        {
            leastShift = error;
        }

        if (now - shiftedSince >= LastingShift)
        {
            (outputTime, realTime, shiftedSince) = (At(now) + leastShift, now, double.NaN);
        }
    }
}
