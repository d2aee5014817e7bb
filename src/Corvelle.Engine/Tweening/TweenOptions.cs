using System.Diagnostics.CodeAnalysis;

namespace Corvelle.Engine.Tweening;

/// <summary>The options of a tween, chained on as it is made. A callback replaces an earlier one of its kind.</summary>
public static class TweenOptions
{
    /// <summary>Neither null nor killed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this Tween? tween) => tween is { IsKilled: false };

    extension<T>(T tween)
        where T : Tween
    {
        /// <summary>See <see cref="Easing.Evaluate"/> for the overshoot and the period.</summary>
        public T Eased(Ease ease, float overshoot = Easing.DefaultOvershoot, float period = 0)
        {
            (tween.Ease, tween.Shape) = ((ease, overshoot, period), null);
            return tween;
        }

        /// <summary>Eases along a curve over the times 0 to 1.</summary>
        public T Eased(Curve curve) => tween.Eased(curve.Evaluate);

        /// <summary>Eases by any function of the times 0 to 1.</summary>
        public T Eased(Func<float, float> shape)
        {
            tween.Shape = shape;
            return tween;
        }

        public T Delayed(float seconds)
        {
            tween.Delay = seconds > 0 ? seconds : 0;
            tween.OnReconfigured();
            return tween;
        }

        /// <summary>Plays that many times in all, or for ever with <see cref="Tween.Endless"/>.</summary>
        public T Looped(int loops = Tween.Endless, LoopKind kind = LoopKind.Restart)
        {
            (tween.Loops, tween.LoopKind) = (loops < 0 ? Tween.Endless : Math.Max(loops, 1), kind);
            return tween;
        }

        /// <summary>Runs on unscaled time, so that <see cref="Clock.Scale"/> neither slows nor stops it.</summary>
        public T Unscaled(bool unscaled = true)
        {
            tween.IsUnscaled = unscaled;
            return tween;
        }

        /// <summary>Stays alive after completing, so that it can be restarted.</summary>
        public T Kept()
        {
            tween.IsKept = true;
            return tween;
        }

        /// <summary>Waits for <see cref="Tween.Play"/>.</summary>
        public T Paused()
        {
            tween.Pause();
            return tween;
        }

        public T WithId(object? id)
        {
            tween.Id = id;
            return tween;
        }

        /// <summary>Names what is being changed. With a node or a component, the tween dies when that does.</summary>
        public T WithTarget(object? target)
        {
            tween.Target = target;
            return tween;
        }

        /// <summary>Called when the delay is over, before the start value is read.</summary>
        public T OnStart(Action? call)
        {
            tween.Started = call;
            return tween;
        }

        public T OnUpdate(Action? call)
        {
            tween.Updated = call;
            return tween;
        }

        public T OnLoop(Action? call)
        {
            tween.LoopCompleted = call;
            return tween;
        }

        public T OnComplete(Action? call)
        {
            tween.Completed = call;
            return tween;
        }

        /// <summary>Called when a tween played backwards reaches its start.</summary>
        public T OnRewind(Action? call)
        {
            tween.Rewound = call;
            return tween;
        }

        /// <summary>Called however the tween ends, completion included.</summary>
        public T OnKill(Action? call)
        {
            tween.Killed = call;
            return tween;
        }
    }
}
