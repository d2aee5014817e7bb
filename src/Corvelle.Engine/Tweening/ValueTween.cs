namespace Corvelle.Engine.Tweening;

/// <summary>Moves a value of up to four numbers to an end. With no duration and no delay it does so at once.</summary>
public sealed class ValueTween : Tween
{
    private readonly Access access;
    private Vector4 goal;
    private Vector4? givenStart;
    private Vector4? valueBeforeInstantChange;
    private Vector4 start;
    private Vector4 end;
    private bool relative;
    private bool snapped;

    internal ValueTween(Access access, Vector4 goal, float duration)
        : base(duration)
    {
        (this.access, this.goal) = (access, goal);
        OnReconfigured();
    }

    internal (int Count, float Height) Hops { get; set; }

    /// <summary>Where the value will stand when the tween ends; the first number for a single value.</summary>
    public Vector4 EndValue => relative ? (givenStart ?? (IsPlaying || IsComplete ? start : access.Read())) + goal : goal;

    /// <summary>
    /// Plays a kept tween that has completed once more, from wherever the value is then to a new end, when it moves the same
    /// value through the same getter and setter. A thing that is moved again and again then needs no new tween each time.
    /// </summary>
    /// <returns>False, and nothing changed, unless the tween is kept, complete, alive and of those accessors.</returns>
    public bool Replay(Func<float> get, Action<float> set, float end, float duration)
    {
        if (!CanReplay(get, set, duration))
            return false;

        goal = new Vector4(end, 0, 0, 0);
        ResetForReplay(duration);
        return true;
    }

    /// <summary>
    /// Like <see cref="Replay(Func{float}, Action{float}, float, float)"/>, but also for a kept tween that is still playing,
    /// which then stops where it is, as a killed one would, and heads for the new end from there. For a thing whose
    /// change is cut short by the next one again and again, such as a flash. Only for a tween that calls nobody.
    /// </summary>
    /// <returns>False, and nothing changed, unless the tween is kept, alive, of those accessors and without calls.</returns>
    public bool Redirect(Func<float> get, Action<float> set, float end, float duration) =>
        RedirectTo(get, set, new Vector4(end, 0, 0, 0), duration);

    /// <inheritdoc cref="Redirect(Func{float}, Action{float}, float, float)"/>
    public bool Redirect(Func<Color> get, Action<Color> set, Color end, float duration) =>
        RedirectTo(get, set, end.ToVector(), duration);

    /// <inheritdoc cref="Replay(Func{float}, Action{float}, float, float)"/>
    public bool Replay(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration)
    {
        if (!CanReplay(get, set, duration))
            return false;

        goal = end.AsVector4();
        ResetForReplay(duration);
        return true;
    }

    /// <summary>Makes the end an amount to add to the start.</summary>
    public ValueTween Relative(bool isRelative = true)
    {
        relative = isRelative;
        OnReconfigured();
        return this;
    }

    /// <summary>Rounds every value to whole numbers.</summary>
    public ValueTween Snapped(bool isSnapped = true)
    {
        snapped = isSnapped;
        OnReconfigured();
        return this;
    }

    /// <summary>Starts from this value, which is set at once.</summary>
    public ValueTween From(Vector4 value)
    {
        (givenStart, valueBeforeInstantChange) = (value, null);
        access.Write(value);
        OnReconfigured();
        return this;
    }

    /// <inheritdoc cref="From(Vector4)"/>
    public ValueTween From(float value) => From(new Vector4(value));

    /// <inheritdoc cref="From(Vector4)"/>
    public ValueTween From(Vector2 value) => From(value.AsVector4());

    /// <inheritdoc cref="From(Vector4)"/>
    public ValueTween From(Vector3 value) => From(value.AsVector4());

    /// <inheritdoc cref="From(Vector4)"/>
    public ValueTween From(Color value) => From(value.ToVector());

