/*
 * Wraps the layout properties of a rectangle and the colour of a graphic in getter and setter
 * pairs for Tween.To, which takes the start value at the first move.
 */
namespace Corvelle.Engine.Tweening;

/// <summary>Tweens of a screen rectangle's place and size, and of a picture's colour. Each has its rectangle or picture as its target.</summary>
public static class RectTweens
{
    extension(RectNode box)
    {
        public ValueTween TweenAnchoredPosition(Vector2 end, float duration) =>
            Tween.To(() => box.AnchoredPosition, value => box.AnchoredPosition = value, end, duration).WithTarget(box);

        public ValueTween TweenAnchoredX(float end, float duration) =>
            Tween.To(() => box.AnchoredX, value => box.AnchoredX = value, end, duration).WithTarget(box);

        public ValueTween TweenAnchoredY(float end, float duration) =>
            Tween.To(() => box.AnchoredY, value => box.AnchoredY = value, end, duration).WithTarget(box);

        // Only X is replaced, in the size as it is at each write, so changes to Y meanwhile are
        // kept.
        public ValueTween TweenSizeDeltaX(float end, float duration) =>
            Tween.To(() => box.SizeDelta.X, value => box.SizeDelta = box.SizeDelta with { X = value }, end, duration).WithTarget(box);
    }

    extension(Graphic graphic)
    {
        // Writes the whole colour at each move, so a colour set elsewhere meanwhile is
        // overwritten.
        public ValueTween TweenColor(Color end, float duration) =>
            Tween.To(() => graphic.Color, value => graphic.Color = value, end, duration).WithTarget(graphic);
    }
}
