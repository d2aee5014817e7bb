/*
 * Applies the shape on the event's beat and turns percentages into multipliers, 150 into 1.5; a
 * row without a one-shot controller is left alone.
 */
namespace Corvelle.Events;

public sealed partial class LevelEvent_SetOneshotWave
{
    public override void Run() => RunOnBeat(() =>
    {
        if (RowEvents.Find(this, row)?.oneshotRowController is not { } waves)
            return;

        waves.waveManager.waveType = waveType;
        (waves.waveHeightMultiplier, waves.waveWidthMultiplier) = (height / 100f, width / 100f);
    });
}
