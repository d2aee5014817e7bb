namespace Corvelle.Engine.UI;

/// <summary>
/// The control that hears the keyboard. A click gives the focus to text fields only, and with no control focused the keys are
/// left to the game: pressing Space after clicking a button must not press that button again.
/// </summary>
public static class Focus
{
    // A control straight ahead is preferred to one that is this many times nearer but off to the side.
    private const float SidewaysPenalty = 3;

    public static Control? Current
    {
        get;
        set
        {
            if (value == field)
                return;

            Control? before = field;
            field = value;
            before?.NoteFocus(false);
            if (field == value)
                value?.NoteFocus(true);
        }
    }

    /// <summary>Whether keys are going into a text field, so that shortcuts should hold still.</summary>
    public static bool IsTyping => Current is TextField;

    internal static void PressedAt(Node? node)
    {
        if (Current is { } control && !control.KeepsFocusOnPress(node))
            Current = null;
    }

    internal static void Update()
    {
        if (Current is { IsUsable: false })
            Current = null;
        foreach (KeyStroke stroke in Keyboard.Strokes)
            Log.Guard(Deliver, stroke);
    }

    private static void Deliver(KeyStroke stroke)
    {
        if (Current is not { } control || control.OnKey(stroke))
            return;

        Control? next = stroke.Key switch
        {
            Key.Tab when Canvas.Of(control.Node) is { TabGoesDown: true } => Nearest(control, Keyboard.Shift ? Vector2.UnitY : -Vector2.UnitY),
            Key.Tab => Following(control, Keyboard.Shift ? -1 : 1),
            Key.LeftArrow => Nearest(control, -Vector2.UnitX),
            Key.RightArrow => Nearest(control, Vector2.UnitX),
            Key.UpArrow => Nearest(control, Vector2.UnitY),
            Key.DownArrow => Nearest(control, -Vector2.UnitY),
            _ => null,
        };
        if (next is null)
            return;

        Current = next;
        next.Node.Parent?.GetInParents<ScrollView>()?.Reveal(next.Box);
    }

    private static List<Control> Peers(Control control) =>
    [
        .. (Canvas.Of(control.Node)?.Node ?? control.Node).GetAllInChildren<Control>()
            .Where(peer => peer == control || peer is { IsUsable: true, Navigable: true }),
    ];

    private static Control Following(Control control, int step)
    {
        List<Control> peers = Peers(control);
        return peers[MathEx.Repeat(peers.IndexOf(control) + step, peers.Count)];
    }

    private static Control? Nearest(Control control, Vector2 direction)
    {
        Vector2 from = control.Box.WorldRect.Center;
        Vector2 weights = Vector2.Lerp(new Vector2(SidewaysPenalty), Vector2.One, Vector2.Abs(direction));
        return Peers(control)
            .Where(peer => Vector2.Dot(WayTo(peer), direction) > 0)
            .MinBy(peer => (WayTo(peer) * weights).Length());

        Vector2 WayTo(Control peer) => Vector2.Clamp(from, peer.Box.WorldRect.Min, peer.Box.WorldRect.Max) - from;
    }
}
