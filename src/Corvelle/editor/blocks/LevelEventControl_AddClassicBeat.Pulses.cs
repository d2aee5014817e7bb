using Corvelle.Events;
using Corvelle.Timing;

namespace Corvelle.Editor;

public partial class LevelEventControl_AddClassicBeat
{
    /// <summary>
    /// A double click on a free-time beat selects the pulses that carry it along its row, up to the one that brings it to
    /// its last box.
    /// </summary>
    public override void OnDoubleClick()
    {
        if (editor is not { } open || levelEvent.GetType() != typeof(LevelEvent_AddFreeTimeBeat))
            return;

        var beat = (LevelEvent_AddFreeTimeBeat)levelEvent;
        LevelEditorPlaySound("sndEditorEventSelectMultiple", MixerPath.LevelEditorActive);
        if (open.eventControls_rows.ElementAtOrDefault(beat.row) is not { } row)
            return;

        int box = beat.pulse;
        foreach (LevelEventControl_Base block in row.OrderBy(block => block.levelEvent.sortOrder).ToArray())
        {
            if (block.levelEvent.sortOrder <= beat.sortOrder || block.levelEvent is not LevelEvent_PulseFreeTimeBeat pulse)
                continue;

            open.AddEventControlToSelection(block, sound: false);
            box = pulse.action switch
            {
                PulseAction.Decrement => box - 1,
                PulseAction.Increment => box + 1,
                _ => pulse.customPulse,
            };
            if (box == LevelEvent_AddFreeTimeBeat.LastPulse)
                break;
        }
    }
}
