
namespace Corvelle.Stages;

/// <summary>How one call of a preset takes its values to their new ends: at once, or by tweens that are kept together.</summary>
public readonly record struct PresetChange(float Seconds, Ease Ease, object Owner, List<Tween> Tweens)
{
    public bool IsImmediate => Seconds is 0 or CVRoom.NotGiven;

    /// <summary>Gives no tween when the change is immediate.</summary>
    public Tween? Move(Func<float> get, Action<float> set, float end)
    {
        if (!IsImmediate)
            return Keep(Tween.To(get, set, end, Seconds));

        set(end);
        return null;
    }

    public Tween? Move(Func<Vector2> get, Action<Vector2> set, Vector2 end)
    {
        if (!IsImmediate)
            return Keep(Tween.To(get, set, end, Seconds));

        set(end);
        return null;
    }

    public void Move(Func<Color> get, Action<Color> set, Color end)
    {
        if (IsImmediate)
            set(end);
        else
            Keep(Tween.To(get, set, end, Seconds));
    }

    private Tween Keep(Tween tween)
    {
        Tweens.Add(tween.Eased(Ease).WithTarget(Owner));
        return tween;
    }
}
