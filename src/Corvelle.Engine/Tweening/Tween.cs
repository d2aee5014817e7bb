namespace Corvelle.Engine.Tweening;

/// <summary>
/// A change spread over time. It plays from the moment it is made, reads its start value when it first moves, and is
/// killed when it completes or its target is destroyed. A killed tween ignores every call.
/// </summary>
public abstract partial class Tween
{
    /// <summary>As a number of loops: for ever.</summary>
    public const int Endless = -1;

    private bool started;
    private float delayElapsed;
    private int loopsDone;

    // The target as a scene object, found once: every live tween asks in every frame whether its target is gone.
    private SceneObject? targetObject;

    private protected Tween(float duration)
    {
        Duration = duration > 0 ? duration : 0;
        Serial = nextSerial++;
        Tweens.Add(this);
    }

    private static long nextSerial;

    /// <summary>Tells the tweens apart in the order they were made, which is the order they move in.</summary>
    internal long Serial { get; }

    /// <summary>
    /// Set by <see cref="Tweens"/> while the tween is alive but does not play, so that it is passed over until a change of
    /// its state stirs it.
    /// </summary>
    internal bool IsResting { get; set; }

    /// <summary>The seconds that one loop takes.</summary>
    public float Duration { get; private protected set; }

    /// <summary>The seconds that all loops take, without the delay.</summary>
    public float FullDuration => Loops == Endless ? float.PositiveInfinity : Duration * Loops;

    /// <summary>The seconds played so far, over all loops, without the delay.</summary>
    public float Elapsed => (float)Position;

    public object? Id { get; internal set; }

    public object? Target
    {
        get;
        internal set
        {
            field = value;
            targetObject = value as SceneObject;
        }
    }

    public bool IsKilled
    {
        get;
        private set
        {
            field = value;
            Stir();
        }
    }

    public bool IsComplete
    {
        get;
        private set
        {
            field = value;
            Stir();
        }
    }

    public bool IsPaused
    {
        get;
        private set
        {
            field = value;
            Stir();
        }
    }

    public bool IsPlaying => !IsKilled && !IsComplete && !IsPaused;

    /// <summary>Whether time runs back towards the start.</summary>
    public bool IsBackwards { get; private set; }

    /// <summary>The speed of this tween alone.</summary>
    public float TimeScale { get; set; } = 1;

    internal float Delay { get; set; }

    internal int Loops { get; set; } = 1;

    internal LoopKind LoopKind { get; set; }

    internal bool IsUnscaled { get; set; }

    internal bool IsKept { get; set; }

    internal bool IsInSequence
    {
        get;
        set
        {
            field = value;
            Stir();
        }
    }

    internal (Ease Kind, float Overshoot, float Period) Ease { get; set; } = (default, Easing.DefaultOvershoot, 0);

    internal Func<float, float>? Shape { get; set; }

    internal Action? Started { get; set; }

    internal Action? Updated { get; set; }

    internal Action? LoopCompleted { get; set; }

    internal Action? Completed { get; set; }

    internal Action? Killed { get; set; }

    internal Action? Rewound { get; set; }

    // A double, because an endless tween adds small steps to it for hours.
    private double Position { get; set; }

    internal bool TargetIsGone => targetObject is { IsDestroyed: true };

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>
    /// Plays from where it is back towards the start, where it pauses and tells whoever listens for a rewind. A
    /// completion going back starts again from the end.
    /// </summary>
    public void PlayBackwards()
    {
        (IsBackwards, IsComplete) = (true, false);
        Play();
    }

    /// <summary>Plays on from where it is towards the end.</summary>
    public void PlayForward()
    {
        IsBackwards = false;
        Play();
    }

    /// <summary>Plays again from the start, delay included.</summary>
    public void Restart()
    {
        Rewind();
        Play();
    }

    /// <summary>Goes back to the start and pauses.</summary>
    public void Rewind()
    {
        if (started)
            Seek(0);
        (delayElapsed, IsComplete, IsPaused) = (0, false, true);
    }

    /// <summary>Jumps to a time after the delay, and plays or pauses there. A sequence skips the calls it passes.</summary>
    public void Seek(float time, bool andPlay = false)
    {
        IsPaused = !andPlay;
        Jump(time, withCalls: false);
    }

    /// <summary>Jumps to the end and reports completion. An endless tween has no end and goes on.</summary>
    /// <param name="withCalls">Whether a sequence also makes the calls it passes on the way.</param>
    public void Complete(bool withCalls = true)
    {
        if (Loops != Endless && !IsComplete)
            Jump(FullDuration, withCalls);
    }

