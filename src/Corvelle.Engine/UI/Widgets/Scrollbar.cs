namespace Corvelle.Engine.UI;

/// <summary>A handle that slides along a track, from 0 at the left or bottom to 1 at the right or top.</summary>
public class Scrollbar : Control, IDragHandler
{
    private float value;

    // Where the pointer holds the handle, as a share of the track from the handle's start.
    private float grip;

    public Axis Direction { get; set; } = Axis.Vertical;

    public RectNode? Handle { get; set; }

    /// <summary>The share of the track that the handle covers.</summary>
    public float HandleSize { get; set => field = MathEx.Clamp01(value); } = 0.2f;

    public float Value
    {
        get => value;
        set
        {
            float before = this.value;
            SetSilently(value);
            if (this.value != before)
                Changed?.Invoke(this.value);
        }
    }

    public bool WaitsForThreshold => false;

    private float HandleStart => value * (1 - HandleSize);

    public event Action<float>? Changed;

    public void SetSilently(float newValue) => value = MathEx.Clamp01(newValue);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        grip = ShareAt(pointer) - HandleStart;
        if (grip >= 0 && grip <= HandleSize)
            return;

        grip = HandleSize / 2;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Accepts(pointer) && HandleSize < 1)
            Value = (ShareAt(pointer) - grip) / (1 - HandleSize);
    }

    protected internal override void OnLateUpdate()
    {
        base.OnLateUpdate();
        Handle?.AnchorMin = Vector2.Zero.WithElement((int)Direction, HandleStart);
        Handle?.AnchorMax = Vector2.One.WithElement((int)Direction, HandleStart + HandleSize);
    }

    private float ShareAt(PointerEvent pointer)
    {
        int i = (int)Direction;
        return MathEx.InverseLerp(Box.Rect.Min[i], Box.Rect.Max[i], Box.FromScreen(pointer.Position)[i]);
    }
}
