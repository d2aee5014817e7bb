/*
 * Builds and runs the strip at the top of an event panel, placing its controls in code. Create
 * makes the nodes, and Setup must then bind them to a panel, since tagRunNormally and the click
 * handlers reach through it. Values come in through the barAndBeat, rooms, eventTag and
 * tagRunNormally setters and leave through SaveInto, with roomsData holding the room list in
 * between. UpdateUI redraws from that state and from the editor's tag mode, while
 * UpdateConditionalsButton refreshes the conditionals icon separately. Whether the rooms row shows
 * is checked again on every update.
 */
using System.Globalization;
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Inspector;

/// <summary>
/// The head of every event's panel: the bar and beat, or the tag in tag mode, the rooms the event acts in, and the button of
/// its conditionals. It holds the values being edited; the panel copies them from the event and back.
/// </summary>
public partial class BarBeatPosition : CVEditorBase
{
    public const float HeaderHeight = 30;
    /// <summary>
    /// Serves both as a value in the room list and as the index of the "+" button, so the two must
    /// stay equal.
    /// </summary>
    private const int OnTopLayer = 4;
    /// <summary>
    /// Build reads RoomCaptions at each index below this count, so the captions must be at least as
    /// many.
    /// </summary>
    private const int RoomButtonCount = 5;
    private const float Line = 14;
    private const float RoomButtonSize = 13;
    private const float ConditionsButtonSize = 12;
    private const float RoomsButtonGap = 3;

    /// <summary>The name of the button that opens the rooms pop-up, by which a script clicks it.</summary>
    public const string RoomsButtonName = "roomsButton";
    private const float CaptionGap = 3;
    private static readonly Color RoomOffColor = Color.FromRgb(0x5B5B5B);
    private static readonly string[] RoomCaptions = ["1", "2", "3", "4", "+"];

    public Label barLabel = null!;
    public CVInputField bar = null!;
    public Label beatLabel = null!;
    public CVInputField beat = null!;
    public Label evTagLabel = null!;
    public CVInputField evTag = null!;
    public Toggle evTagRunToggle = null!;
    public RectNode roomsContainer = null!;
    public readonly List<Button> roomButtons = [];
    public Button roomsButton = null!;
    /// <summary>
    /// Zero-based, so the button captioned "1" stands for 0. Clicked rooms are appended, so the
    /// order is that of the clicks and not sorted.
    /// </summary>
    public List<int> roomsData = [];
    public Button? conditionsButton;
    public Image conditionsButtonIcon = null!;
    public Color noConditionsColor = Color.FromRgb(0x474b63);
    public Color anyConditionsColor = Color.FromRgb(0x45c4ae);
    public Color negatedConditionsColor = Color.FromRgb(0xf5654f);
    public Color mixedConditionsColor = Color.FromRgb(0xf2c14e);
    public readonly List<Button> labelButtons = [];
    public InspectorPanel panel = null!;
    public LevelEvent_Base? levelEvent;
    /// <summary>
    /// Hides the rooms row whatever the event type or the level would allow.
    /// </summary>
    public bool forceRoomsHidden;
    public RoomsUsage roomsUsage;
    public bool didSetup;

    /// <summary>
    /// This line and positionLine lie in the same place, so UpdateUI keeps just one of them active.
    /// </summary>
    private RectNode tagLine = null!;
    private RectNode positionLine = null!;
    private CVEventTrigger conditionsTrigger = null!;

    /// <summary>Reads the fields as the event's place; <see cref="SaveInto"/> keeps the event's own where they do not read.</summary>
    public BarAndBeat barAndBeat
    {
        // Parse throws on text that is not a number, such as an empty field, so this getter is
        // only for fields known to read. SaveInto parses for itself with TryParse.
        get => new(int.Parse(bar.Text, CultureInfo.InvariantCulture), float.Parse(beat.Text, CultureInfo.InvariantCulture));
        set
        {
            // The invariant culture matches the parsing, so a beat of 1.5 is written with a point
            // and reads back the same under a system language that uses a comma.
            bar.SetValue(value.bar.ToString(CultureInfo.InvariantCulture));
            beat.SetValue(value.beat.ToString(CultureInfo.InvariantCulture));
        }
    }

