namespace Corvelle.Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>Moves a value from wherever it is when the tween starts.</summary>
    public static ValueTween To(Func<float> get, Action<float> set, float end, float duration) =>
        new(new ValueTween.Access(get, set), new Vector4(end, 0, 0, 0), duration);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static ValueTween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        new(new ValueTween.Access(get, set), end.AsVector4(), duration);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static ValueTween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        new(new ValueTween.Access(get, set), end.AsVector4(), duration);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static ValueTween To(Func<Vector4> get, Action<Vector4> set, Vector4 end, float duration) =>
        new(new ValueTween.Access(get, set), end, duration);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static ValueTween To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        new(new ValueTween.Access(get, set), end.ToVector(), duration);

    /// <summary>Feeds the numbers between two fixed ends to <paramref name="set"/>.</summary>
    public static ValueTween Between(float start, float end, float duration, Action<float> set) =>
        To(() => start, set, end, duration);

    /// <summary>Makes a call after a delay in scaled seconds; never before the tweens next move.</summary>
    public static Tween After(float delay, Action call) => new DelayedCall(delay, call);

    public static Sequence Sequence() => new();

    /// <summary>Jitters a value around where it starts, and leaves it there.</summary>
    /// <param name="vibrato">Jolts a second.</param>
    /// <param name="randomness">How many degrees a jolt may stray from straight back.</param>
    /// <param name="snapping">Whether the value only ever takes whole units.</param>
    public static Tween Shake(
        Func<Vector3> get, Action<Vector3> set, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90, bool fadeOut = true, bool snapping = false) =>
        new OffsetTween(get, set, OffsetTween.ShakeOffsets(duration, strength, vibrato, randomness, fadeOut), duration, snapping);

    /// <summary>Knocks a value away and lets it swing back to where it started.</summary>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="elasticity">How far it swings out the other side, from 0 to 1.</param>
    public static Tween Punch(
        Func<Vector3> get, Action<Vector3> set, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        new OffsetTween(get, set, OffsetTween.PunchOffsets(duration, punch, vibrato, elasticity), duration);

    /// <inheritdoc cref="Punch(Func{Vector3}, Action{Vector3}, Vector3, float, int, float)"/>
    public static Tween Punch(Func<float> get, Action<float> set, float punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Punch(() => new Vector3(get(), 0, 0), value => set(value.X), new Vector3(punch, 0, 0), duration, vibrato, elasticity);

    /// <summary>Travels to a point at a steady speed, in hops of the given height.</summary>
    public static ValueTween Jump(Func<Vector3> get, Action<Vector3> set, Vector3 end, float height, int hops, float duration)
    {
        ValueTween tween = To(get, set, end, duration).Eased(Tweening.Ease.Linear);
        tween.Hops = (Math.Max(hops, 1), height);
        return tween;
    }
}
