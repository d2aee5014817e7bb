
namespace Corvelle.Minigames;

/// <summary>
/// One bar of the tap game: a plain rectangle whose scale is its size, standing centred on the row or, while its
/// <see cref="anchorY"/> goes to 0, growing up from the base line for the end chart.
/// </summary>
public sealed class Bar : Component
{
    /// <summary>Where a bar stands when its anchor is at the bottom.</summary>
    public const float BaseLine = -25;

    public int index;
    public VuruzevManager? manager;

    /// <summary>The moment of this bar's tap, in unscaled seconds.</summary>
    public double tapTime;

    public float anchorY = 0.5f;
    public Tween? anchorYTween;
    public Vector2 completedPosition;

    public RectNode rect => (RectNode)Node;

    public Image image => Node.Get<Image>()!;

    private VuruzevManager Manager => manager!;

    public int barCount => Manager.bars.Length;

    public float barSpacing => Manager.barSpacing;

    public Vector2 startSize => Manager.startSize;

    public float startScaleTime => Manager.startScaleTime;

    public Ease startScaleEase => Manager.startScaleEase;

    public Color defaultColor => Manager.defaultColor;

    public Ease changeColorEase => Manager.changeColorEase;

    /// <summary>Bunched together with no height, ready to spread out and grow.</summary>
    public void PreInitialize()
    {
        rect.Size = Vector2.One;
        ScaleInstant(startSize with { Y = 0 });
        image.Color = defaultColor;
        SetSpacedPosition(0, barSpacing / 4, index, barCount, Ease.OutCubic);
    }

    public void Initialize()
    {
        SetSpacedPosition(1.25f, barSpacing, index, barCount, Ease.OutCubic);
        Scale(startSize, startScaleTime, startScaleEase, index * 0.1f);
    }

    public void SetSpacedPosition(float duration, float spacing, int at, int count, Ease ease)
    {
        float x = (at - ((count - 1) / 2f)) * spacing;
        if (duration <= 0)
        {
            rect.AnchoredX = x;
            return;
        }

        rect.TweenAnchoredX(x, duration).Eased(ease).Unscaled().WithTarget(rect);
    }

    public void Scale(Vector2 size, float duration, Ease ease, float delay = 0)
    {
        if (duration <= 0 && delay <= 0)
        {
            ScaleInstant(size);
            return;
        }

        Node.TweenScale(new Vector3(size, 0), duration).Eased(ease).Delayed(delay).Unscaled().WithTarget(rect);
    }

    public void ScaleInstant(Vector2 size) => Node.LocalScale = new Vector3(size, 0);

    public void SetColor(Color color, float duration, Ease ease)
    {
        if (duration <= 0)
        {
            image.Color = color;
            return;
        }

        image.TweenColor(color, duration).Eased(ease).Unscaled().WithTarget(image);
    }

    public void MoveUsingAnchoredPosition(Vector2 position, float duration, Ease ease)
    {
        if (duration <= 0)
        {
            rect.AnchoredPosition = position;
            return;
        }

        rect.TweenAnchoredPosition(position, duration).Eased(ease).Unscaled().WithTarget(rect);
    }

    public void AnimateAnchorY(bool bottom, float duration, Ease ease)
    {
        anchorYTween?.Kill();
        float end = bottom ? 0 : 0.5f;
        if (duration <= 0)
        {
            anchorY = end;
            return;
        }

        anchorYTween = Tween.To(() => anchorY, value => anchorY = value, end, duration).Eased(ease).Unscaled().WithTarget(this);
    }

    public void CancelAnimations()
    {
        rect.KillTweens();
        image.KillTweens();
        anchorYTween?.Kill();
    }

    /// <summary>The bar's height and anchor place it: centred on the row, or standing on the base line.</summary>
    protected override void OnLateUpdate() => rect.AnchoredY = StandingY(anchorY, Node.LocalScale.Y);

    public static float StandingY(float anchor, float height)
    {
        float lift = 2 * anchor;
        float lowest = lift < 0 ? BaseLine : (Math.Min(lift, 1) * -BaseLine) + BaseLine;
        return lowest + (height * (0.5f - anchor));
    }
}