    public int[] rooms
    {
        // A new array on each read, so a caller that changes it does not change the header's list.
        get => [.. roomsData];
        set
        {
            roomsData = [.. value];
            UpdateUI();
        }
    }

    public string eventTag
    {
        get => evTag.Text;
        set => evTag.SetValue(value);
    }

    public bool tagRunNormally
    {
        get => evTagRunToggle.IsOn;
        set
        {
            // The former flag is put back instead of false, so that setting the toggle in the
            // middle of a larger panel update does not end that update's guard early. While the
            // flag is set, toggleTagRun ignores the change.
            bool wasUpdating = panel.isUpdatingUI;
            panel.isUpdatingUI = true;
            evTagRunToggle.IsOn = value;
            panel.isUpdatingUI = wasUpdating;
        }
    }

    /// <summary>Builds the header at the top of a panel.</summary>
    public static BarBeatPosition Create(RectNode parent)
    {
        RectNode box = new RectNode("position", parent).Place(Anchor.UpperLeft, 0, 0, Property.propertySize, HeaderHeight).Prefer(height: HeaderHeight);
        BarBeatPosition header = box.Add<BarBeatPosition>();
        header.Build(box);
        return header;
    }

    private void Build(RectNode box)
    {
        positionLine = new RectNode("barAndBeat", box).Place(Anchor.UpperLeft, 0, 0, Property.propertySize - ConditionsButtonSize - 2, Line);
        barLabel = Caption(positionLine, "editor.bar", 0, 26);
        bar = Field(positionLine, "bar", 26, 30, FieldContent.Integer);
        beatLabel = Caption(positionLine, "editor.beat", 60, 26);
        beat = Field(positionLine, "beat", 86, 40, FieldContent.Decimal);

        tagLine = new RectNode("tagLine", box).Place(Anchor.UpperLeft, 0, 0, Property.propertySize - ConditionsButtonSize - 2, Line);
        evTagLabel = Caption(tagLine, "editor.tag", 0, 26);
        evTag = Field(tagLine, "tag", 26, 84, FieldContent.Text);
        evTagRunToggle = tagLine.AddToggle("").Place(Anchor.UpperLeft, 112, 0, 26, Line).Named("runTagNormally");

        // Five buttons of 13 with a gap of 1 after each take 70; the gap of 3 and the chooser's 13
        // bring the row to 86.
        float roomsWidth = RoomButtonCount * (RoomButtonSize + 1) + RoomsButtonGap + RoomButtonSize;
        roomsContainer = new RectNode("rooms", box).Place(Anchor.UpperLeft, 0, -Line - 2, roomsWidth, RoomButtonSize);
        for (int i = 0; i < RoomButtonCount; i++)
        {
            Image face = roomsContainer.AddImage(RoomOffColor);
            face.Box.Place(Anchor.UpperLeft, i * (RoomButtonSize + 1), 0, RoomButtonSize, RoomButtonSize);
            face.Node.Name = "room" + i;
            face.Box.AddLabel(RoomCaptions[i], Anchor.MiddleCenter, Color.White).CatchesPointer = false;
            // The face's colour shows whether the room is listed, so the button gets no tints of
            // its own on top of it.
            roomButtons.Add(face.Node.Add(new Button { Navigable = false, Face = face, Tints = ControlTints.None }));
        }

        // After the quick switches, the button that opens every choice of rooms, the layer on top among them.
        Image chooser = roomsContainer.AddImage(AssetStore.TrySprite(InspectorSprites.RoomsPopup), Color.White);
        chooser.Box.Place(Anchor.UpperLeft, RoomButtonCount * (RoomButtonSize + 1) + RoomsButtonGap, 0, RoomButtonSize, RoomButtonSize);
        chooser.Node.Name = RoomsButtonName;
        roomsButton = chooser.Node.Add(new Button { Navigable = false, Face = chooser });

        // Needs the captions and fields to exist already, and replaces the provisional places they
        // were given above. The tag toggle keeps its place at 112.
        LayOutLines();
        conditionsButtonIcon = box.AddImage(AssetStore.TrySprite(InspectorSprites.Conditionals), noConditionsColor);
        conditionsButtonIcon.Box.Place(Anchor.UpperRight, 0, 0, ConditionsButtonSize, ConditionsButtonSize);
        conditionsButtonIcon.Node.Name = "conditionals";
        conditionsButton = conditionsButtonIcon.Node.Add(new Button { Navigable = false, Face = conditionsButtonIcon, Tints = ControlTints.None });
        conditionsTrigger = conditionsButtonIcon.Node.Add<CVEventTrigger>();
    }

