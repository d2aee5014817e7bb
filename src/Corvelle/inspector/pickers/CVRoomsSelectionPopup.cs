using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Inspector;

/// <summary>
/// The editor's toggles of the four rooms and the layer on top of them, for the shown event's rooms or for the rooms that
/// the Actions filter shows. An event is never left without a room, and the list keeps the order of the clicks.
/// </summary>
public sealed class CVRoomsSelectionPopup : CVEditorBase
{
    public const int OnTop = 4;
    public const int ToggleCount = 5;
    public const float TallHeight = 78, ShortHeight = 61;

    private const float Width = 64, ToggleHeight = 13, Spacing = 2, Padding = 4;

    public RectNode background = null!;
    public bool openedThisFrame;
    public readonly Toggle[] toggles = new Toggle[ToggleCount];
    public LevelEvent_Base? levelEvent;
    public SelectLevelEventPanel? actionEventPanel;
    public bool settingActionEventRooms;
    public bool hidden = true;

    private RectNode screen = null!;
    private RectNode? placedBeside;

    // How wide a caption may be in a box of the narrowest width, measured once the captions are laid out.
    private float captionRoom;

    public static CVRoomsSelectionPopup Create(RectNode screen)
    {
        RectNode root = screen.AddRect("Rooms pop-up");
        root.AnchorMin = root.AnchorMax = new Vector2(0.5f, 0.5f);
        root.Size = Vector2.Zero;
        CVRoomsSelectionPopup popup = root.Add<CVRoomsSelectionPopup>();
        popup.screen = screen;
        popup.background = root.AddPanel(EditorColors.Menu).Box.Place(Anchor.MiddleCenter, 0, 0, Width, TallHeight);
        popup.background.Name = "Box";
        popup.background.Add<Button>().Navigable = false;
        RectNode column = popup.background.AddColumn(Spacing, Padding);
        for (int i = 0; i < ToggleCount; i++)
        {
            Toggle toggle = column.AddToggle("");
            // Named as a script clicks them.
            toggle.Node.Name = i == OnTop ? "popupOnTop" : "popupRoom" + (i + 1);
            toggle.Prefer(height: ToggleHeight);
            toggle.Caption!.Color = Color.White;
            int index = i;
            // The pop-up decides what a click means: it sets every toggle again from the list it makes.
            toggle.Changed += _ => popup.ToggleClicked(index);
            popup.toggles[i] = toggle;
        }

        root.Active = false;
        return popup;
    }

    /// <summary>The list being edited: the filter's rooms, or the event's.</summary>
    private int[] EditedRooms => settingActionEventRooms ? actionEventPanel?.rooms ?? [] : levelEvent?.rooms ?? [];

    /// <summary>Opens for an event's rooms, beside the button that asked.</summary>
    public void ShowFor(LevelEvent_Base shown, RectNode? button = null)
    {
        (levelEvent, settingActionEventRooms) = (shown, false);
        Show(button);
        UpdateUI();
    }

    /// <summary>Opens for the rooms that the Actions filter shows.</summary>
    public void ShowForActionFilter(SelectLevelEventPanel panel, RectNode? button = null)
    {
        (actionEventPanel, settingActionEventRooms) = (panel, true);
        Show(button);
        UpdateUI();
    }

    public void Show(RectNode? button = null)
    {
        hidden = false;
        Node.Active = true;
        openedThisFrame = true;
        placedBeside = button;
        if (button is not null)
            PlaceBeside(button);
        PopupAnimation.Grow(Node);
        LevelEditorPlaySound("sndEditorPopupSmall", MixerPath.LevelEditorInspectorPanel);
        PopupAnimation.ShowBackground(true);
    }

    public void Hide()
    {
        if (hidden)
            return;

        hidden = true;
        PopupAnimation.Shrink(Node);
        LevelEditorPlaySound("sndEditorPopdownSmall", MixerPath.LevelEditorInspectorPanel);
        PopupAnimation.ShowBackground(false);
    }

