/*
 * Edits one Float2 of an event through a PositionPicker, which BuildTemplate creates. AddListeners
 * sets up its units and crosshair from the attribute and reports the end of an edit in x or y.
 * UpdateUI hands the event's value to the picker, and Save reads the pair back into the event.
 */
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>A pair in percent of the game screen, shown in percent or pixels, with the crosshair where the property asks.</summary>
public class PropertyControl_PositionPicker : PropertyControl
{
    public PositionPicker positionPicker = null!;

    public override RectNode controlObject => (RectNode)positionPicker.Node;

    protected override void BuildTemplate() => positionPicker = PositionPicker.Create<PositionPicker>(rect, propertyInfo.name);

    public override void Setup()
    {
    }

    public override void AddListeners(InspectorPanel.ChangeAction onChange)
    {
        var attribute = GetAttribute<PositionPickerAttribute>();
        positionPicker.crosshair.Active = attribute.crosshair;
        if (attribute.units is { } units)
            positionPicker.units.Text = units;
        positionPicker.units.Node.Active = attribute.switchUnits || attribute.units is not null;
        // Fixed units win over switching: with both set, the units are shown but their button does
        // not respond.
        bool switches = attribute.switchUnits && attribute.units is null;
        if (positionPicker.units.Node.Get<Button>() is { } button)
            button.Interactable = switches;
        positionPicker.x.EditEnded += _ => Report(onChange);
        positionPicker.y.EditEnded += _ => Report(onChange);
    }

    /// <summary>
    /// PlayOnEndEdit is read when the edit ends, not when the listener is added.
    /// </summary>
    private void Report(InspectorPanel.ChangeAction onChange) =>
        onChange(null, positionPicker.PlayOnEndEdit ? "sndEditorValueChange" : null, null);

    public override void UpdateUI(LevelEvent_Base levelEvent)
    {
        // A value that is not a Float2 leaves the picker as it was.
        if (GetEventValue(levelEvent) is Float2 value)
            positionPicker.percent = value;
    }

    /// <summary>A field that holds no number leaves the property as it was, and shows it again.</summary>
    public override void Save(LevelEvent_Base levelEvent)
    {
        if (positionPicker.TryRead(out Float2 value))
        {
            SetEventValue(levelEvent, value);
            return;
        }

        Log.Warning($"\"{positionPicker.x.Text}, {positionPicker.y.Text}\" is not a position for {propertyInfo.name}; it keeps its value.");
        // The stored pair is in percent, so it is converted when the picker shows pixels.
        if (GetEventValue(levelEvent) is Float2 kept)
            positionPicker.SetValue(positionPicker.usingPercentUnits ? kept : PositionPicker.PercentToPixels(kept), invokeChange: false);
    }
}
