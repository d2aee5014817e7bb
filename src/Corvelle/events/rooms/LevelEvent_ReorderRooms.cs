using Corvelle.Levels;
using Corvelle.Stages;

namespace Corvelle.Events;

/// <summary>Sets which rooms are drawn in front of which.</summary>
[LevelEventInfo]
public sealed class LevelEvent_ReorderRooms : LevelEvent_Base
{
    /// <summary>From front to back.</summary>
    [JsonProperty, ReorderRooms]
    public int[] order { get; set; } = [0, 1, 2, 3];

    public override string CustomControlName() => "ShowRooms";

    public override void Run() => RunOnBeat(() =>
    {
        if (!Array.TrueForAll(order, index => RoomOrWarn(index) is not null))
            return;

        for (int place = 0; place < order.Length; place++)
            game.rooms[order[place]].quadRenderer?.SortingOrder = CVRoom.FrontQuadOrder - place;
    });
}