    // Each caption is as wide as its word in the language shown, and its field follows it.
    private void LayOutLines()
    {
        // x runs along the line. If the bar caption measures 20.3, it is given 21 + 3 = 24, its
        // field covers 24 to 50, and the beat caption starts at 56 after a double gap.
        float x = 0;
        foreach ((Label caption, CVInputField field, float width) in new[] { (barLabel, bar, 26f), (beatLabel, beat, 34f) })
        {
            float captionWidth = MathF.Ceiling(caption.PreferredWidth) + CaptionGap;
            caption.Box.Place(Anchor.UpperLeft, x, 0, captionWidth, Line);
            field.Box.Place(Anchor.UpperLeft, x + captionWidth, 0, width, Line);
            x += captionWidth + width + CaptionGap * 2;
        }

        float tagCaption = MathF.Ceiling(evTagLabel.PreferredWidth) + CaptionGap;
        evTagLabel.Box.Place(Anchor.UpperLeft, 0, 0, tagCaption, Line);
        // The field gives up what the caption takes, so its right edge stays at 110, just short of
        // the toggle at 112.
        evTag.Box.Place(Anchor.UpperLeft, tagCaption, 0, 110 - tagCaption, Line);
    }

    /// <summary>
    /// Also makes the caption a button and lists it in labelButtons, through which Setup lets a
    /// click on it switch the tag mode and UpdateUI sets its hover colour.
    /// </summary>
    private Label Caption(RectNode line, string key, float x, float width)
    {
        Label caption = line.AddLabel(CVString.Get(key), Anchor.MiddleLeft, Color.White);
        caption.Wrap = false;
        CVStringToUIText.Apply(caption);
        caption.Box.Place(Anchor.UpperLeft, x, 0, width, Line);
        caption.Node.Add<CVColorHoverEventTrigger>();
        labelButtons.Add(caption.Node.Add(new Button { Navigable = false }));
        return caption;
    }

    private static CVInputField Field(RectNode line, string name, float x, float width, FieldContent content)
    {
        CVInputField field = line.AddTextField(new CVInputField { Content = content, CharacterLimit = 40 });
        field.Box.Place(Anchor.UpperLeft, x, 0, width, Line);
        field.Node.Name = name;
        return field;
    }

    /// <summary>Wires the header to its panel, once.</summary>
    public void Setup(InspectorPanel owner)
    {
        // A second pass would subscribe every handler again, and one click on a room would then
        // switch it twice and leave it as it was.
        if (didSetup)
            return;

        didSetup = true;
        panel = owner;
        for (int i = 0; i < roomButtons.Count; i++)
        {
            // A for loop has one variable for all its passes, so without this copy every handler
            // would see the final value of i.
            int room = i;
            roomButtons[i].Clicked += () => SwitchRoom(room);
            panel.AddOnEditListeners(null, roomButtons[i]);
        }

        foreach (Button caption in labelButtons)
        {
            caption.Clicked += SwitchTagMode;
            panel.AddOnEditListeners(null, caption);
        }

        panel.AddOnEditListeners(null, bar, beat, evTag, evTagRunToggle);
        // After the save, which has already written the same value through the panel.
        evTagRunToggle.Changed += toggleTagRun;
        roomsButton.Clicked += ShowRoomsSelectionPopup;
        if (conditionsButton is { } button)
        {
            button.Clicked += OpenConditionals;
        }
    }

