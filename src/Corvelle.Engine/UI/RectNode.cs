namespace Corvelle.Engine.UI;

/// <summary>
/// A rectangle of the interface. Its two anchors are fractions of the parent's rectangle and span an area; the rectangle is
/// <see cref="SizeDelta"/> larger than that area, with its pivot <see cref="AnchoredPosition"/> away from the area's own.
/// </summary>
public sealed class RectNode : Node, IBoxed
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 anchorMin = Middle;
    private Vector2 anchorMax = Middle;
    private Vector2 pivot = Middle;
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta;

    /// <summary>Makes a rectangle of no size in the middle of its parent.</summary>
    public RectNode(string name, Node? parent = null, bool active = true)
        : base(name, parent, active) => Refresh();

    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    /// <summary>The point that the rectangle is placed, turned and scaled by, as fractions of its size.</summary>
    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    public Vector2 AnchoredPosition { get => anchoredPosition; set => Change(ref anchoredPosition, value); }

    public float AnchoredX { get => anchoredPosition.X; set => AnchoredPosition = anchoredPosition with { X = value }; }

    public float AnchoredY { get => anchoredPosition.Y; set => AnchoredPosition = anchoredPosition with { Y = value }; }

    public Vector2 SizeDelta { get => sizeDelta; set => Change(ref sizeDelta, value); }

    /// <summary>The real size, wherever the anchors are.</summary>
    public Vector2 Size { get => Rect.Size; set => SizeDelta = value - AnchorSpan; }

    public float Width { get => Rect.Width; set => SizeDelta = sizeDelta with { X = value - AnchorSpan.X }; }

    public float Height { get => Rect.Height; set => SizeDelta = sizeDelta with { Y = value - AnchorSpan.Y }; }

    /// <summary>From the lower anchor to the lower left corner.</summary>
    public Vector2 OffsetMin { get => anchoredPosition - sizeDelta * pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>From the upper anchor to the upper right corner.</summary>
    public Vector2 OffsetMax { get => OffsetMin + sizeDelta; set => SetOffsets(OffsetMin, value); }

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The smallest upright rectangle of the world that holds this one.</summary>
    public Rect WorldRect => Rect.Transformed(WorldMatrix);

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            base.LocalPosition = value;
            anchoredPosition = value.XY() - AnchorPoint;
        }
    }

    RectNode IBoxed.Box => this;

    private Rect ParentRect => Parent is RectNode parent ? parent.Rect : default;

    private Vector2 AnchorSpan => ParentRect.Size * (anchorMax - anchorMin);

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * anchorMin + AnchorSpan * pivot;

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDelta = max - min;
        anchoredPosition = min + sizeDelta * pivot;
        Refresh();
    }

    /// <summary>The bounds of this rectangle in another node's space.</summary>
    public Rect RectIn(Node other) => Matrix4x4.Invert(other.WorldMatrix, out Matrix4x4 toOther)
        ? Rect.Transformed(WorldMatrix * toOther)
        : default;

    /// <summary>A point of the window, counted in pixels from its bottom left, in this rectangle's space.</summary>
    public Vector2 FromScreen(Vector2 screenPoint) => ToLocal(Canvas.Of(this)?.ScreenToWorld(screenPoint) ?? default).XY();

    public Vector2 ToScreen(Vector2 localPoint) => Canvas.Of(this)?.WorldToScreen(ToWorld(localPoint.WithZ(0))) ?? default;

    /// <summary>
    /// Puts one side a distance from the parent's left or top edge and gives the rectangle a length along that axis.
    /// </summary>
    internal void PlaceAlong(Axis axis, float distance, float length)
    {
        int i = (int)axis;
        anchorMin[i] = anchorMax[i] = i;
        sizeDelta[i] = length;
        anchoredPosition[i] = axis == Axis.Horizontal ? distance + length * pivot.X : -distance - length * (1 - pivot.Y);
        Refresh();
    }

    protected internal override Node CopySelf(Node? parent) => new RectNode(Name, parent, active: false)
    {
        LocalZ = LocalZ,
        LocalAngles = LocalAngles,
        LocalScale = LocalScale,
        AnchorMin = anchorMin,
        AnchorMax = anchorMax,
        Pivot = pivot,
        SizeDelta = sizeDelta,
        AnchoredPosition = anchoredPosition,
    };

    protected override void OnParentChanged() => Refresh();

    protected override void OnChildrenChanged() => Layout.Invalidate(this);

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;

        setting = value;
        Refresh();
    }

    private void Refresh()
    {
        base.LocalPosition = (AnchorPoint + anchoredPosition).WithZ(base.LocalPosition.Z);
        Vector2 size = AnchorSpan + sizeDelta;
        var rect = new Rect(-size * pivot, size);
        if (rect == Rect)
            return;

        Rect = rect;
        Layout.Invalidate(this);
        for (int i = 0; i < Children.Count; i++)
            (Children[i] as RectNode)?.Refresh();
    }
}
