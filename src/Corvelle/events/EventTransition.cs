using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>
/// How an event eases values to their new ends. Each tween replaces the one kept in its slot, and dies with the target.
/// </summary>
public readonly record struct EventTransition(float Seconds, Ease Ease, object Target)
{
    public void Move(ref Tween? slot, Func<float> get, Action<float> set, float end)
    {
        slot?.Kill();
        slot = Tween.To(get, set, end, Seconds).Eased(Ease).WithTarget(Target);
    }

    public void Move(ref Tween? slot, Material material, ShaderProperty property, float end) =>
        Move(ref slot, () => material.GetFloat(property), value => material.SetFloat(property, value), end);

    public void Move(ref Tween? slot, Material material, ShaderProperty property, Color end)
    {
        slot?.Kill();
        slot = Tween.To(() => material.GetColor(property), value => material.SetColor(property, value), end, Seconds)
            .Eased(Ease).WithTarget(Target);
    }

    /// <summary>Moves the axes for which an end is given. A tween that is running on the other axis goes on.</summary>
    public void Move(ref Tween? slotX, ref Tween? slotY, Func<Vector2> get, Action<Vector2> set, Float2? end)
    {
        if (end is { xUsed: true, x: var x })
            Move(ref slotX, () => get().X, value => set(get() with { X = value }), x);

        if (end is { yUsed: true, y: var y })
            Move(ref slotY, () => get().Y, value => set(get() with { Y = value }), y);
    }

    /// <inheritdoc cref="Move(ref Tween?, ref Tween?, Func{Vector2}, Action{Vector2}, Float2?)"/>
    /// <remarks>A slot's tween is kept when it completes, and played again by the next move of its axis.</remarks>
    public void Move(ref Tween? slotX, ref Tween? slotY, AxisAccessors axes, Float2? end)
    {
        if (end is { xUsed: true, x: var x })
            MoveAgain(ref slotX, axes.GetX, axes.SetX, x);

        if (end is { yUsed: true, y: var y })
            MoveAgain(ref slotY, axes.GetY, axes.SetY, y);
    }

    private void MoveAgain(ref Tween? slot, Func<float> get, Action<float> set, float end)
    {
        if (slot is ValueTween done && done.Target == Target && done.Replay(get, set, end, Seconds))
        {
            done.Eased(Ease);
            return;
        }

        Move(ref slot, get, set, end);
        if (Seconds > 0)
            slot!.Kept();
    }
}
