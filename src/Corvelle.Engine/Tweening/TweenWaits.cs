namespace Corvelle.Engine.Tweening;

/// <summary>What a routine yields to wait for a tween.</summary>
public static class TweenWaits
{
    extension(Wait)
    {
        /// <summary>Waits for a tween to complete or be killed.</summary>
        public static Wait For(Tween tween) => Wait.Until(() => tween.IsKilled || tween.IsComplete);
    }
}