    public void UpdateUI()
    {
        for (int i = 0; i < ToggleCount; i++)
        {
            toggles[i].SetSilently(false);
            toggles[i].Caption!.Color = Color.White;
        }

        foreach (int room in EditedRooms)
        {
            if (room is >= 0 and < ToggleCount)
                toggles[room].SetSilently(true);
        }

        bool onTop = settingActionEventRooms
            || levelEvent?.roomsUsage is RoomsUsage.ManyRoomsAndOnTop or RoomsUsage.OneRoomOrOnTop;
        toggles[OnTop].Node.Active = onTop;
        background.Height = onTop ? TallHeight : ShortHeight;
        FitWidthToCaptions();
        if (placedBeside is not null)
            PlaceBeside(placedBeside);
    }

    public void ToggleClicked(int index)
    {
        int[] chosen = NewRooms(EditedRooms, index, settingActionEventRooms ? null : levelEvent?.roomsUsage);
        if (settingActionEventRooms)
        {
            if (actionEventPanel is { } panel)
            {
                panel.rooms = chosen;
                panel.UpdateLayout();
            }
        }
        else if (levelEvent is { } shown)
        {
            shown.rooms = chosen;
            // No undo step, but the block is redrawn and counted as changed, so the unsaved mark follows.
            editor?.selectedControls.Find(block => block.levelEvent == shown)?.UpdateUI();
            shown.inspectorPanel?.UpdateUI(shown);
            editor?.RequestUnsavedIndicatorCheck();
        }

        LevelEditorPlaySound("sndButtonRadio", MixerPath.LevelEditorInspectorPanel);
        UpdateUI();
    }

    /// <summary>
    /// What a click on a toggle makes of a list of rooms. An event that takes one room, or a click on the layer on top, or a
    /// click while the layer is chosen, leaves only the room clicked; otherwise a room joins at the end or leaves, but the
    /// last one stays. For the filter (no usage) the layer on top is a room like any other.
    /// </summary>
    public static int[] NewRooms(int[] rooms, int index, RoomsUsage? usage)
    {
        if (usage is RoomsUsage.OneRoom or RoomsUsage.OneRoomOrOnTop)
            return [index];
        if (usage is not null && index == OnTop)
            return [OnTop];
        if (usage is not null && rooms.Contains(OnTop))
            return [index];
        if (!rooms.Contains(index))
            return [.. rooms, index];
        return rooms.Length > 1 ? [.. rooms.Where(room => room != index)] : rooms;
    }

    protected override void OnStart()
    {
        for (int i = 0; i < OnTop; i++)
        {
            Label label = toggles[i].Caption!;
            label.Text = CVString.Get("editor.roomIndex").Replace("[index]", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
            CVStringToUIText.Apply(label);
        }

        toggles[OnTop].Caption!.Text = CVString.Get("enum.WindowContentMode.OnTop");
        CVStringToUIText.Apply(toggles[OnTop].Caption!);
        Layout.Rebuild(background);
        captionRoom = toggles[0].Caption!.Box.Width;
        foreach (Toggle toggle in toggles)
            toggle.Caption!.Wrap = false;
        FitWidthToCaptions();
        if (placedBeside is not null)
            PlaceBeside(placedBeside);
        foreach (Toggle toggle in toggles)
        {
            if (toggle.Mark?.Get<Image>() is { } mark)
                mark.Color = constants.colorPalette[3];
        }
    }

    // The box grows to hold the longest caption it shows on one line, in whatever language.
    private void FitWidthToCaptions()
    {
        if (captionRoom <= 0)
            return;

        float longest = toggles.Where(toggle => toggle.Node.Active).Max(toggle => toggle.Caption!.PreferredWidth);
        background.Width = Width + MathF.Max(0, MathF.Ceiling(longest - captionRoom));
    }

    protected override void OnLateUpdate()
    {
        if (Node.Active && !hidden && !openedThisFrame && Keyboard.Pressed(Key.Escape))
            Hide();
        openedThisFrame = false;
    }

    private void PlaceBeside(RectNode button)
    {
        Rect at = button.RectIn(screen);
        Rect whole = screen.Rect;
        float width = background.Width;
        float x = Math.Clamp(at.Right + 2 + width / 2, whole.X + width / 2, whole.Right - width / 2);
        float y = Math.Clamp(at.Center.Y, whole.Y + TallHeight / 2, whole.Top - TallHeight / 2);
        ((RectNode)Node).AnchoredPosition = new Vector2(x - whole.Center.X, y - whole.Center.Y);
    }
}
