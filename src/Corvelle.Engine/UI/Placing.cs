namespace Corvelle.Engine.UI;

/// <summary>Short ways to put a rectangle, or the component on it, in its place. Each returns what it was given.</summary>
public static class Placing
{
    /// <summary>Anchors and pivots at one of the parent's nine places, (x, y) away from it with y up.</summary>
    public static T Place<T>(this T item, Anchor anchor, float x, float y, float width, float height)
        where T : IBoxed
    {
        RectNode box = item.Box;
        box.AnchorMin = box.AnchorMax = box.Pivot = anchor.Fractions();
        box.SizeDelta = new Vector2(width, height);
        box.AnchoredPosition = new Vector2(x, y);
        return item;
    }

    /// <summary>The same, keeping the size.</summary>
    public static T Place<T>(this T item, Anchor anchor, float x = 0, float y = 0)
        where T : IBoxed => item.Place(anchor, x, y, item.Box.Width, item.Box.Height);

    /// <summary>Covers the parent, but for a margin.</summary>
    public static T Fill<T>(this T item, Insets margin = default)
        where T : IBoxed => item.Span(Vector2.Zero, Vector2.One, margin);

    /// <summary>Covers the part of the parent between two anchors, but for a margin.</summary>
    public static T Span<T>(this T item, Vector2 anchorMin, Vector2 anchorMax, Insets margin = default)
        where T : IBoxed
    {
        (item.Box.AnchorMin, item.Box.AnchorMax) = (anchorMin, anchorMax);
        item.Box.SetOffsets(new Vector2(margin.Left, margin.Bottom), -new Vector2(margin.Right, margin.Top));
        return item;
    }

    /// <summary>A strip along the parent's top edge, a gap away from it.</summary>
    public static T DockTop<T>(this T item, float height, float gap = 0)
        where T : IBoxed => Dock(item, Anchor.UpperCenter, new Vector2(0, height), new Vector2(0, -gap));

    public static T DockBottom<T>(this T item, float height, float gap = 0)
        where T : IBoxed => Dock(item, Anchor.LowerCenter, new Vector2(0, height), new Vector2(0, gap));

    public static T DockLeft<T>(this T item, float width, float gap = 0)
        where T : IBoxed => Dock(item, Anchor.MiddleLeft, new Vector2(width, 0), new Vector2(gap, 0));

    public static T DockRight<T>(this T item, float width, float gap = 0)
        where T : IBoxed => Dock(item, Anchor.MiddleRight, new Vector2(width, 0), new Vector2(-gap, 0));

    /// <summary>Asks the parent's layout for a size, or for a share of the room that is left over.</summary>
    public static T Prefer<T>(this T item, float? width = null, float? height = null, float stretch = 0)
        where T : IBoxed
    {
        LayoutHint hint = item.Box.GetOrAdd<LayoutHint>();
        (hint.Width, hint.Height, hint.Stretch) = (width, height, stretch);
        return item;
    }

    /// <summary>Keeps the rectangle as large as its text or its layout needs.</summary>
    public static T FitContent<T>(this T item, bool width = true, bool height = true)
        where T : IBoxed
    {
        SizeFitter fitter = item.Box.GetOrAdd<SizeFitter>();
        (fitter.FitWidth, fitter.FitHeight) = (width, height);
        return item;
    }

    /// <summary>Has the parent's layout leave the rectangle alone.</summary>
    public static T OutOfLayout<T>(this T item)
        where T : IBoxed
    {
        item.Box.GetOrAdd<LayoutHint>().Ignore = true;
        return item;
    }

    public static T Named<T>(this T item, string name)
        where T : IBoxed
    {
        item.Box.Name = name;
        return item;
    }

    private static T Dock<T>(T item, Anchor edge, Vector2 size, Vector2 position)
        where T : IBoxed
    {
        RectNode box = item.Place(edge, position.X, position.Y, size.X, size.Y).Box;
        bool across = edge is Anchor.UpperCenter or Anchor.LowerCenter;
        box.AnchorMin = across ? box.Pivot with { X = 0 } : box.Pivot with { Y = 0 };
        box.AnchorMax = across ? box.Pivot with { X = 1 } : box.Pivot with { Y = 1 };
        return item;
    }
}
