using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Sets which rooms are drawn in front of which.</summary>
[LevelEventInfo]
public sealed partial class LevelEvent_ReorderRooms : LevelEvent_Base
{
    /// <summary>From front to back.</summary>
    [JsonProperty, ReorderRooms]
    public int[] order { get; set; } = [0, 1, 2, 3];

    public override string CustomControlName() => "ShowRooms";
}
