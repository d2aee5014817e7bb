using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Moves the four corners of the room on whose lane it sits, each on its own.</summary>
[LevelEventInfo]
public sealed partial class LevelEvent_SetRoomPerspective : LevelEvent_Base, IDurationHaver
{
    private static readonly string[] CornerNames = ["bottomLeft", "bottomRight", "topLeft", "topRight"];

    /// <summary>Bottom left, bottom right, top left and top right, in percent of the room.</summary>
    [JsonProperty, SetRoomPerspective(-10000, 10000)]
    public Float2[] cornerPositions { get; set; } = [new(0, 0), new(100, 0), new(0, 100), new(100, 100)];

    /// <summary>
    /// Which corners are switched on. Not kept in the level: while the event is shown the inspector hands it the corner
    /// buttons' own list, so a switch shows in the preview at once.
    /// </summary>
    public bool[] cornerPositionsUsed = [true, true, true, true];

    [JsonProperty, InputField("beats")]
    public float duration { get; set; } = 1;

    [JsonProperty]
    public Ease ease { get; set; } = Ease.Linear;

    public override string CustomControlName() => "Room";

    public override string GetTooltipText() =>
        TooltipLines(
            [.. CornerNames.Zip(cornerPositions, (corner, place) => Labelled("editor.SetRoomPerspective." + corner, place))]);
}
