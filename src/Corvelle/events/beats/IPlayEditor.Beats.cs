using Corvelle.Events;

namespace Corvelle.Core;

public partial interface IPlayEditor
{
    /// <summary>The selected block becomes one that sets its row's pattern, as one undo step.</summary>
    void SwitchToSetRowXs();

    /// <summary>Replaces the block of a classic beat by one for each of its pulses, as one undo step.</summary>
    void BreakIntoFreeTimeBeats(LevelEvent_AddClassicBeat beat);
}
