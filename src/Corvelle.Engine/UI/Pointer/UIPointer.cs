namespace Corvelle.Engine.UI;

/// <summary>Turns the mouse into events for the interface, before the frame's updates.</summary>
public static class UIPointer
{
    /// <summary>How many pixels the pointer must travel with a button held before that is a drag.</summary>
    public const float DragThreshold = 4;

    private static readonly PointerPress[] Presses = PressesOfEveryButton();
    private static readonly List<Node> Hovered = [];
    private static readonly List<RectNode> Hits = [];

    // A loop: a query over the buttons would be code that the runtime compiles at start.
    private static PointerPress[] PressesOfEveryButton()
    {
        MouseButton[] buttons = Enum.GetValues<MouseButton>();
        var presses = new PointerPress[buttons.Length];
        for (int i = 0; i < buttons.Length; i++)
            presses[i] = new PointerPress(buttons[i]);
        return presses;
    }

    /// <summary>While false, the interface hears neither the pointer nor the keyboard.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>The topmost rectangle under the pointer.</summary>
    public static RectNode? Over { get; private set; }

    /// <summary>Whether the pointer is over the node or anything below it.</summary>
    public static bool IsOver(Node node) => Hovered.Contains(node);

    /// <summary>Every rectangle that would catch the pointer at a point of the window, topmost first.</summary>
    public static List<RectNode> AllAt(Vector2 screenPoint)
    {
        List<RectNode> hits = [];
        Canvas.HitAll(screenPoint, hits);
        return hits;
    }

    /// <summary>Fills a list that the caller keeps, so that a check made every frame allocates nothing.</summary>
    public static void AllAt(Vector2 screenPoint, List<RectNode> hits)
    {
        hits.Clear();
        Canvas.HitAll(screenPoint, hits);
    }

    internal static void Update()
    {
        Canvas.Settle();
        Hits.Clear();
        if (Enabled && Mouse.IsPresent)
            Canvas.HitAll(Mouse.Position, Hits);
        Over = Hits.Count > 0 ? Hits[0] : null;

        var pointer = new PointerEvent(Mouse.Position) { Over = Over };
        UpdateHover(pointer);
        foreach (PointerPress press in Presses)
            press.Update(pointer);
        if (Mouse.Wheel != Vector2.Zero)
            Send<IScrollHandler>(HandlerOf<IScrollHandler>(Over), pointer with { Scroll = Mouse.Wheel }, (h, e) => h.OnScroll(e));
        if (Enabled)
            Focus.Update();
    }

    /// <summary>The nearest node, from this one up, with a running handler of the kind.</summary>
    internal static Node? HandlerOf<T>(Node? node)
        where T : class
    {
        while (node is not null && RunningOn<T>(node) is null)
            node = node.Parent;
        return node;
    }

    internal static T? RunningOn<T>(Node node)
        where T : class
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is T handler and Component { IsRunning: true })
                return handler;
        }

        return null;
    }

    internal static void Send<T>(Node? node, PointerEvent pointer, Action<T, PointerEvent> call)
        where T : class
    {
        for (int i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is T handler and Component { IsRunning: true })
                Log.Guard(static sent => sent.call(sent.handler, sent.pointer), (call, handler, pointer));
        }
    }

    private static void UpdateHover(PointerEvent pointer)
    {
        for (int i = 0; i < Hovered.Count;)
        {
            Node node = Hovered[i];
            if (Over is not null && Over.IsWithin(node))
            {
                i++;
                continue;
            }

            Hovered.RemoveAt(i);
            Send<IHoverHandler>(node, pointer, (h, e) => h.OnPointerExit(e));
        }

        for (Node? node = Over; node is not null; node = node.Parent)
        {
            if (Hovered.Contains(node))
                continue;

            Hovered.Add(node);
            Send<IHoverHandler>(node, pointer, (h, e) => h.OnPointerEnter(e));
        }
    }
}
