/*
 * Sets the content mode of the lane's room on the beat.
 */
namespace Corvelle.Events;

public sealed partial class LevelEvent_SetRoomContentMode
{
    public override void Run() => RunOnBeat(() =>
    {
        if (AreDefined(mode))
            RoomOrWarn(y)?.contentMode = mode;
    });
}