    public void Kill(bool complete = false)
    {
        if (complete)
            Complete(withCalls: false);
        if (IsKilled)
            return;

        IsKilled = true;
        Log.Guard(Killed);
    }

    /// <summary>
    /// For a kept tween that has completed: plays it once more from its start, delay and calls included, so that a thing
    /// done again and again needs no new tween each time. A tween that moves a value starts from where the value is then.
    /// </summary>
    /// <returns>False, and nothing changed, unless the tween is kept, complete and alive.</returns>
    public bool PlayAgain()
    {
        if (!IsKept || !IsComplete || IsKilled || IsInSequence)
            return false;

        ResetForReplay(Duration);
        return true;
    }

    /// <summary>
    /// For a kept tween that has completed: makes it as it was when new, to play again from the value that is there then.
    /// Nothing is shown until it next moves.
    /// </summary>
    private protected void ResetForReplay(float duration)
    {
        Duration = duration > 0 ? duration : 0;
        (started, delayElapsed, loopsDone, Position) = (false, 0, 0, 0);
        (IsComplete, IsPaused, IsBackwards) = (false, false, false);
    }

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        if (TargetIsGone)
            Kill();
        float delta = (IsUnscaled ? unscaledDelta : scaledDelta) * TimeScale;
        if (!IsPlaying || (delta == 0 && Duration > 0))
            return;

        if (IsBackwards)
        {
            MoveBack(delta);
            return;
        }

        float wait = Delay - delayElapsed;
        delayElapsed = MathF.Min(Delay, delayElapsed + delta);
        if (delta >= wait)
            MoveGuarded(Position + delta - wait, withCalls: true);
    }

    /// <summary>Shows the tween as it is at a time, and tells its listeners.</summary>
    internal void MoveTo(double time, bool withCalls, bool notify)
    {
        if (IsKilled || TargetIsGone || !EnsureStarted(notify))
            return;

        bool wasComplete = IsComplete;
        Position = Math.Clamp(time, 0, FullDuration);
        IsComplete = time >= FullDuration;
        (int loop, float timeInLoop) = Locate();
        Show(loop, timeInLoop, withCalls);

        int loopsBefore = loopsDone;
        loopsDone = IsComplete ? Loops : loop;
        if (notify)
            Notify(loopsDone > loopsBefore, IsComplete && !wasComplete);
    }

    /// <summary>An option changed that an instant tween, which has already taken effect, must take into account.</summary>
    internal virtual void OnReconfigured() { }

    /// <summary>Called once, when the tween first moves.</summary>
    private protected virtual void Begin() { }

    private protected abstract void Show(int loop, float timeInLoop, bool withCalls);

    /// <summary>The eased share of the way at a time within a loop.</summary>
    private protected float Progress(int loop, float timeInLoop)
    {
        float t = Duration > 0 ? timeInLoop / Duration : Position > 0 || IsComplete ? 1 : 0;
        if (LoopKind == LoopKind.Yoyo && loop % 2 == 1)
            t = 1 - t;
        return Shape?.Invoke(t) ?? Ease.Kind.Evaluate(t, Ease.Overshoot, Ease.Period);
    }

    /// <summary>A resting tween whose state changes may play again, or have died: it is walked again from the next move.</summary>
    private void Stir()
    {
        if (IsResting)
            Tweens.Wake(this);
    }

    private void MoveBack(float delta)
    {
        double time = Position - delta;
        MoveGuarded(Math.Max(time, 0), withCalls: true);
        if (time > 0 || IsKilled)
            return;

        IsPaused = true;
        Log.Guard(Rewound);
    }

    private void Jump(float time, bool withCalls)
    {
        delayElapsed = Delay;
        MoveGuarded(time, withCalls);
    }

    private void MoveGuarded(double time, bool withCalls)
    {
        try
        {
            MoveTo(time, withCalls, notify: true);
            if (IsComplete && !IsKept && !IsInSequence)
                Kill();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Kill();
        }
    }

    private bool EnsureStarted(bool notify)
    {
        if (started)
            return true;

        started = true;
        if (notify)
            Log.Guard(Started);
        Begin();
        return !IsKilled;
    }

    private (int Loop, float Time) Locate()
    {
        if (IsComplete || Duration == 0)
            return (Math.Max(Loops - 1, 0), Duration);

        int loop = (int)(Position / Duration);
        return (loop, (float)(Position - (double)loop * Duration));
    }

    private void Notify(bool loopCompleted, bool completed)
    {
        if (!IsKilled)
            Log.Guard(Updated);
        if (loopCompleted && !IsKilled)
            Log.Guard(LoopCompleted);
        if (completed && !IsKilled)
            Log.Guard(Completed);
    }
}
