namespace Corvelle.Engine.Scenes;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, double amount = 0, object? subject = null) => (Kind, Amount, Subject) = (kind, amount, subject);

    public static Wait NextFrame => Frames(1);

    /// <summary>After this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal double Amount { get; }

    internal object? Subject { get; }

    public static Wait Frames(int count) => new(WaitKind.Frames, count);

    public static Wait Seconds(double scaledSeconds) => new(WaitKind.Seconds, scaledSeconds);

    public static Wait RealSeconds(double seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Goes on at once if the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Runs other steps as a part of this routine.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new(WaitKind.Nested, subject: steps);

    /// <summary>Waits for a routine that runs by itself to end, in whatever way.</summary>
    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    /// <summary>Waits for work on another thread to end, in whatever way.</summary>
    public static Wait For(Task task) => Until(() => task.IsCompleted);

    /// <summary>Ends these steps, leaving a value in <see cref="Routine.Result"/>.</summary>
    public static Wait Return(object? result) => new(WaitKind.Return, subject: result);
}
