/*
 * Gives the choreographer a copy of order on the beat, so the two never share one array.
 */
namespace Corvelle.Events;

public sealed partial class LevelEvent_ReorderWindows
{
    public override void Run()
    {
        if (WindowEvents.Dancing)
            RunOnBeat(() => game.windowChoreographer?.zOrder = [.. order]);
    }
}
