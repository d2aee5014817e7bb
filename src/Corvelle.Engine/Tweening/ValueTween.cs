namespace Corvelle.Engine.Tweening;

/// <summary>Moves a value of up to four numbers to an end. With no duration and no delay it does so at once.</summary>
public sealed class ValueTween : Tween
{
    private readonly Func<Vector4> get;
    private readonly Action<Vector4> set;
    private readonly Vector4 goal;
    private Vector4? givenStart;
    private Vector4? valueBeforeInstantChange;
    private Vector4 start;
    private Vector4 end;
    private bool relative;
    private bool snapped;

    internal ValueTween(Func<Vector4> get, Action<Vector4> set, Vector4 goal, float duration)
        : base(duration)
    {
        (this.get, this.set, this.goal) = (get, set, goal);
        OnReconfigured();
    }

    internal (int Count, float Height) Hops { get; set; }

    /// <summary>Where the value will stand when the tween ends; the first number for a single value.</summary>
    public Vector4 EndValue => relative ? (givenStart ?? (IsPlaying || IsComplete ? start : get())) + goal : goal;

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
        set(value);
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
            set(before);
        valueBeforeInstantChange = null;
        if (Duration > 0 || Delay > 0 || IsInSequence)
            return;

        Begin();
        valueBeforeInstantChange = start;
        Set(end);
    }

    private protected override void Begin()
    {
        start = givenStart ?? get();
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

    private void Set(Vector4 value) => set(snapped ? Vector4.Round(value) : value);
}
