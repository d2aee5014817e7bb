/*
 * Builds tweens that read and write a node's properties through a getter and a setter, which the
 * factories of Tween turn into a running tween. The getter is first called when the tween first
 * moves, after any delay, so the start is the value found then. The target lets KillTweens find
 * the tween, and lets a tween end by itself once its scene object is destroyed. Tweens of one
 * property don't know of each other: the last to write wins.
 */
namespace Corvelle.Engine.Tweening;

/// <summary>Tweens of a node's pose. Each has the node as its target.</summary>
public static class NodeTweens
{
    /// <summary>
    /// With complete set, a tween that has an end jumps there before it dies, instead of stopping
    /// where it is.
    /// </summary>
    public static void KillTweens(this SceneObject target, bool complete = false) => Tweens.Kill(target, complete);

    extension(Node node)
    {
        public ValueTween TweenPosition(Vector3 end, float duration) =>
            Tween.To(() => node.Position, value => node.Position = value, end, duration).WithTarget(node);

        public ValueTween TweenX(float end, float duration) =>
            Tween.To(() => node.X, value => node.X = value, end, duration).WithTarget(node);

        public ValueTween TweenY(float end, float duration) =>
            Tween.To(() => node.Y, value => node.Y = value, end, duration).WithTarget(node);

        public ValueTween TweenLocalPosition(Vector3 end, float duration) =>
            Tween.To(() => node.LocalPosition, value => node.LocalPosition = value, end, duration).WithTarget(node);

        public ValueTween TweenLocalXY(Vector2 end, float duration) =>
            Tween.To(() => node.LocalXY, value => node.LocalXY = value, end, duration).WithTarget(node);

        public ValueTween TweenLocalX(float end, float duration) =>
            Tween.To(() => node.LocalX, value => node.LocalX = value, end, duration).WithTarget(node);

        public ValueTween TweenLocalY(float end, float duration) =>
            Tween.To(() => node.LocalY, value => node.LocalY = value, end, duration).WithTarget(node);

        public ValueTween TweenScale(Vector3 end, float duration) =>
            Tween.To(() => node.LocalScale, value => node.LocalScale = value, end, duration).WithTarget(node);

        // Brings all three axes to the same end, so a node scaled unevenly ends up even.
        public ValueTween TweenScale(float end, float duration) => node.TweenScale(new Vector3(end), duration);

        // Reads the scale afresh at each write and replaces X alone, so a tween of Y can run at
        // the same time.
        public ValueTween TweenScaleX(float end, float duration) =>
            Tween.To(() => node.LocalScale.X, x => node.LocalScale = node.LocalScale with { X = x }, end, duration).WithTarget(node);

        public ValueTween TweenScaleY(float end, float duration) =>
            Tween.To(() => node.LocalScale.Y, y => node.LocalScale = node.LocalScale with { Y = y }, end, duration).WithTarget(node);

        /// <summary>Turns about z to exactly that angle, through whole turns if it says so.</summary>
        public ValueTween TweenAngle(float end, float duration) =>
            Tween.To(() => node.LocalAngle, value => node.LocalAngle = value, end, duration).WithTarget(node);

        public ValueTween TweenLocalAngles(Vector3 end, float duration) =>
            Tween.To(() => node.LocalAngles, value => node.LocalAngles = value, end, duration).WithTarget(node);

        // Fewer than one hop counts as one.
        public ValueTween JumpLocal(Vector3 end, float height, int hops, float duration) =>
            Tween.Jump(() => node.LocalPosition, value => node.LocalPosition = value, end, height, hops, duration).WithTarget(node);

        // The jolts are drawn here, but laid around the position found at the first move. With
        // snapping that position is rounded too, so a start of 2.4 ends at 2.
        public Tween ShakePosition(
            float duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true, bool snapping = false) =>
            Tween.Shake(() => node.LocalPosition, v => node.LocalPosition = v, duration, strength, vibrato, randomness, fadeOut, snapping)
                .WithTarget(node);

        // A zero in strength keeps that axis still: (0, 0, 5) first swings z by 1.5 to 5.
        public Tween ShakeAngles(float duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
            Tween.Shake(() => node.LocalAngles, v => node.LocalAngles = v, duration, strength, vibrato, randomness, fadeOut)
                .WithTarget(node);

        // The punch is added to the scale, not multiplied. A scale of 1 punched by 0.2 for half a
        // second passes 1.2, 0.84, 1.12 and 0.92, then returns to 1.
        public Tween PunchScale(Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
            Tween.Punch(() => node.LocalScale, v => node.LocalScale = v, punch, duration, vibrato, elasticity).WithTarget(node);
    }
}
