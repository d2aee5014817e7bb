/*
 * Enables the stutter of the listed rooms during preparation, then adds or ends stutters when run.
 */
using Corvelle.Stages;

namespace Corvelle.Events;

public sealed partial class LevelEvent_Stutter
{
    public override IEnumerable<Wait> Prepare()
    {
        foreach (int index in rooms)
            CVRoom.Find(index)?.stutter.Enabled = true;

        return base.Prepare();
    }

    public override void Run()
    {
        foreach (int index in AreDefined(action) ? rooms : [])
        {
            // Beats become zero-based, and a late source is pulled back: sourceBeat 5 at beat 3
            // gives 2 for both.
            if (action == StutterAction.Cancel)
                RoomOrWarn(index)?.stutter.EndStutterOnBeat(beat - 1);
            else
                RoomOrWarn(index)?.stutter.AddStutter(beat - 1, MathF.Min(sourceBeat, beat) - 1, length, loops);
        }
    }
}
