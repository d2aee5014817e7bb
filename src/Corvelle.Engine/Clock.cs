namespace Corvelle.Engine;

/// <summary>Every kind of time, in seconds. All of it comes from the host.</summary>
public static partial class Clock
{
    /// <summary>A stall counts for no more scaled time than this, so that motion does not leap after loading.</summary>
    public const float MaxDelta = 1f / 3;

    private static IHost? host;
    private static double frameStart;

    /// <summary>How fast scaled time runs: 1 is normal, 0 stands still.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>The scaled time at the start of this frame.</summary>
    public static double Time { get; private set; }

    /// <summary>The scaled time that the last frame took.</summary>
    public static float Delta { get; private set; }

    /// <summary>The time at the start of this frame, whatever the <see cref="Scale"/>.</summary>
    public static double UnscaledTime { get; private set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary>The time at this very moment. Unlike the others it moves on within a frame.</summary>
    public static double RealTime => host?.RealTime ?? 0;

    /// <summary>The clock that sounds are scheduled on, at this very moment. It stands still while the mixer is paused.</summary>
    public static double Audio => host?.AudioTime ?? 0;

    /// <summary>
    /// Where the audio clock stood at a moment of <see cref="RealTime"/>, such as the moment of an input event. A moment
    /// still to come counts as now.
    /// </summary>
    public static double AudioAt(double realTime) => host?.AudioTimeAt(Math.Min(realTime, host.RealTime)) ?? 0;

    /// <summary>The number of the current frame, counted from 1.</summary>
    public static int Frame { get; private set; }

    /// <summary>The local date and time.</summary>
    public static DateTime Now => App.Host.Now;

    internal static void Start(IHost timeSource)
    {
        host = timeSource;
        frameStart = timeSource.RealTime;
    }

    internal static void Advance()
    {
        double now = RealTime;
        double elapsed = now - frameStart;
        double scaled = Math.Min(elapsed, MaxDelta) * Scale;
        frameStart = now;
        UnscaledDelta = (float)elapsed;
        UnscaledTime += elapsed;
        Delta = (float)scaled;
        Time += scaled;
        Frame++;
    }
}
