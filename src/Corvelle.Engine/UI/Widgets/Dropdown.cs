namespace Corvelle.Engine.UI;

/// <summary>Shows one of several options, and opens a list of them all over the rest of the interface.</summary>
public class Dropdown : Button
{
    private const int ListOrder = 30000;
    private const float ItemHeight = 12;
    private const float ItemMargin = 4;

    // How much of the highlight shows over an option's own colour.
    private const float HighlightOverColor = 0.5f;

    // A row colour brighter than this, by its luminance, takes dark text.
    private const float LightBackground = 0.5f;

    private readonly List<Image> items = [];
    private int value;
    private int highlighted;
    private RectNode? popup;
    private ScrollView? list;
    private Color?[] backgrounds = [];
    private bool[] unselectable = [];

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = [.. value];
            backgrounds = new Color?[field.Count];
            unselectable = new bool[field.Count];
            Close();
            SetSilently(Value);
        }
    } = [];

    /// <summary>The number of the chosen option. One that is out of range stands for the nearest.</summary>
    public int Value
    {
        get => value;
        set
        {
            int before = this.value;
            SetSilently(value);
            if (this.value != before)
                Changed?.Invoke(this.value);
        }
    }

    /// <summary>How many options the list shows before it scrolls.</summary>
    public int VisibleOptions { get; set; } = 8;

    public bool IsOpen => popup is not null;

    public event Action<int>? Changed;

    /// <summary>Raised when the list has opened, with every row of it in place.</summary>
    public event Action? Opened;

    /// <summary>Gives an option's row in the list a background of its own, or takes it away with null.</summary>
    public void SetOptionColor(int index, Color? color)
    {
        backgrounds[index] = color;
        Paint();
    }

    /// <summary>An option that cannot be selected stays in the list, dimmed, and neither a click nor a key picks it.</summary>
    public void SetOptionSelectable(int index, bool selectable)
    {
        unselectable[index] = !selectable;
        Paint();
    }

    public bool IsOptionSelectable(int index) => !unselectable[index];

    public void SetSilently(int newValue)
    {
        value = Nearest(newValue);
        Caption?.Text = Options.Count > 0 ? Options[value] : "";
    }

    public void Open()
    {
        if (IsOpen || Options.Count == 0 || Canvas.Of(Node)?.Root is not { } canvas)
            return;

        // The sheet behind the list takes the click that closes it.
        popup = canvas.Node.AddRect("Dropdown list").OnClick(Dismiss);
        popup.Add(new Canvas { SortingLayer = canvas.SortingLayer, SortingOrder = ListOrder });
        Image frame = popup.AddPanel(Theme.Accent);
        frame.Box.OnClick(() => { });
        frame.Box.AddPanel(Theme.Sunken).Fill(1);
        list = frame.Box.AddScrollView().Fill(1);
        float widest = Options.Select((option, index) => AddItem(list.Content, option, index)).Max();
        PlaceList(frame.Box, popup, widest + 2 * ItemMargin + Widgets.ScrollbarWidth);
        TakeFocus();
        Highlight(value, reveal: true);
        Opened?.Invoke();
    }

    public void Close()
    {
        RectNode? closing = popup;
        (popup, list) = (null, null);
        items.Clear();
        closing?.DestroyNow();
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        base.OnPointerClick(pointer);
        FocusMark?.Active = false;
    }

    internal override bool KeepsFocusOnPress(Node? pressed) =>
        base.KeepsFocusOnPress(pressed) || (popup is not null && pressed is not null && pressed.IsWithin(popup));

    protected internal override bool OnKey(KeyStroke stroke)
    {
        if (!IsOpen)
            return base.OnKey(stroke);

        if (stroke.Key is Key.UpArrow or Key.DownArrow)
            Highlight(NextSelectable(stroke.Key == Key.UpArrow ? -1 : 1), reveal: true);
        else if (stroke.Key == Key.Escape)
            Dismiss();
        else if (IsSubmit(stroke) && Keyboard.Pressed(stroke.Key))
            Choose(highlighted);
        return true;
    }

    protected override void OnClick() => Open();

    protected override void OnFocusChanged(bool focused)
    {
        if (!focused)
            Close();
    }

    private int Nearest(int index) => Math.Max(0, Math.Min(index, Options.Count - 1));

    // A list that the pointer opened has only borrowed the keyboard.
    private void Dismiss()
    {
        Close();
        if (HasFocus && FocusMark is not { Active: true })
            Focus.Current = null;
    }

    // The next option that can be selected in that direction; the highlighted one when there is none.
    private int NextSelectable(int step)
    {
        for (int index = highlighted + step; index >= 0 && index < Options.Count; index += step)
        {
            if (IsOptionSelectable(index))
                return index;
        }

        return highlighted;
    }

    private void Choose(int index)
    {
        if (!IsOptionSelectable(index))
            return;

        Dismiss();
        Value = index;
    }

    /// <summary>Adds one row to the list and gives the width of its text.</summary>
    private float AddItem(RectNode column, string option, int index)
    {
        Image item = column.AddImage(Color.Clear).Named(option).Prefer(height: ItemHeight).OnClick(() => Choose(index));
        item.Node.GetOrAdd<Button>().HoverChanged += over =>
            Highlight(over && IsOptionSelectable(index) ? index : highlighted, reveal: false);
        Label label = item.Box.AddLabel(option).Fill(Insets.Symmetric(ItemMargin, 0));
        label.Style = (Caption?.Style ?? label.Style) with { Wrap = false, BestFit = null, Alignment = Anchor.MiddleLeft };
        items.Add(item);
        return label.PreferredWidth;
    }

    private void PlaceList(RectNode frame, RectNode screen, float width)
    {
        Rect own = Box.RectIn(screen);
        Rect room = screen.Rect;
        var wanted = new Vector2(Math.Max(own.Width, width), Math.Min(Options.Count, VisibleOptions) * ItemHeight + 2);
        Vector2 size = Vector2.Min(wanted, room.Size);
        float y = own.Y - size.Y >= room.Y ? own.Y - size.Y : own.Top;
        Vector2 corner = Vector2.Clamp(new Vector2(own.X, y), room.Min, room.Max - size) - room.Min;
        frame.Place(Anchor.LowerLeft, corner.X, corner.Y, size.X, size.Y);
    }

    private void Highlight(int index, bool reveal)
    {
        highlighted = Nearest(index);
        Paint();
        if (reveal && items.Count > 0)
            list?.Reveal(items[highlighted].Box);
    }

    // Colours the open list's rows: their own backgrounds, the highlight, and the texts of the chosen and the unselectable.
    private void Paint()
    {
        for (int i = 0; i < items.Count; i++)
        {
            Color background = backgrounds[i] ?? Color.Clear;
            items[i].Color = i != highlighted ? background
                : backgrounds[i] is null ? Theme.Raised
                : Color.Lerp(background, Theme.Raised, HighlightOverColor);
            items[i].Box.GetInChildren<Label>()?.Color = unselectable[i] ? Theme.FaintText
                : backgrounds[i] is { } own ? TextOn(own)
                : i == value ? Theme.Accent : Theme.Text;
        }
    }

    // On a row of its own colour the text is dark or light, whichever reads; the accent of the chosen one might not.
    private static Color TextOn(Color background) =>
        0.2126f * background.R + 0.7152f * background.G + 0.0722f * background.B > LightBackground ? Theme.Sunken : Theme.Text;
}
