/*
 * Holds the settings of a row move, with the conditions under which each one applies. The
 * JsonProperty attributes name the Enable methods, and the running code asks EnableIfWholeRow and
 * EnableIfMoving too, so a change to either also changes what the event does. A null position,
 * scale, angle or pivot leaves that part of the row as it is.
 */
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Moves, scales and turns a row, its character or its heart.</summary>
[LevelEventInfo(defaultRow: 0)]
public sealed partial class LevelEvent_MoveRow : LevelEvent_Base, IDurationHaver
{
    [JsonProperty("target"), ToggleGroup(multiline: true)]
    public MoveRowTarget rowTarget { get; set; } = MoveRowTarget.WholeRow;

    /// <summary>Off hands the row back to its room's layout.</summary>
    [JsonProperty(enableIf: nameof(EnableIfWholeRow)), ToggleGroup(multiline: true)]
    public bool customPosition { get; set; } = true;

    [JsonProperty(enableIf: nameof(EnableOffDescriptionIf)), Description("editor.MoveRow.offDescription")]
    public bool offDescription => false;

    /// <summary>In percent of the stage.</summary>
    [JsonProperty(enableIf: nameof(EnableIfMoving)), ExpPositionPicker(crosshair: true)]
    public FloatExpression2? rowPosition { get; set; } = new(50, 50);

    [JsonProperty(enableIf: nameof(EnableIfMoving)), Off]
    public FloatExpression2? scale { get; set; } = new(1, 1);

    [JsonProperty(enableIf: nameof(EnableIfMoving)), Off, InputField("°")]
    public FloatExpression? angle { get; set; } = new(0);

    /// <summary>A fraction of the row's width.</summary>
    [JsonProperty(enableIf: nameof(EnablePivotIf)), Off, SliderPercent]
    public float? pivot { get; set; } = 0;

    [JsonProperty(enableIf: nameof(EnableIfMoving)), InputField("beats")]
    public float duration { get; set; } = 1;

    [JsonProperty(enableIf: nameof(EnableEaseIf))]
    public Ease ease { get; set; } = Ease.Linear;

    /// <summary>
    /// Zero is not the same as null: any value, even zero, puts the speed ramps in the place of
    /// ease.
    /// </summary>
    [JsonProperty(enableIf: nameof(EnableIfMoving)), Off, FloatInfo(min: 0), InputField("beats")]
    public float? accelerationDuration { get; set; } = 0;

    /// <summary>
    /// Read only when accelerationDuration has a value; null then copies that value.
    /// </summary>
    [JsonProperty(enableIf: nameof(EnableDecelerationIf)), Off, FloatInfo(min: 0), InputField("beats")]
    public float? decelerationDuration { get; set; } = 0;

    public bool EnableIfWholeRow() => rowTarget == MoveRowTarget.WholeRow;

    /// <summary>
    /// The character and the heart can be moved whatever customPosition says; only the whole row
    /// depends on it.
    /// </summary>
    public bool EnableIfMoving() => customPosition || !EnableIfWholeRow();

    public bool EnableOffDescriptionIf() => !EnableIfMoving();

    public bool EnablePivotIf() => customPosition && EnableIfWholeRow();

    public bool EnableEaseIf() => EnableIfMoving() && !accelerationDuration.HasValue;

    public bool EnableDecelerationIf() => EnableIfMoving() && accelerationDuration.HasValue;

    protected override void OnDecoded()
    {
        // Files up to version 24 come out with a custom position even if they hold false; later
        // ones keep their own value.
        customPosition |= fileVersion <= 24;
    }
}
