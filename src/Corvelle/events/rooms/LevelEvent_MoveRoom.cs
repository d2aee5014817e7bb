/*
 * Holds the settings of a room move: position, scale, angle, pivot, duration and easing. A null
 * part is switched off, and running leaves that side of the room as it was. Run calls Validate
 * before it reads the settings.
 */
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Moves, scales and turns the picture of the room on whose lane it sits.</summary>
[LevelEventInfo]
public sealed partial class LevelEvent_MoveRoom : LevelEvent_Base, IDurationHaver
{
    /// <summary>
    /// These limits serve both the editor's fields and the clamp in Validate.
    /// </summary>
    private const float MaxPosition = 10000;
    private const float MaxAngle = 9999;

    /// <summary>In percent of the screen.</summary>
    [JsonProperty, Float2Info(-MaxPosition, -MaxPosition, MaxPosition, MaxPosition), PositionPicker(crosshair: true)]
    public Float2? roomPosition { get; set; } = new(50, 50);

    /// <summary>In percent.</summary>
    [JsonProperty, Off]
    public Float2? scale { get; set; } = new(100, 100);

    /// <summary>
    /// Null skips the turn, whereas 0 turns the room to 0 degrees.
    /// </summary>
    [JsonProperty, Off, FloatInfo(-MaxAngle, MaxAngle), InputField("°")]
    public float? angle { get; set; } = 0;

    /// <summary>In percent of the room.</summary>
    [JsonProperty, Off]
    public Float2? pivot { get; set; } = new(50, 50);

    [JsonProperty, InputField("beats")]
    public float duration { get; set; } = 1;

    [JsonProperty]
    public Ease ease { get; set; } = Ease.Linear;

    public override string CustomControlName() => "Room";

    public override string GetTooltipText() => TooltipLines(
        Labelled("editor.MoveRoom.roomPosition", roomPosition),
        Labelled("editor.MoveRoom.scale", scale),
        Labelled("editor.MoveRoom.angle", angle),
        Labelled("editor.MoveRoom.pivot", pivot));

    /// <summary>
    /// Overwrites the settings with values in range: a position of 12000 becomes 10000, and an
    /// angle of -20000 becomes -9999.
    /// </summary>
    public void Validate()
    {
        if (roomPosition is not null)
            roomPosition = Converted(roomPosition, place => Vector2.Clamp(place, new(-MaxPosition), new(MaxPosition)));

        // Null stays null, so clamping does not switch the turn on.
        angle = angle is { } degrees ? Math.Clamp(degrees, -MaxAngle, MaxAngle) : null;
    }
}
