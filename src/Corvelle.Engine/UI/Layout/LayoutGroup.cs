namespace Corvelle.Engine.UI;

/// <summary>Places the active child rectangles of its node, in sibling order.</summary>
public abstract class LayoutGroup : LayoutController, IHasPreferredSize
{
    private readonly List<RectNode> items = [];

    public Insets Padding { get; set => Change(ref field, value); }

    /// <summary>Where the children keep to when they do not fill the rectangle.</summary>
    public Anchor Alignment { get; set => Change(ref field, value); }

    public abstract float PreferredSize(Axis axis);

    private protected List<RectNode> CollectItems()
    {
        items.Clear();
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is RectNode { Active: true } child && child.Get<LayoutHint>() is not { Ignore: true })
                items.Add(child);
        }

        return items;
    }

    private protected float Room(Axis axis) => (Box.Size - Padding.Total)[(int)axis];

    /// <summary>How far from the left or top edge content of the given length starts.</summary>
    private protected float Start(Axis axis, float length) => axis == Axis.Horizontal
        ? Padding.Left + (Room(axis) - length) * Alignment.Fractions().X
        : Padding.Top + (Room(axis) - length) * (1 - Alignment.Fractions().Y);
}
