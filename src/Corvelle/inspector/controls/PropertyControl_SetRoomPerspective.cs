/*
 * Edits the four corners of a room as an array of Float2 in percent, with a button and a
 * PositionPicker to a corner. The arrays here share one index, the corner's number, which is also
 * its place in the stored list. UpdateUI fills the pickers and clears the edited flag; typing in a
 * field or pressing a button sets the flag before the change is reported. Save reads the four
 * pickers, clamps them and stores a new array.
 */
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// A button and a position for each corner of a room: bottom left, bottom right, top left, top right. A button switches its
/// corner off, which clears its place, or on again at that corner's own default; a list of another length shows defaults.
/// </summary>
public class PropertyControl_SetRoomPerspective : PropertyControl
{
    public const int Corners = 4;

    private const float ButtonWidth = 72, RowHeight = 15;

    private static readonly string[] CornerNames = ["bottomLeft", "bottomRight", "topLeft", "topRight"];
    /// <summary>
    /// In percent, and in the same order as CornerNames; a change of order in one needs the same in
    /// the other.
    /// </summary>
    private static readonly Float2[] Defaults = [new(0, 0), new(100, 0), new(0, 100), new(100, 100)];
    private static readonly Color OffColor = new(0.5f, 0.5f, 0.5f);

    public readonly PositionPicker[] positionPickers = new PositionPicker[Corners];
    public readonly Button[] buttons = new Button[Corners];
    /// <summary>
    /// UpdateUI and SwitchCorner set these flags, and ShowCorner turns them into what is seen.
    /// </summary>
    public readonly bool[] positionPickersUsed = [true, true, true, true];
    public string offString = "";

    // Whether a corner was edited since the event was shown; until then a stored list of the wrong length is left alone.
    private bool edited;

    public override RectNode controlObject => rect;

    protected override void BuildTemplate()
    {
        for (int corner = 0; corner < Corners; corner++)
        {
            Button button = rect.AddButton("");
            button.Node.Name = CornerNames[corner];
            button.Box.Place(Anchor.UpperLeft, 0, -corner * RowHeight, ButtonWidth, RowHeight - 2);
            buttons[corner] = button;
            button.Node.Add<CVColorHoverEventTrigger>().graphic = button.Caption;
            PositionPicker picker = PositionPicker.Create<PositionPicker>(rect, CornerNames[corner] + " position");
            ((RectNode)picker.Node).Place(Anchor.UpperLeft, ButtonWidth + 2, -corner * RowHeight, PositionPicker.DefaultWidth, RowHeight - 1);
            positionPickers[corner] = picker;
        }

        // Four lines of 15 give 60; the last one starts at -45.
        parentProperty.controlContainer.Height = Corners * RowHeight;
    }

    public override void Setup()
    {
    }

    public override void AddListeners(InspectorPanel.ChangeAction onChange)
    {
        for (int corner = 0; corner < Corners; corner++)
        {
            // The loop variable is shared by the closures and would be 4 by the time a button is
            // clicked, so the handler gets its own copy.
            int index = corner;
            PositionPicker picker = positionPickers[corner];
            picker.perspectiveCorner = corner;
            picker.x.EditEnded += _ => Edited(onChange, picker.PlayOnEndEdit ? "sndEditorValueChange" : null);
            picker.y.EditEnded += _ => Edited(onChange, picker.PlayOnEndEdit ? "sndEditorValueChange" : null);
            buttons[corner].Clicked += () => SwitchCorner(index, onChange);
            CVStringToUIText.Apply(buttons[corner].Caption!);
        }

        offString = " " + CVString.Get("editor.off");
    }

    public override void UpdateUI(LevelEvent_Base levelEvent)
    {
        edited = false;
        Float2[] stored = GetEventValue(levelEvent) as Float2[] ?? [];
        for (int corner = 0; corner < Corners; corner++)
        {
            Float2 place = Stored(stored, corner);
            // One used coordinate is enough for the corner to count as on.
            positionPickersUsed[corner] = place.xUsed || place.yUsed;
            ShowCorner(corner);
            positionPickers[corner].SetValue(positionPickers[corner].usingPercentUnits ? place : PositionPicker.PercentToPixels(place), invokeChange: false);
        }
    }

    public override void Save(LevelEvent_Base levelEvent)
    {
        Float2[] stored = GetEventValue(levelEvent) as Float2[] ?? [];
        // An unedited list of four goes on and is read back and stored again.
        if (!edited && stored.Length != Corners)
            return;

        var attribute = GetAttribute<SetRoomPerspectiveAttribute>();
        var corners = new Float2[Corners];
        for (int corner = 0; corner < Corners; corner++)
        {
            if (!positionPickers[corner].TryRead(out Float2 place))
            {
                Log.Warning($"A corner of {propertyInfo.name} is not a position; the corners stay as they were.");
                // Nothing has been stored yet at this point, so one unreadable corner keeps the
                // other three from being saved too.
                return;
            }

            corners[corner] = place with
            {
                x = Math.Clamp(place.x, attribute.min, attribute.max),
                y = Math.Clamp(place.y, attribute.min, attribute.max),
            };
        }

        SetEventValue(levelEvent, corners);
        // The pickers are written again so that they show the clamped numbers, in the units in
        // use.
        for (int corner = 0; corner < Corners; corner++)
        {
            PositionPicker picker = positionPickers[corner];
            picker.SetValue(picker.usingPercentUnits ? corners[corner] : PositionPicker.PercentToPixels(corners[corner]), invokeChange: false);
        }
    }

    /// <summary>
    /// The fallback goes corner by corner: a stored list of two supplies the bottom corners, while
    /// the top ones show (0, 100) and (100, 100). Entries past the fourth are not asked for.
    /// </summary>
    private static Float2 Stored(Float2[] stored, int corner) => corner < stored.Length ? stored[corner] : Defaults[corner];

    private void Edited(InspectorPanel.ChangeAction onChange, string? sound)
    {
        edited = true;
        onChange(null, sound, null);
    }

    private void SwitchCorner(int corner, InspectorPanel.ChangeAction onChange)
    {
        // The flag flips first because the new place and ShowCorner both depend on it; the report
        // comes last, so that a save it leads to finds the picker already changed.
        positionPickersUsed[corner] = !positionPickersUsed[corner];
        PositionPicker picker = positionPickers[corner];
        Float2 place = positionPickersUsed[corner] ? Defaults[corner] : Float2.empty;
        picker.SetValue(picker.usingPercentUnits ? place : PositionPicker.PercentToPixels(place), invokeChange: false);
        ShowCorner(corner);
        Edited(onChange, null);
    }

    private void ShowCorner(int corner)
    {
        bool used = positionPickersUsed[corner];
        Label caption = buttons[corner].Caption!;
        caption.Text = CVString.Get("editor.SetRoomPerspective." + CornerNames[corner]) + (used ? "" : offString);
        caption.Color = used ? Color.White : OffColor;
        // The hover trigger gets the same colour, so that the caption does not return to the
        // colour of its former state when the pointer leaves.
        buttons[corner].Node.Get<CVColorHoverEventTrigger>()!.exitColor = caption.Color;
        positionPickers[corner].Node.Active = used;
    }
}
