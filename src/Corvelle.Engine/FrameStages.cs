namespace Corvelle.Engine;

/// <summary>The steps of one frame, in the order that the loop runs them.</summary>
public enum FrameStage
{
    /// <summary>The clock, scene changes, input and the pointer.</summary>
    Input,
    Update,
    Routines,
    Tweens,
    LateUpdate,

    /// <summary>Destruction that was due and the interface's layout.</summary>
    Settle,
    Drawing,

    /// <summary>The components that run after drawing, and routines waiting for the end of the frame.</summary>
    AfterDrawing,
}

/// <summary>
/// How long each step of the last frame took by a clock that tools set, such as the thread's processor time, so that a slow
/// frame can be told apart by where its time went. Without a clock nothing is timed.
/// </summary>
public static class FrameStages
{
    /// <summary>The number of steps that a frame is told apart into.</summary>
    public const int Count = (int)FrameStage.AfterDrawing + 1;

    private static readonly double[] Spent = new double[Count];
    private static double lastMark;

    /// <summary>A clock in milliseconds to time the steps by; null leaves them untimed.</summary>
    public static Func<double>? Timer { get; set; }

    /// <summary>How long a step of the last frame took, in milliseconds; 0 without a clock.</summary>
    public static double Milliseconds(FrameStage stage) => Spent[(int)stage];

    /// <summary>Starts timing a frame, after the host's own work at its start.</summary>
    internal static void Begin()
    {
        if (Timer is { } timer)
            lastMark = timer();
    }

    /// <summary>Ends a step, which took the time since the step before it ended.</summary>
    internal static void End(FrameStage stage)
    {
        if (Timer is not { } timer)
            return;

        double now = timer();
        Spent[(int)stage] = now - lastMark;
        lastMark = now;
    }
}
