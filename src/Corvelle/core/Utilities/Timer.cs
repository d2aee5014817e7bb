
namespace Corvelle.Core;

/// <summary>Runs actions later.</summary>
public static class Timer
{
    /// <summary>Calls the action once after the delay in seconds. Only a scene change cancels it.</summary>
    public static void Add(Action action, float delay, bool ignoreTimeScale = true) =>
        Tween.After(delay, action).Unscaled(ignoreTimeScale);

    /// <summary>
    /// <see cref="Add(Action, float, bool)"/> with a value for the action, for what recurs in play: given a static lambda,
    /// it makes no garbage once as many calls have waited at once as wait now, since each call is used again once made.
    /// </summary>
    public static void Add<TState>(Action<TState> action, TState state, float delay, bool ignoreTimeScale = true) =>
        PendingCall<TState>.Start(action, state, delay, ignoreTimeScale);

    /// <summary>
    /// A call that waits in a kept tween of its own, which is played again for the next call once this one is made. A scene
    /// change kills the tween, and the call with it, as it would a plain delayed call.
    /// </summary>
    private sealed class PendingCall<TState>
    {
        private static readonly Stack<PendingCall<TState>> Spare = [];

        private readonly Action run;
        private Tween? tween;
        private Action<TState>? action;
        private TState state = default!;

        private PendingCall() => run = Run;

        public static void Start(Action<TState> action, TState state, float delay, bool unscaled)
        {
            if (!Spare.TryPop(out PendingCall<TState>? call))
                call = new PendingCall<TState>();
            (call.action, call.state) = (action, state);
            // The wait is the tween's delay rather than its length, so that one tween serves calls of any delay.
            if (call.tween?.PlayAgain() != true)
                call.tween = Tween.After(0, call.run).Kept();
            call.tween.Delayed(delay).Unscaled(unscaled);
        }

        private void Run()
        {
            (Action<TState> due, TState value) = (action!, state);
            (action, state) = (null, default!);
            try
            {
                due(value);
            }
            finally
            {
                Spare.Push(this);
            }
        }
    }
}
