using Corvelle.Core;

namespace Corvelle.Menus;

/// <summary>
/// A wipe of horizontal bars: each grows across the screen to cover it, or shrinks to uncover it, a little after the
/// one above it. The title menu uncovers with it when it starts after a wipe that covered the screen.
/// </summary>
public sealed class BarTransition : CVBase
{
    public const float ScreenWidth = 352;

    /// <summary>The last wipe covered the screen, and the next scene should uncover it.</summary>
    public static bool screenCovered;

    public readonly List<RectNode> bars = [];
    public Ease ease = Ease.InOutQuad;

    /// <summary>Seconds that each bar takes.</summary>
    public float duration = 0.3f;

    /// <summary>Seconds between the starts of two bars in a row.</summary>
    public float delayPerBar = 0.04f;

    /// <summary>Fills a rectangle with bars of the same height, from the top.</summary>
    public static BarTransition Build(RectNode box, int barCount, Color color)
    {
        BarTransition wipe = box.Add<BarTransition>();
        for (int i = 0; i < barCount; i++)
        {
            RectNode bar = box.AddImage(color).Box;
            bar.AnchorMin = new Vector2(0, 1 - ((i + 1f) / barCount));
            bar.AnchorMax = new Vector2(0, 1 - ((float)i / barCount));
            bar.Pivot = new Vector2(0, 0.5f);
            bar.SizeDelta = new Vector2(0, 1);
            wipe.bars.Add(bar);
        }

        return wipe;
    }

    public void Show(Action? onComplete = null) => DoTransition(0, ScreenWidth, () =>
    {
        screenCovered = true;
        onComplete?.Invoke();
    });

    public void Hide(Action? onComplete = null) => DoTransition(ScreenWidth, 0, () =>
    {
        screenCovered = false;
        onComplete?.Invoke();
    });

    /// <summary>
    /// Every bar starts again from <paramref name="origin"/> and grows or shrinks to <paramref name="target"/>; the
    /// call comes when the last bar is there, and also when there is only one bar or none.
    /// </summary>
    public void DoTransition(float origin, float target, Action? onComplete)
    {
        if (bars.Count == 0)
        {
            onComplete?.Invoke();
            return;
        }

        for (int i = 0; i < bars.Count; i++)
        {
            RectNode bar = bars[i];
            bar.KillTweens();
            bar.SizeDelta = bar.SizeDelta with { X = origin };
            ValueTween grow = Tween.To(() => bar.SizeDelta.X, width => bar.SizeDelta = bar.SizeDelta with { X = width }, target, duration)
                .Eased(ease).Delayed(i * delayPerBar).Unscaled().WithTarget(bar);
            if (i == bars.Count - 1)
            {
                grow.OnComplete(onComplete);
            }
        }
    }
}
