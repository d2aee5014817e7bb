using Corvelle.Timing;

namespace Corvelle.Stages;

public sealed partial class CVRoom
{
    // Each step of a scrub settles the rooms that a level event is moving.
    static CVRoom() => scrConductor.finishMovingRooms = FinishMovingRooms;

    private static void FinishMovingRooms()
    {
        foreach (CVRoom? room in Vfx.IfAlive()?.rooms ?? [])
        {
            if (room is { roomMovedByLevelEvent: true })
                room.FinishScrubbing();
        }
    }
}
