namespace Corvelle.Engine.Audio;

/// <summary>
/// Plays a mixer in real time and keeps the smoothed audio clock. A device pulls its samples with <see cref="Fill"/>;
/// whenever none does, <see cref="KeepUp"/> renders them into nothing, so that the clock and the voices go on.
/// </summary>
internal sealed class LiveOutput(Mixer mixer, Func<double> realTime)
{
    private const double DeviceTimeout = 0.25;

    private readonly float[] discarded = new float[Mixer.BlockFrames * Mixer.Channels];
    private State state = new(new SmoothClock(realTime(), Seconds(mixer.OutputFrames)), double.NegativeInfinity);
    private int version;
    private int isRendering;
    private double lastTime;
    private volatile bool isUnbuffered;

    /// <summary>
    /// Hears each request of the device, on the device's thread: its real time and the frames taken before it. For measuring
    /// the clock against the device; it must neither allocate nor wait.
    /// </summary>
    public Action<double, long>? Requested { get; set; }

    /// <summary>
    /// Seconds between rendering a sample and hearing it, which the clock subtracts. A change holds the clock still, rather
    /// than stepping it back, until the clock has caught up.
    /// </summary>
    public double Latency { get; set; }

    /// <summary>
    /// Whether the device takes each request's samples at the moment it asks, with nothing queued between it and where the
    /// samples end up, so that its requests are where it is and the clock keeps close to them.
    /// </summary>
    public bool IsUnbuffered { get => isUnbuffered; set => isUnbuffered = value; }

    /// <summary>The audio clock in seconds; it never steps back. For the game's thread only.</summary>
    public double Time
    {
        get
        {
            if (!mixer.Paused)
            {
                var latest = Snapshot();
                double time = (latest.WasPaused ? latest.ClockTime : latest.Clock.At(realTime()) - latest.PausedTime) - Latency;
                lastTime = Math.Max(lastTime, time);
            }

            return lastTime;
        }
    }

    /// <summary>Where the clock stood at a moment of real time that has passed, never later than <see cref="Time"/>.</summary>
    public double TimeAt(double moment)
    {
        double now = Time;
        if (mixer.Paused)
        {
            return now;
        }

        var latest = Snapshot();
        double then = (latest.WasPaused ? latest.ClockTime : latest.Clock.At(moment) - latest.PausedTime) - Latency;
        return Math.Min(then, now);
    }

    /// <summary>Seconds since a device last pulled samples.</summary>
    public double TimeSinceFill => realTime() - Snapshot().LastFill;

    public void Fill(Span<float> samples)
    {
        if (samples.IsEmpty || !TryBeginRendering())
        {
            samples.Clear();
            return;
        }

        double now = realTime();
        Requested?.Invoke(now, mixer.OutputFrames);
        var clock = state.Clock;
        if (now - state.LastFill > DeviceTimeout)
        {
            clock = new SmoothClock(now, Seconds(mixer.OutputFrames));
        }

        clock.Observe(now, Seconds(mixer.OutputFrames), Seconds(samples.Length / Mixer.Channels), isUnbuffered);
        Render(samples, clock, now);
        Volatile.Write(ref isRendering, 0);
    }

    /// <summary>To be called every few milliseconds, from any one thread.</summary>
    public void KeepUp()
    {
        if (TimeSinceFill <= DeviceTimeout || !TryBeginRendering())
        {
            return;
        }

        double now = realTime();
        var clock = new SmoothClock(now, state.Clock.At(now));
        while (Seconds(mixer.OutputFrames) < clock.At(now))
        {
            Render(discarded, clock, state.LastFill);
        }

        Volatile.Write(ref isRendering, 0);
    }

    private static double Seconds(long frames) => (double)frames / Mixer.SampleRate;

    private bool TryBeginRendering() => Interlocked.Exchange(ref isRendering, 1) == 0;

    private void Render(Span<float> samples, SmoothClock clock, double lastFill)
    {
        long before = mixer.ClockFrames;
        mixer.Render(samples);
        long after = mixer.ClockFrames;

        // An odd version tells the reader that the state is being written, so the writer never has to wait for it.
        Interlocked.Increment(ref version);
        state = new State(clock, lastFill, Seconds(after), Seconds(mixer.OutputFrames - after), WasPaused: after == before);
        Interlocked.Increment(ref version);
    }

    private State Snapshot()
    {
        while (true)
        {
            int seen = Volatile.Read(ref version);
            var copy = state;
            Interlocked.MemoryBarrier();
            if (seen % 2 == 0 && seen == Volatile.Read(ref version))
            {
                return copy;
            }

            Thread.Yield();
        }
    }

    private readonly record struct State(
        SmoothClock Clock, double LastFill, double ClockTime = 0, double PausedTime = 0, bool WasPaused = false);
}
