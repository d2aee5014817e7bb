namespace Corvelle.Engine.UI;

/// <summary>Lines its children up from left to right or from top to bottom.</summary>
public sealed class StackLayout : LayoutGroup
{
    public Axis Direction { get; set => Change(ref field, value); } = Axis.Vertical;

    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>
    /// Gives the children the sizes they prefer. Otherwise they keep their own, unless they have a size fitter.
    /// </summary>
    public bool SizeChildren { get; set => Change(ref field, value); }

    /// <summary>Makes the children of a column as wide as it is, and those of a row as tall.</summary>
    public bool FillAcross { get; set => Change(ref field, value); }

    public override float PreferredSize(Axis axis)
    {
        List<RectNode> items = CollectItems();
        float size = axis == Direction ? Spacing * Math.Max(0, items.Count - 1) : 0;
        foreach (RectNode item in items)
            size = axis == Direction ? size + SizeOf(item, axis) : Math.Max(size, SizeOf(item, axis));
        return size + Padding.Total[(int)axis];
    }

    internal override void Arrange(Axis axis)
    {
        if (axis == Direction)
        {
            ArrangeAlong();
            return;
        }

        foreach (RectNode item in CollectItems())
        {
            float size = FillAcross ? Room(axis) : SizeOf(item, axis);
            item.PlaceAlong(axis, Start(axis, size), size);
        }
    }

    private static float StretchOf(RectNode item) => item.Get<LayoutHint>()?.Stretch ?? 0;

    private float SizeOf(RectNode item, Axis axis) =>
        SizeChildren || (item.Get<SizeFitter>()?.Fits(axis) ?? false) ? Layout.PreferredSize(item, axis) : item.Size[(int)axis];

    private void ArrangeAlong()
    {
        float length = PreferredSize(Direction) - Padding.Total[(int)Direction];
        List<RectNode> items = CollectItems();
        float shares = 0;
        foreach (RectNode item in items)
            shares += SizeChildren ? StretchOf(item) : 0;

        float share = shares > 0 ? (Room(Direction) - length) / shares : 0;
        float position = Start(Direction, length + share * shares);
        foreach (RectNode item in items)
        {
            float size = Math.Max(0, SizeOf(item, Direction) + share * StretchOf(item));
            item.PlaceAlong(Direction, position, size);
            position += size + Spacing;
        }
    }
}
