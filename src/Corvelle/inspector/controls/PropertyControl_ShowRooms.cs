using System.Globalization;
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// A switch and a height for each room. The switches give the event its rooms, which may be none; a height of 0, an empty
/// field, lets the game share the screen out. A stored list of heights of another length shows 0 where it is short.
/// </summary>
public class PropertyControl_ShowRooms : PropertyControl
{
    private const int Rooms = 4;
    // A room to a line across the row's whole width, so that its caption fits in every language: the switch with the
    // caption, then the height field at the right; a line high enough for the placeholder in the CJK face.
    private const float FieldWidth = 30, FieldGap = 2, ToggleWidth = Property.propertySize - FieldWidth - FieldGap, RowHeight = 17;

    public readonly Toggle[] visibleRooms = new Toggle[Rooms];
    public readonly TextField[] heights = new TextField[Rooms];

    // Whether a height was typed since the event was shown; until then a stored list of the wrong length is left alone.
    private bool heightEdited;

    public override RectNode controlObject => rect;

    protected override void BuildTemplate()
    {
        for (int room = 0; room < Rooms; room++)
        {
            float x = 0, y = -room * RowHeight;
            Toggle toggle = rect.AddToggle("").Place(Anchor.UpperLeft, x, y, ToggleWidth, RowHeight);
            toggle.Node.Name = "room" + (room + 1);
            visibleRooms[room] = toggle;
            TextField field = rect.AddTextField("").Place(Anchor.UpperLeft, x + ToggleWidth + FieldGap, y, FieldWidth, RowHeight - 1);
            field.Node.Name = "height" + (room + 1);
            field.Content = FieldContent.Integer;
            heights[room] = field;
        }

        parentProperty.controlContainer.Height = Rooms * RowHeight;
    }

    public override void Setup()
    {
    }

    public override void AddListeners(InspectorPanel.ChangeAction onChange)
    {
        for (int room = 0; room < Rooms; room++)
        {
            visibleRooms[room].Caption!.Text = CVString.Get("editor.roomIndex").Replace("[index]", (room + 1).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
            CVStringToUIText.Apply(visibleRooms[room].Caption!);
            visibleRooms[room].Changed += _ => onChange(null, "sndButtonRadio", null);
            ((Label)heights[room].Placeholder!).Text = CVString.Get("editor.auto");
            heights[room].EditEnded += _ =>
            {
                heightEdited = true;
                onChange(null, "sndEditorValueChange", null);
            };
        }
    }

    public override void UpdateUI(LevelEvent_Base levelEvent)
    {
        heightEdited = false;
        int[] stored = GetEventValue(levelEvent) as int[] ?? [];
        for (int room = 0; room < Rooms; room++)
        {
            visibleRooms[room].SetSilently(Array.IndexOf(levelEvent.rooms, room) >= 0);
            int height = room < stored.Length ? stored[room] : 0;
            heights[room].SetSilently(height == 0 ? "" : height.ToString(CultureInfo.InvariantCulture));
        }

        ShowFields();
    }

    public override void Save(LevelEvent_Base levelEvent)
    {
        ShowFields();
        levelEvent.rooms = [.. Enumerable.Range(0, Rooms).Where(room => visibleRooms[room].IsOn)];
        int[] stored = GetEventValue(levelEvent) as int[] ?? [];
        if (!heightEdited && stored.Length != Rooms)
            return;

        var typed = new int[Rooms];
        for (int room = 0; room < Rooms; room++)
        {
            string text = heights[room].Text;
            if (text.Length == 0)
                continue;
            if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out typed[room]))
            {
                // A height that does not read keeps the stored ones.
                Log.Warning($"\"{text}\" is not a height for room {room + 1}; the heights stay as they were.");
                return;
            }
        }

        SetEventValue(levelEvent, typed);
    }

    private void ShowFields()
    {
        for (int room = 0; room < Rooms; room++)
        {
            heights[room].Node.Active = visibleRooms[room].IsOn;
        }
    }
}
