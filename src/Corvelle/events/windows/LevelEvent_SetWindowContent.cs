/*
 * Holds the settings of a window content event and the rules by which the editor enables its
 * fields. Four of them (mode, position, zoom and angle) are nullable, where null means "leave this
 * as it is". The Enable methods are named in the attributes through nameof, so they must keep
 * matching names and return a bool.
 */
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Chooses what the window on whose lane it sits shows, and moves the view inside it.</summary>
[LevelEventInfo]
public sealed partial class LevelEvent_SetWindowContent : LevelEvent_Base
{
    /// <summary>
    /// Null keeps the window's present content and lets the event move only the view.
    /// </summary>
    [JsonProperty]
    public WindowContentMode? contentMode { get; set; } = WindowContentMode.OnTop;

    /// <summary>
    /// Counts from 0, while the tooltip shows it from 1.
    /// </summary>
    [JsonProperty(enableIf: nameof(EnableIfRoom)), Dropdown]
    public int roomIndex { get; set; }

    /// <summary>In percent of the view.</summary>
    [JsonProperty(customLocalizationKey: "editor.MoveCamera.cameraPosition"), Off, Float2Info(-1000, -1000, 1000, 1000)]
    [PositionPicker(crosshair: true)]
    public Float2? position { get; set; } = new(50, 50);

    [JsonProperty(customLocalizationKey: "editor.MoveCamera.zoom"), Off, IntInfo(1, 9999), InputField("%")]
    public int? zoom { get; set; } = 100;

    [JsonProperty(customLocalizationKey: "editor.MoveCamera.angle"), Off, FloatInfo(-9999, 9999), InputField("°")]
    public float? angle { get; set; } = 0;

    /// <summary>
    /// In beats, turned into seconds when the event runs.
    /// </summary>
    [JsonProperty(enableIf: nameof(EnableDurationIf)), InputField("beats")]
    public float duration { get; set; } = 1;

    [JsonProperty(enableIf: nameof(EnableDurationIf))]
    public Ease ease { get; set; } = Ease.Unset;

    public bool EnableIfRoom() => contentMode == WindowContentMode.Room;

    /// <summary>
    /// A change of content alone has no length, so duration and ease need at least one camera
    /// value.
    /// </summary>
    public bool EnableDurationIf() => position.HasValue || zoom.HasValue || angle.HasValue;

    /// <summary>
    /// A roomIndex of 2 reads as 3 here. The Room arm stands before the general one, which would
    /// match it too.
    /// </summary>
    public override string GetTooltipText() => TooltipLines(
        contentMode switch
        {
            WindowContentMode.Room => CVString.Get("editor.roomIndex").Replace("[index]", (roomIndex + 1).ToString()),
            { } mode => CVString.GetEnumValue(mode),
            null => null,
        },
        Labelled("editor.MoveCamera.cameraPosition", position),
        Labelled("editor.MoveCamera.zoom", zoom),
        Labelled("editor.MoveCamera.angle", angle));
}
