/*
 * Orders the rooms' quads from front to back, unless a room is missing.
 */
using Corvelle.Stages;

namespace Corvelle.Events;

public sealed partial class LevelEvent_ReorderRooms
{
    public override void Run() => RunOnBeat(() =>
    {
        if (!Array.TrueForAll(order, index => RoomOrWarn(index) is not null))
            return;

        // The first room gets FrontQuadOrder, the next one less.
        for (int place = 0; place < order.Length; place++)
            game.rooms[order[place]].quadRenderer?.SortingOrder = CVRoom.FrontQuadOrder - place;
    });
}
