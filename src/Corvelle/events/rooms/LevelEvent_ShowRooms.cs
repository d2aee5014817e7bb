namespace Corvelle;

/// <summary>Chooses the rooms on screen, and how much of its height each takes.</summary>
[LevelEventInfo(roomsUsage: RoomsUsage.ManyRooms)]
public sealed class LevelEvent_ShowRooms : LevelEvent_Base, IDurationHaver
{
    /// <summary>In percent, by room. The shown rooms that have 0 share what is left.</summary>
    [JsonProperty, ShowRooms]
    public int[] heights { get; set; } = new int[CVEditorConstants.RoomCount];

    [JsonProperty("transitionTime"), InputField("beats")]
    public float duration { get; set; } = 1;

    [JsonProperty]
    public Ease ease { get; set; } = Ease.InOutSine;

    public override string CustomControlName() => "ShowRooms";
}