    /// <summary>Opens the editor's rooms pop-up for the event shown, beside the button.</summary>
    public void ShowRoomsSelectionPopup()
    {
        if (levelEvent is { } shown && editor?.roomsSelectionPopup is { } popup)
        {
            popup.ShowFor(shown, roomsButton.Box);
        }
    }

    /// <summary>Sets whether the tagged event also runs in its own place.</summary>
    public void toggleTagRun(bool value)
    {
        // Only a change made by the user is written; one made by the tagRunNormally setter happens
        // while the panel's flag is set and is skipped.
        if (levelEvent is { } shown && !panel.isUpdatingUI)
        {
            shown.tagRunNormally = value;
        }
    }

    private void SwitchRoom(int room)
    {
        // Remove returns false when the room is not listed, and only then is it added: with 0 and
        // 2 listed, a click on 2 leaves 0, and a click on 1 gives 0, 2, 1. The last room can be
        // removed too, leaving an empty list.
        if (!roomsData.Remove(room))
        {
            roomsData.Add(room);
        }

        UpdateUI();
    }

    private void SwitchTagMode()
    {
        // The mode is kept on the editor and not in this header, so it outlasts the event shown.
        // Without an editor nothing switches, and UpdateUI shows the bar and beat.
        if (editor is { } open)
        {
            open.tagFieldMode = !open.tagFieldMode;
        }

        UpdateUI();
    }

    private void OpenConditionals()
    {
        editor?.ShowPanelConditionals(panel);
        editor?.conditionalsPreview?.Hide();
        panel.currentEventControl?.UpdateUI();
        LevelEditorPlaySound("sndButtonClickOn", MixerPath.LevelEditorInspectorPanel);
    }

    /// <summary>Shows the beat field only for an event type that has a beat; without it the bar stands at the left.</summary>
    public void ShowBeat(bool usesBeat)
    {
        // UpdateUI sets the same two nodes from the event's usesBeat, so a value given here holds
        // only until its next call.
        beatLabel.Node.Active = beat.Node.Active = usesBeat;
    }

    /// <summary>Writes the header into the event; a field that does not read as a number keeps the event's value.</summary>
    public void SaveInto(LevelEvent_Base target)
    {
        if (int.TryParse(bar.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int barNumber))
        {
            target.bar = barNumber;
        }

        // TryParse also accepts text such as "NaN" and "Infinity", which IsFinite keeps out of the
        // event.
        if (float.TryParse(beat.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float beatNumber) && float.IsFinite(beatNumber))
        {
            target.beat = beatNumber;
        }

        // Writes the event's place back into both fields, so that text which was refused gives way
        // to the value the event kept. It has to come after both parses, or it would overwrite
        // what was typed.
        barAndBeat = target.barAndBeat;
        target.rooms = rooms;
        target.tag = eventTag;
        target.tagRunNormally = tagRunNormally;
    }

    public void UpdateUI()
    {
        UpdateRoomsVisibility();
        // The cast relies on Build giving every room button an Image as its face.
        UpdateRoomButtons(roomButtons.Select(button => (Image)button.Face!).ToList(), roomsData);
        if (editor?.roomsSelectionPopup is { Node.Active: true } popup)
        {
            popup.UpdateUI();
        }

        Color titleColor = ipm?.title.Color ?? Color.White;
        foreach (Button caption in labelButtons)
        {
            caption.Node.Get<CVColorHoverEventTrigger>()?.enterColor = titleColor;
        }

        bool tagMode = editor?.tagFieldMode ?? false;
        positionLine.Active = !tagMode;
        tagLine.Active = tagMode;
        // With no event to ask, the beat field is shown.
        bool usesBeat = levelEvent?.usesBeat ?? true;
        beatLabel.Node.Active = beat.Node.Active = usesBeat;
    }

