namespace Corvelle.Engine.UI;

/// <summary>Moves its content, by wheel, drag or scroll bar, behind the content's parent, which is the window onto it.</summary>
public class ScrollView : UIComponent, IDragHandler, IScrollHandler
{
    private const float SpeedLeftAfterASecond = 0.02f;
    private const float RestingSpeed = 2;
    private const float SpeedSmoothingSeconds = 0.05f;
    private const float SmallestHandle = 0.1f;
    private const float Tolerance = 0.01f;

    private bool isDragging;
    private Vector2 draggedThisFrame;
    private Vector2 lastOffset;

    public RectNode Content { get => field ?? throw new InvalidOperationException($"{this} has no content."); set; }

    public RectNode Viewport => Content.Parent as RectNode ?? Box;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content glides on after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Units moved for one notch of the wheel.</summary>
    public float WheelStep { get; set; } = Theme.RowHeight;

    /// <summary>Hides a scroll bar while everything fits.</summary>
    public bool HideIdleBars { get; set; } = true;

    public Scrollbar? HorizontalBar { get; set => Connect(ref field, value, OnHorizontalBar); }

    public Scrollbar? VerticalBar { get; set => Connect(ref field, value, OnVerticalBar); }

    /// <summary>The content's speed in units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>How much larger the content is than the viewport.</summary>
    public Vector2 Overflow => Vector2.Max(ContentRect.Size - Viewport.Size, Vector2.Zero);

    /// <summary>How much of the content is hidden to the left of and above the viewport.</summary>
    public Vector2 Offset
    {
        get => new(Viewport.Rect.X - ContentRect.X, ContentRect.Top - Viewport.Rect.Top);
        set
        {
            Vector2 change = (Vector2.Clamp(value, Vector2.Zero, Overflow) - Offset) * FreeAxes;
            if (change.Length() > Tolerance)
                Content.AnchoredPosition += change with { X = -change.X };
        }
    }

    /// <summary>From 0 at the left to 1 at the right.</summary>
    public float HorizontalPosition
    {
        get => MathEx.InverseLerp(0, Overflow.X, Offset.X);
        set => Offset = Offset with { X = value * Overflow.X };
    }

    /// <summary>From 0 at the bottom to 1 at the top.</summary>
    public float VerticalPosition
    {
        get => 1 - MathEx.InverseLerp(0, Overflow.Y, Offset.Y);
        set => Offset = Offset with { Y = (1 - value) * Overflow.Y };
    }

    private Vector2 FreeAxes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Rect ContentRect =>
        new(Content.LocalXY + Content.Rect.Min * Content.LocalScale.XY(), Content.Size * Content.LocalScale.XY());

    /// <summary>Raised late in a frame in which the content has moved.</summary>
    public event Action? Scrolled;

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>Scrolls no further than it takes to show a part of the content.</summary>
    public void Reveal(RectNode part)
    {
        Layout.Flush();
        Rect wanted = part.RectIn(Viewport);
        Vector2 beyondMax = Vector2.Max(wanted.Max - Viewport.Rect.Max, Vector2.Zero);
        Vector2 beyondMin = Vector2.Min(wanted.Min - Viewport.Rect.Min, Vector2.Zero);
        MoveContent(-beyondMax - beyondMin);
    }

    public virtual void OnScroll(PointerEvent pointer)
    {
        StopMovement();
        Vector2 notches = Vertical ? pointer.Scroll : new Vector2(pointer.Scroll.X - pointer.Scroll.Y, 0);
        MoveContent(-notches * WheelStep);
    }

    public virtual void OnDragBegin(PointerEvent pointer)
    {
        isDragging |= pointer.IsLeft;
        StopMovement();
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!pointer.IsLeft)
            return;

        draggedThisFrame = Viewport.FromScreen(pointer.Position) - Viewport.FromScreen(pointer.Position - pointer.Delta);
        MoveContent(draggedThisFrame);
    }

    public virtual void OnDragEnd(PointerEvent pointer) => isDragging &= !pointer.IsLeft;

    protected internal override void OnLateUpdate()
    {
        Layout.Flush();
        Glide(Clock.UnscaledDelta);
        ShowOn(HorizontalBar, Axis.Horizontal, HorizontalPosition);
        ShowOn(VerticalBar, Axis.Vertical, VerticalPosition);
        if (Offset == lastOffset)
            return;

        lastOffset = Offset;
        Scrolled?.Invoke();
    }

    protected override void OnDisable()
    {
        isDragging = false;
        StopMovement();
    }

    private static void Connect(ref Scrollbar? bar, Scrollbar? replacement, Action<float> moved)
    {
        bar?.Changed -= moved;
        bar = replacement;
        bar?.Changed += moved;
    }

    private void OnHorizontalBar(float position) => HorizontalPosition = position;

    private void OnVerticalBar(float position) => VerticalPosition = position;

    private void MoveContent(Vector2 distance) => Offset += distance with { X = -distance.X };

    // Even a move by nothing matters: it brings content that has shrunk back into view.
    private void Glide(float seconds)
    {
        if (isDragging && seconds > 0)
            Velocity = Vector2.Lerp(Velocity, draggedThisFrame / seconds, MathEx.Clamp01(seconds / SpeedSmoothingSeconds));
        else if (Inertia && Velocity.Length() > RestingSpeed)
            Velocity *= MathF.Pow(SpeedLeftAfterASecond, seconds);
        else
            StopMovement();

        MoveContent(isDragging ? Vector2.Zero : Velocity * seconds);
        draggedThisFrame = Vector2.Zero;
    }

    private void ShowOn(Scrollbar? bar, Axis axis, float position)
    {
        if (bar is null)
            return;

        (float shown, float hidden) = (Viewport.Size[(int)axis], Overflow[(int)axis]);
        if (HideIdleBars)
            bar.Node.Active = hidden > Tolerance;
        bar.HandleSize = hidden > 0 ? Math.Max(SmallestHandle, shown / (shown + hidden)) : 1;
        bar.SetSilently(position);
    }
}
