namespace Corvelle.Inspector;

/// <summary>Tints a label or image towards one colour while the pointer is over it, and back when it leaves.</summary>
public class CVColorHoverEventTrigger : Component, IHoverHandler
{
    public float duration = 0.1f;
    public Ease ease = Ease.InOutQuad;
    public Color enterColor = Color.White;
    public Color exitColor = Color.White;
    public Tween? colorTween;
    public Graphic? graphic;

    protected override void OnCreate() => graphic ??= Node.Get<Graphic>();

    public void OnPointerEnter(PointerEvent pointer) => Animate(enterColor);

    public void OnPointerExit(PointerEvent pointer) => Animate(exitColor);

    public void Animate(Color color)
    {
        if (colorTween is { IsPlaying: true })
        {
            colorTween.Kill();
        }

        if (graphic is { } shown)
        {
            colorTween = Tween.To(() => shown.Color, value => shown.Color = value, color, duration).Eased(ease).Unscaled().WithTarget(shown);
        }
    }
}
