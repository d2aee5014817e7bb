/*
 * Builds a text box that pops open and shrinks away, with an optional image that dims what lies
 * behind it. The constructor hangs the label, the letter movement and the arrow under the frame's
 * box and leaves the window inactive until Show. Show and Hide share one animation field, and each
 * kills the tween it finds there before starting its own.
 */
using Corvelle.Core;

namespace Corvelle.Narrative;

/// <summary>A box in which lines are typed: the dialogue panel or the notification window.</summary>
public sealed class DialogueWindow
{
    private const float ShowSeconds = 0.4f;
    private const float HidePanelDuration = 0.15f;
    private const float DimmingAlpha = 0.73f;

    private readonly CanvasGroup group;
    private readonly Image? dimming;
    private Tween? animation;

    /// <param name="dimming">Darkens the screen behind the window while it is up.</param>
    public DialogueWindow(Image frame, Image? dimming = null)
    {
        (panel, this.dimming) = (frame.Box, dimming);
        group = panel.Add(new CanvasGroup { CatchesPointer = false });
        text = panel.AddLabel("", Anchor.UpperLeft).Shadowed(Color.FromRgb(0x0b0a1a));
        text.Wrap = true;
        movement = text.Node.Add<LetterMovementController>();
        Image arrow = panel.AddImage(AssetStore.Sprite("Sprites/Dialogue/nextArrow")).Place(Anchor.LowerRight, -7, 5);
        arrow.Node.Add<Bobbing>();
        downArrow = arrow.Box;
        SetActive(false);
    }

    public RectNode panel { get; }

    public Label text { get; }

    public LetterMovementController movement { get; }

    /// <summary>Shown while the line waits for a press.</summary>
    public RectNode downArrow { get; }

    public void Show(bool instant)
    {
        // Has to come first, because a hide still under way would otherwise end by switching the
        // window off again.
        animation?.Kill();
        SetActive(true);
        (group.Alpha, panel.LocalScale) = (1, new Vector3(instant ? 1 : 0.8f));
        // When instant, the scale is already 1 and has nothing to grow, but the dimming still
        // takes its 0.4 seconds.
        animation = Tween.Sequence().WithTarget(panel)
            .Join(panel.TweenScale(1, ShowSeconds).Eased(Ease.OutBack))
            .Join(Dim(DimmingAlpha, ShowSeconds));
    }

    public void Hide(bool instant)
    {
        animation?.Kill();
        // A show that was cut short may have left another scale, so the shrinking starts from full
        // size.
        panel.LocalScale = Vector3.One;
        animation = Tween.Sequence().WithTarget(panel)
            .Join(panel.TweenScale(new Vector3(0.7f, 0.7f, 1), HidePanelDuration).Eased(Ease.InSine))
            .Join(Tween.To(() => group.Alpha, alpha => group.Alpha = alpha, 0, HidePanelDuration).Eased(Ease.InSine))
            .Join(Dim(0, HidePanelDuration))
            .OnComplete(() => SetActive(false));
        if (instant)
            animation.Complete();
    }

    private ValueTween? Dim(float alpha, float seconds) =>
        dimming is null ? null : Tween.To(() => dimming.Alpha, value => dimming.Alpha = value, alpha, seconds).Eased(Ease.Linear);

    private void SetActive(bool active)
    {
        panel.Active = active;
        dimming?.Node.Active = active;
    }

    private sealed class Bobbing : Component
    {
        private const double Seconds = 0.3;

        private float? restY;

        protected override void OnUpdate()
        {
            var box = (RectNode)Node;
            // The resting height is read once, on the first update, so the offsets do not add up.
            // The offset is 0 or 1: at 0.4 seconds the quotient truncates to 1, at 0.7 seconds to
            // 2, which gives 0.
            box.AnchoredY = (restY ??= box.AnchoredY) + (int)(Clock.UnscaledTime / Seconds) % 2;
        }
    }
}
