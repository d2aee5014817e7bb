/*
 * Animates a Perspective2DSprite by reading and writing its position or scale through a pair of
 * lambdas. Each method returns its tween, so a caller can configure it further. None stops an
 * earlier tween, so two that run at once on position both write to it.
 */
using Corvelle.Effects;

namespace Corvelle.Stages;

/// <summary>Tweens of a sprite within its perspective room. Each has the sprite as its target.</summary>
public static class Perspective2DSpriteExtensions
{
    public static ValueTween DOMove(this Perspective2DSprite target, Vector3 endValue, float duration, bool snapping = false) =>
        Tween.To(() => target.position, value => target.position = value, endValue, duration).Snapped(snapping)
            .WithTarget(target);

    /// <summary>
    /// Ends at endValue like DOMove, but gets there in numJumps hops.
    /// </summary>
    public static ValueTween DOJump(
        this Perspective2DSprite target, Vector3 endValue, float jumpPower, int numJumps, float duration,
        bool snapping = false) =>
        Tween.Jump(() => target.position, value => target.position = value, endValue, jumpPower, numJumps, duration)
            .Snapped(snapping).WithTarget(target);

    public static ValueTween DOScale(this Perspective2DSprite target, Vector3 endValue, float duration) =>
        Tween.To(() => target.scale, value => target.scale = value, endValue, duration).WithTarget(target);

    /// <summary>
    /// Uses the one number for all three axes: 2 becomes (2, 2, 2).
    /// </summary>
    public static ValueTween DOScale(this Perspective2DSprite target, float endValue, float duration) =>
        target.DOScale(new Vector3(endValue), duration);

    /// <summary>
    /// Takes a strength for each axis, so a 0 keeps that axis still.
    /// </summary>
    public static Tween DOShakePosition(this Perspective2DSprite target, float duration, Vector3 strength, int vibrato = 10) =>
        Tween.Shake(() => target.position, value => target.position = value, duration, strength, vibrato).WithTarget(target);
}