    // Options arrive after the constructor has applied an instant tween, so the change is taken back and made anew.
    internal override void OnReconfigured()
    {
        if (valueBeforeInstantChange is { } before)
            access.Write(before);
        valueBeforeInstantChange = null;
        if (Duration > 0 || Delay > 0 || IsInSequence)
            return;

        Begin();
        valueBeforeInstantChange = start;
        Set(end);
    }

    private protected override void Begin()
    {
        start = givenStart ?? access.Read();
        end = relative ? start + goal : goal;
    }

    private protected override void Show(int loop, float timeInLoop, bool withCalls)
    {
        // Setting it again would undo whatever was assigned since.
        if (valueBeforeInstantChange is not null)
            return;

        float progress = Progress(loop, timeInLoop) + (LoopKind == LoopKind.Incremental ? loop : 0);
        Vector4 value = progress == 1 ? end : start + (end - start) * progress;
        float hop = MathEx.Repeat(progress * Hops.Count, 1f);
        value.Y += Hops.Height * 4 * hop * (1 - hop);
        Set(value);
    }

    private bool RedirectTo(Delegate get, Delegate set, Vector4 end, float duration)
    {
        if (!CanRedirect(get, set, duration))
            return false;

        goal = end;
        ResetForReplay(duration);
        return true;
    }

    private bool CanReplay(Delegate get, Delegate set, float duration) => IsComplete && IsReusable(get, set, duration);

    private bool CanRedirect(Delegate get, Delegate set, float duration) =>
        IsReusable(get, set, duration) && Started is null && Updated is null && LoopCompleted is null && Completed is null
        && Killed is null && Rewound is null;

    private bool IsReusable(Delegate get, Delegate set, float duration) =>
        IsKept && !IsKilled && !IsInSequence && duration > 0 && Delay <= 0 && Loops == 1
        && !relative && givenStart is null && access.Is(get, set);

    private void Set(Vector4 value) => access.Write(snapped ? Vector4.Round(value) : value);

    /// <summary>
    /// The caller's own getter and setter, of whichever type they are, kept as they were given. Wrapping them in a
    /// getter and setter of four numbers would cost two closures and two delegates for every tween.
    /// </summary>
    internal readonly struct Access
    {
        private readonly Delegate get;
        private readonly Delegate set;
        private readonly Kind kind;

        public Access(Func<float> get, Action<float> set) => (this.get, this.set, kind) = (get, set, Kind.Float);

        public bool Is(Delegate getter, Delegate setter) => ReferenceEquals(get, getter) && ReferenceEquals(set, setter);

        public Access(Func<Vector2> get, Action<Vector2> set) => (this.get, this.set, kind) = (get, set, Kind.Vector2);

        public Access(Func<Vector3> get, Action<Vector3> set) => (this.get, this.set, kind) = (get, set, Kind.Vector3);

        public Access(Func<Vector4> get, Action<Vector4> set) => (this.get, this.set, kind) = (get, set, Kind.Vector4);

        public Access(Func<Color> get, Action<Color> set) => (this.get, this.set, kind) = (get, set, Kind.Color);

        private enum Kind
        {
            Float,
            Vector2,
            Vector3,
            Vector4,
            Color,
        }

        public Vector4 Read() => kind switch
        {
            Kind.Float => new Vector4(((Func<float>)get)(), 0, 0, 0),
            Kind.Vector2 => ((Func<Vector2>)get)().AsVector4(),
            Kind.Vector3 => ((Func<Vector3>)get)().AsVector4(),
            Kind.Color => ((Func<Color>)get)().ToVector(),
            _ => ((Func<Vector4>)get)(),
        };

        public void Write(Vector4 value)
        {
            switch (kind)
            {
                case Kind.Float:
                    ((Action<float>)set)(value.X);
                    break;
                case Kind.Vector2:
                    ((Action<Vector2>)set)(value.AsVector2());
                    break;
                case Kind.Vector3:
                    ((Action<Vector3>)set)(value.AsVector3());
                    break;
                case Kind.Color:
                    ((Action<Color>)set)(Color.FromVector(value));
                    break;
                default:
                    ((Action<Vector4>)set)(value);
                    break;
            }
        }
    }
}
