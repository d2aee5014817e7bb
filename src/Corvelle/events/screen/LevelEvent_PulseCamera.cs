using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Gives the cameras a number of short zoom pulses.</summary>
[LevelEventInfo(roomsUsage: RoomsUsage.ManyRoomsAndOnTop)]
public sealed partial class LevelEvent_PulseCamera : LevelEvent_Base
{
    public const int MaxCount = 5000;

    [JsonProperty, IntInfo(0, 2), Slider]
    public int strength { get; set; } = 1;

    [JsonProperty, IntInfo(min: 0), InputField("pulses")]
    public int count { get; set; } = 1;

    /// <summary>Beats from one pulse to the next.</summary>
    [JsonProperty, FloatInfo(min: 0), InputField("beats")]
    public float frequency { get; set; } = 1;
}
