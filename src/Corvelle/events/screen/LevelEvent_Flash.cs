using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Flashes white, for one of three ready-made lengths.</summary>
[LevelEventInfo(roomsUsage: RoomsUsage.ManyRoomsAndOnTop)]
public sealed partial class LevelEvent_Flash : LevelEvent_Base, IDurationHaver
{
    [JsonProperty("duration"), Slider]
    public SimpleDuration simpleDuration { get; set; } = SimpleDuration.Short;

    /// <summary>Follows <see cref="simpleDuration"/> alone, so stretching the block changes nothing.</summary>
    public float duration
    {
        get => GetSimpleDurationCrotchets(simpleDuration);
        set { }
    }

    /// <summary>A value that is no member counts as short.</summary>
    public static float GetSimpleDurationCrotchets(SimpleDuration length) => length switch
    {
        SimpleDuration.Long => 4,
        SimpleDuration.Medium => 2,
        _ => 1,
    };
}
