using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Stages;

public partial class InvisibleEntity
{
    // The conductor tells the game manager's entities of each beat that shows, before its deferred actions.
    static InvisibleEntity() => scrConductor.countEntityBeats = CountBeats;

    private static void CountBeats()
    {
        if (scrGameManager.instance.IfAlive() is { } manager)
            ListWalk.Remaining(manager.invisibleEntityPool, CountBeat);
    }

    private static void CountBeat(InvisibleEntity entity)
    {
        if (!entity.IsAlive())
            return;

        entity.beatCounter++;
        if (entity.customBeatMultiplier != 0 && entity.beatCounter % entity.customBeatMultiplier == 0)
            entity.OnBeat();
    }
}
