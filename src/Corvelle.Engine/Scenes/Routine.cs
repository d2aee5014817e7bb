namespace Corvelle.Engine.Scenes;

/// <summary>Steps spread over frames, written as an iterator of <see cref="Wait"/>.</summary>
public sealed class Routine
{
    // The steps being run, and below them those that nested them. Most routines never nest, so the stack is made only
    // when one does.
    private IEnumerator<Wait>? steps;
    private Stack<IEnumerator<Wait>>? outer;
    private readonly int ownerDeactivations;
    private Wait wait;
    private double due;
    private int waitFrame;
    private bool stepping;
    private bool stopped;

    internal Routine(IEnumerable<Wait> steps, Component? owner)
    {
        Owner = owner;
        ownerDeactivations = owner?.Node.Deactivations ?? 0;
        this.steps = steps.GetEnumerator();
    }

    public bool IsRunning => !stopped && !OwnerIsGone;

    /// <summary>The scene of the owner, which the roots that the steps make join; null without an owner.</summary>
    internal Scene? OwnerScene => Owner?.Node.Scene;

    /// <summary>What the steps gave to <see cref="Wait.Return"/>.</summary>
    public object? Result { get; private set; }

    /// <summary>The exception that ended the routine, if one did. It has been logged.</summary>
    public Exception? Error { get; private set; }

    internal Component? Owner { get; }

    internal bool HasUnwound => steps is null;

    private bool OwnerIsGone =>
        Owner is not null && (Owner.IsDestroyed || !Owner.Node.IsActive || Owner.Node.Deactivations != ownerDeactivations);

    /// <summary>Ends the routine where it waits. Its <c>finally</c> blocks run.</summary>
    public void Stop()
    {
        stopped = true;
        while (!stepping && Pop() is { } popped)
            Log.Guard(static abandoned => abandoned.Dispose(), popped);
    }

    /// <summary>Runs the next steps if their time has come, or regardless for the first.</summary>
    internal void Resume(bool endOfFrame, bool first = false)
    {
        stepping = true;
        try
        {
            if (IsRunning && (first || IsDue(endOfFrame)))
                StepUntilWaiting();
        }
        catch (Exception exception)
        {
            (Error, stopped) = (exception, true);
            Log.Exception(exception);
        }

        stepping = false;
        if (!IsRunning)
            Stop();
    }

    private void Push(IEnumerator<Wait> nested)
    {
        if (steps is not null)
            (outer ??= []).Push(steps);
        steps = nested;
    }

    /// <summary>Takes the steps being run off the stack, and returns them; null when there are none.</summary>
    private IEnumerator<Wait>? Pop()
    {
        IEnumerator<Wait>? popped = steps;
        steps = outer is { Count: > 0 } ? outer.Pop() : null;
        return popped;
    }

    private bool IsDue(bool endOfFrame)
    {
        if (endOfFrame || wait.Kind == WaitKind.EndOfFrame)
            return endOfFrame && wait.Kind == WaitKind.EndOfFrame;

        return Clock.Frame > waitFrame && wait.Kind switch
        {
            WaitKind.Frames => Clock.Frame >= due,
            WaitKind.Seconds => Clock.Time >= due,
            WaitKind.RealSeconds => Clock.UnscaledTime >= due,
            _ => ((Func<bool>)wait.Subject!)(),
        };
    }

    private void StepUntilWaiting()
    {
        while (IsRunning)
        {
            if (!steps!.MoveNext())
                LeaveSteps();
            else if (BeginWaiting(steps.Current))
                return;
        }
    }

    private void LeaveSteps()
    {
        Pop()!.Dispose();
        stopped |= steps is null;
    }

    /// <summary>Returns false when there is nothing to wait for.</summary>
    private bool BeginWaiting(Wait next)
    {
        switch (next.Kind)
        {
            case WaitKind.Nested:
                Push(((IEnumerable<Wait>)next.Subject!).GetEnumerator());
                return false;
            case WaitKind.Return:
                Result = next.Subject;
                LeaveSteps();
                return false;
            case WaitKind.Condition when ((Func<bool>)next.Subject!)():
                return false;
        }

        (wait, waitFrame) = (next, Clock.Frame);
        due = next.Amount + next.Kind switch
        {
            WaitKind.Seconds => Clock.Time,
            WaitKind.RealSeconds => Clock.UnscaledTime,
            _ => Clock.Frame,
        };
        return true;
    }
}
