/*
 * Hands a tempo to the conductor as a change inside the bar, and on beat 1 also as the current
 * tempo.
 */
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Changes the tempo, at the start of a bar or inside it.</summary>
[LevelEventInfo(LevelEventExecutionTime.OnPrebar, sortOffset: -9, constantConditionalsOnly: true)]
public sealed class LevelEvent_SetBeatsPerMinute : LevelEvent_Base
{
    [JsonProperty, FloatInfo(1, 1000), BPMCalculator]
    public float beatsPerMinute { get; set; } = 100;

    public override void Run()
    {
        if (CVUtils.WithinSmallMargin(beat, 1))
            conductor.SetBPM(beatsPerMinute);
        // Beats count from 1 and the offset from 0, so beat 3 is passed as 2.
        conductor.AddBPMChange(beat - 1, beatsPerMinute);
    }

    public override string GetTooltipText() => $"{beatsPerMinute} BPM";
}
