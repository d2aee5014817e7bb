using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Levels;

public sealed partial class CVInk
{
    // A scrub that moves the song stops the dialogue that waits for the player, and a dialogue that a scrub shows late
    // catches up with the time it is overdue.
    static CVInk()
    {
        scrConductor.stopActiveDialogue = StopActiveDialogue;
        scrExecuteOnCertainBeat.fastForwardDialogue = static seconds => mainDialogue?.FastForward(seconds);
    }

    private static void StopActiveDialogue()
    {
        if (ink is { type: CVInkType.Active } dialogue)
            dialogue.Stop(false);
    }
}
