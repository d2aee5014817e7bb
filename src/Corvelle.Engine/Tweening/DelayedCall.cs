namespace Corvelle.Engine.Tweening;

/// <summary>A tween that moves nothing and makes its call when it completes: a delay, as light as a tween can be.</summary>
internal sealed class DelayedCall : Tween
{
    internal DelayedCall(float delay, Action call)
        : base(delay) => Completed = call;

    private protected override void Show(int loop, float timeInLoop, bool withCalls) { }
}
