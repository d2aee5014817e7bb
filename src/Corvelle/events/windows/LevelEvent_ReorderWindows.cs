using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Sets which windows lie in front of which.</summary>
[LevelEventInfo]
public sealed partial class LevelEvent_ReorderWindows : LevelEvent_Base
{
    /// <summary>From front to back.</summary>
    [JsonProperty, ReorderRooms(isWindow: true)]
    public int[] order { get; set; } = [0, 1, 2, 3];
}
