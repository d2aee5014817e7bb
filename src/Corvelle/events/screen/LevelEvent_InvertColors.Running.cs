/*
 * Schedules one action per camera room, which reads enable only when it runs.
 */
using Corvelle.Core;

namespace Corvelle.Events;

public sealed partial class LevelEvent_InvertColors
{
    public override void Run()
    {
        foreach (int index in RoomsWithCameras())
            RunOnBeat(() => CVBase.Vfx.InvertScreenColors(enable, index));
    }
}
