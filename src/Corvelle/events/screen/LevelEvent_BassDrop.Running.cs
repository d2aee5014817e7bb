/*
 * Queues a bass drop for each room on the beat; strength's numeric value picks the intensity, so
 * the table must follow StrengthLevel's order.
 */
using Corvelle.Core;

namespace Corvelle.Events;

public sealed partial class LevelEvent_BassDrop
{
    private static readonly float[] Intensities = [0.15f, 0.4f, 1];

    public override void Run()
    {
        foreach (int index in AreDefined(strength) ? RoomsWithCameras() : [])
            RunOnBeat(() => CVBase.Vfx.BassDropNew(index, Intensities[(int)strength]));
    }
}
