namespace Corvelle.Engine.UI;

/// <summary>Runs layout groups and size fitters: once a frame for what has changed, or at once on demand.</summary>
public static class Layout
{
    private static readonly List<Node> Stale = [];
    private static Node? rebuilding;

    /// <summary>Lays out a node and all below it now.</summary>
    public static void Rebuild(Node root)
    {
        Node? outer = rebuilding;
        rebuilding = root;
        try
        {
            Arrange(root, Axis.Horizontal);
            Arrange(root, Axis.Vertical);
        }
        finally
        {
            rebuilding = outer;
        }

        if (HasRunning<LayoutGroup>(root.Parent))
            Invalidate(root.Parent!);
    }

    /// <summary>Lays out everything that has changed, without waiting for the end of the frame.</summary>
    public static void Flush()
    {
        for (int i = 0; i < Stale.Count; i++)
            Log.Guard(Rebuild, Stale[i]);
        Stale.Clear();
    }

    /// <summary>Notes that a node's size, content or children have changed.</summary>
    public static void Invalidate(Node node)
    {
        if (rebuilding is not null && node.IsWithin(rebuilding))
            return;

        while (HasRunning<LayoutGroup>(node.Parent))
            node = node.Parent!;
        if (HasRunning<LayoutController>(node) && !Stale.Contains(node))
            Stale.Add(node);
    }

    /// <summary>The room that a rectangle asks for: its hint, else what its content wants, else what it has.</summary>
    public static float PreferredSize(RectNode box, Axis axis)
    {
        if (box.Get<LayoutHint>() is { Enabled: true } hint && (axis == Axis.Horizontal ? hint.Width : hint.Height) is { } asked)
            return asked;

        float? largest = null;
        for (int i = 0; i < box.Components.Count; i++)
        {
            if (box.Components[i] is IHasPreferredSize content and Component { Enabled: true })
                largest = Math.Max(largest ?? 0, content.PreferredSize(axis));
        }

        return largest ?? box.Size[(int)axis];
    }

    private static bool HasRunning<T>(Node? node)
        where T : Component
    {
        for (int i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is T { IsRunning: true })
                return true;
        }

        return false;
    }

    private static void Arrange(Node node, Axis axis)
    {
        if (node.Get<SizeFitter>() is { Enabled: true } fitter)
            fitter.Arrange(axis);
        if (node.Get<LayoutGroup>() is { Enabled: true } group)
            group.Arrange(axis);
        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active)
                Arrange(node.Children[i], axis);
        }
    }
}
