/*
 * Schedules one flash per camera room, its beats turned into seconds before scheduling; an
 * undefined length schedules none.
 */
using Corvelle.Core;

namespace Corvelle.Events;

public sealed partial class LevelEvent_Flash
{
    public override void Run()
    {
        float seconds = conductor.DurationBeatsToTime(beat - 1, duration);
        foreach (int index in AreDefined(simpleDuration) ? RoomsWithCameras() : [])
            RunOnBeat(() => CVBase.Vfx.Flash(index, seconds, alpha: 1));
    }
}
