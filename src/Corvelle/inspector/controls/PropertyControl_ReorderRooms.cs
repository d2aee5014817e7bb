using System.Globalization;
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// Four bars, one a room (or a window), dragged up and down into the order the event gives them; the order is saved when a
/// bar is let go. A stored order of another length, or with a room outside the four, shows each room once in its place.
/// </summary>
public class PropertyControl_ReorderRooms : PropertyControl
{
    public const float offsetY = -12;
    public const float animationDuration = 0.1f;

    private const int Rooms = 4;
    private const float BarHeight = 11;

    public RectNode container = null!;
    public readonly RectNode[] roomButtons = new RectNode[Rooms];
    public Label front = null!, back = null!;
    public readonly List<RectNode> ordered = [];
    public float initialDragOffset;
    public RectNode? buttonBeingDragged;
    public float yPrev = float.NaN;
    public Action? registerForChange;

    // Whether a drag has changed the order since the event was shown; until then its stored list is left as it is.
    private bool edited;

    public override RectNode controlObject => container;

    protected override void BuildTemplate()
    {
        container = rect.AddRect(propertyInfo.name).Place(Anchor.UpperLeft, 0, 0, Property.propertySize - 40, Rooms * -offsetY);
        // The top of the list is drawn in front: an arrow up beside the first bar, one down beside the last.
        front = rect.AddLabel("", Anchor.MiddleLeft, Color.White);
        front.Box.Place(Anchor.UpperRight, 0, 0, 36, BarHeight);
        Image up = front.Box.AddImage(Theme.DownArrow, Color.White);
        up.Box.LocalScale = new Vector3(1, -1, 1);
        back = rect.AddLabel("", Anchor.MiddleLeft, Color.White);
        back.Box.Place(Anchor.UpperRight, 0, (Rooms - 1) * offsetY, 36, BarHeight);
        back.Box.AddImage(Theme.DownArrow, Color.White);
        for (int room = 0; room < Rooms; room++)
        {
            Image bar = container.AddPanel(EditorColors.TabColors[(int)Tab.Rooms]);
            bar.Node.Name = room.ToString(CultureInfo.InvariantCulture);
            bar.Box.Place(Anchor.UpperLeft, 0, room * offsetY, Property.propertySize - 40, BarHeight);
            bar.Box.AddLabel("", Anchor.MiddleCenter, Color.White);
            bar.Box.Add(new PointerDownReport(() => StartDrag(bar.Box)));
            roomButtons[room] = bar.Box;
        }
    }

    public override void Setup()
    {
    }

    public override void AddListeners(InspectorPanel.ChangeAction onChange)
    {
        string word = CVString.Get(GetAttribute<ReorderRoomsAttribute>().isWindow ? "editor.window" : "editor.room");
        for (int room = 0; room < Rooms; room++)
        {
            Label name = roomButtons[room].Children.OfType<RectNode>().Select(child => child.Get<Label>()).First(label => label is not null)!;
            name.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", word, room + 1);
            CVStringToUIText.Apply(name);
        }

        ordered.Clear();
        ordered.AddRange(roomButtons);
        registerForChange = () => onChange(null, null, null);
    }

    public override void UpdateUI(LevelEvent_Base levelEvent)
    {
        int[] order = ShownOrder(GetEventValue(levelEvent) as int[]);
        edited = false;
        ordered.Clear();
        for (int slot = 0; slot < Rooms; slot++)
        {
            RectNode bar = roomButtons[order[slot]];
            Tweens.Kill(bar);
            bar.AnchoredY = slot * offsetY;
            ordered.Add(bar);
        }
    }

    public override void Save(LevelEvent_Base levelEvent)
    {
        if (edited)
            SetEventValue(levelEvent, ordered.Select(bar => int.Parse(bar.Name, CultureInfo.InvariantCulture)).ToArray());
    }

    /// <summary>The stored order where it names each room once, filled up with the rooms it leaves out, in their order.</summary>
    public static int[] ShownOrder(int[]? stored)
    {
        var order = new List<int>(Rooms);
        foreach (int room in stored ?? [])
        {
            if (order.Count < Rooms && room is >= 0 and < Rooms && !order.Contains(room))
                order.Add(room);
        }

        for (int room = 0; room < Rooms && order.Count < Rooms; room++)
        {
            if (!order.Contains(room))
                order.Add(room);
        }

        return [.. order];
    }

    private void StartDrag(RectNode bar)
    {
        buttonBeingDragged = bar;
        initialDragOffset = PointerY() - bar.AnchoredY;
        yPrev = float.NaN;
        bar.SiblingIndex = int.MaxValue;
    }

    protected override void OnUpdate()
    {
        if (buttonBeingDragged is not { } bar)
            return;

        if (Mouse.Released(MouseButton.Left) || !Mouse.Held(MouseButton.Left))
        {
            Tweens.Kill(bar);
            bar.TweenAnchoredPosition(new Vector2(bar.AnchoredX, SlotOf(bar) * offsetY), animationDuration).Eased(Ease.OutSine).Unscaled();
            buttonBeingDragged = null;
            edited = true;
            registerForChange?.Invoke();
            return;
        }

        float y = PointerY() - initialDragOffset;
        if (y == yPrev)
            return;

        yPrev = y;
        bar.AnchoredY = Math.Clamp(y, -(container.Height - bar.Height), 0);
        int slot = SlotOf(bar);
        ordered.Remove(bar);
        ordered.Insert(slot, bar);
        for (int i = 0; i < ordered.Count; i++)
        {
            if (ordered[i] == bar)
                continue;

            Tweens.Kill(ordered[i]);
            ordered[i].TweenAnchoredPosition(new Vector2(ordered[i].AnchoredX, i * offsetY), animationDuration).Eased(Ease.OutSine).Unscaled();
        }
    }

    private static int SlotOf(RectNode bar) => Math.Clamp((int)Math.Round(bar.AnchoredY / offsetY, MidpointRounding.ToEven), 0, Rooms - 1);

    private float PointerY() => container.FromScreen(Mouse.Position).Y;
}