    /// <summary>
    /// The answer depends on the editor's lists of room and window events, which can change without
    /// a call to this header.
    /// </summary>
    protected override void OnUpdate() => UpdateRoomsVisibility();

    private void UpdateRoomsVisibility()
    {
        // The row needs a use for it: at least one room event in the level, or a window event
        // whose content is a room.
        bool shown = !forceRoomsHidden && roomsUsage != RoomsUsage.NotUsed && editor is { } open
            && (open.eventControls_rooms.Count > 0 || open.eventControls_windows.Exists(block =>
                block.levelEvent is LevelEvent_SetWindowContent { contentMode: WindowContentMode.Room }));
        // The height is touched only when the answer changes, so the check on every update costs
        // no new layout. The header is 30 high with the row and 16 without it.
        if (roomsContainer.Active != shown)
        {
            roomsContainer.Active = shown;
            // Without the rooms line the header is one line, so that a small window shows more rows.
            float height = shown ? HeaderHeight : Line + 2;
            ((RectNode)Node).Height = height;
            ((RectNode)Node).Prefer(height: height);
        }
    }

    /// <summary>Shows the colour of the event's conditionals: none, plain, negated or both.</summary>
    public void UpdateConditionalsButton()
    {
        if (conditionsButton is null)
            return;

        // A missing event also passes this test, so the button then stays visible in its plain
        // colour.
        bool shown = levelEvent is not (LevelEvent_SetCrotchetsPerBar or LevelEvent_PulseFreeTimeBeat);
        conditionsButtonIcon.Node.Active = shown;
        if (!shown)
            return;

        if (levelEvent is not { } shownEvent || !shownEvent.HasAnyConditionals())
        {
            conditionsButtonIcon.Color = noConditionsColor;
            // Otherwise the handlers left from an event shown earlier would still open a preview
            // of its conditionals.
            conditionsTrigger.Enabled = false;
            return;
        }

        conditionsTrigger.Enabled = true;
        // The handler holds on to this event, so this method must run again when another event is
        // shown. Assigning replaces the former handler, so repeated calls do not pile up.
        conditionsTrigger.onPointerEnter = _ => editor?.conditionalsPreview?.Show(shownEvent, conditionsButtonIcon.Box.WorldRect.Center - new Vector2(0, 8), true, 0);
        conditionsTrigger.onPointerExit = _ => editor?.conditionalsPreview?.Hide();
        bool positive = shownEvent.HasPositiveConditionals();
        bool negative = shownEvent.HasNegativeConditionals();
        conditionsButtonIcon.Color = positive && negative ? mixedConditionsColor : negative ? negatedConditionsColor : anyConditionsColor;
    }

    /// <summary>Lights the buttons of the listed rooms; the layer over all rooms has a button only while it is listed.</summary>
    public static void UpdateRoomButtons(IReadOnlyList<Image> buttons, IReadOnlyCollection<int> rooms)
    {
        // All are darkened first, so a room that has left the list loses its light.
        foreach (Image button in buttons)
        {
            button.Color = RoomOffColor;
        }

        // With 0 and 4 listed the "+" button appears and is lit; with only 0 it is hidden, so in
        // the header it can take the top layer off but not put it on. Shorter button lists skip
        // this.
        if (buttons.Count > OnTopLayer)
        {
            buttons[OnTopLayer].Node.Active = rooms.Contains(OnTopLayer);
        }

        foreach (int room in rooms)
        {
            // Room numbers without a button are passed over instead of failing on the index.
            if (room >= 0 && room < buttons.Count)
            {
                buttons[room].Color = constants.colorPalette[3];
            }
        }
    }
}
