namespace Corvelle;

/// <summary>Moves the four corners of the room on whose lane it sits, each on its own.</summary>
[LevelEventInfo]
public sealed class LevelEvent_SetRoomPerspective : LevelEvent_Base, IDurationHaver
{
    /// <summary>Bottom left, bottom right, top left and top right, in percent of the room.</summary>
    [JsonProperty, SetRoomPerspective(-10000, 10000)]
    public Float2[] cornerPositions { get; set; } = [new(0, 0), new(100, 0), new(0, 100), new(100, 100)];

    [JsonProperty, InputField("beats")]
    public float duration { get; set; } = 1;

    [JsonProperty]
    public Ease ease { get; set; } = Ease.Linear;

    public override string CustomControlName() => "Room";
}
