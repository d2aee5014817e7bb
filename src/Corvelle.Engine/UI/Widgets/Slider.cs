/*
 * Keeps one number between Min and Max and lets the pointer and the arrow keys change it. A
 * pointer position becomes a share of the track and then a value, while a key adds a step. Both
 * end in Set, as do the setters of the limits; it clamps and decides whether Changed is raised.
 * The visuals only follow, when OnLateUpdate copies the fraction into the anchors.
 */
namespace Corvelle.Engine.UI;

/// <summary>Chooses a number from a range, rising to the right or upward.</summary>
public class Slider : Control, IDragHandler
{
    private const float KeySteps = 20;

    private float value;

    public float Min
    {
        get;
        set
        {
            field = value;
            // Passing the value through its setter again brings it inside the new limit, and
            // raises Changed if that moved it.
            Value = Value;
        }
    }

    public float Max
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    } = 1;

    public bool WholeNumbers { get; set; }

    public Axis Direction { get; set; }

    public float Value { get => value; set => Set(value, notify: true); }

    /// <summary>The value as a share of the range, from 0 to 1.</summary>
    public float Fraction => MathEx.InverseLerp(Min, Max, value);

    /// <summary>Stretched from the start of its parent to the value.</summary>
    public RectNode? FillBox { get; set; }

    /// <summary>Moved along its parent, which is the length that the pointer works on.</summary>
    public RectNode? Handle { get; set; }

    public bool WaitsForThreshold => false;

    public event Action<float>? Changed;

    /// <summary>The pointer let go.</summary>
    public event Action? Released;

    public void SetSilently(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        // Tested before the base call, which clears IsPressed on a left release.
        if (IsPressed && pointer.IsLeft)
            Released?.Invoke();
        base.OnPointerUp(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!Accepts(pointer))
            return;

        RectNode track = Handle?.Parent as RectNode ?? Box;
        int i = (int)Direction;
        float share = MathEx.InverseLerp(track.Rect.Min[i], track.Rect.Max[i], track.FromScreen(pointer.Position)[i]);
        Value = MathEx.Lerp(Min, Max, share);
    }

    protected internal override bool OnKey(KeyStroke stroke)
    {
        (Key less, Key more) = Direction == Axis.Horizontal ? (Key.LeftArrow, Key.RightArrow) : (Key.DownArrow, Key.UpArrow);
        if (stroke.Key != less && stroke.Key != more)
            return false;

        // Over a range of 0 to 1 a key moves the value by 0.05.
        Value += (WholeNumbers ? 1 : (Max - Min) / KeySteps) * (stroke.Key == more ? 1 : -1);
        return true;
    }

    protected internal override void OnLateUpdate()
    {
        base.OnLateUpdate();
        int i = (int)Direction;
        FillBox?.AnchorMax = FillBox.AnchorMax.WithElement(i, Fraction);
        Handle?.AnchorMin = Handle.AnchorMin.WithElement(i, Fraction);
        Handle?.AnchorMax = Handle.AnchorMax.WithElement(i, Fraction);
    }

    private void Set(float asked, bool notify)
    {
        // Rounding comes before the limits, so with Max at 2.5 a 2.6 becomes 3 and then 2.5. Min
        // is applied last and wins if the limits cross.
        float allowed = Math.Max(Min, Math.Min(WholeNumbers ? MathF.Round(asked) : asked, Max));
        // NaN passes through Min and Max, and is dropped here.
        if (allowed == value || float.IsNaN(allowed))
            return;

        value = allowed;
        if (notify)
            Changed?.Invoke(value);
    }
}
