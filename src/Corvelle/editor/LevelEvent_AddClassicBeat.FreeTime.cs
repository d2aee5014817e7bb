using Corvelle.Gameplay;
using Corvelle.Levels;

namespace Corvelle.Events;

// What the editor's button makes of a classic beat: the free-time events that play it, pulse by pulse.
public sealed partial class LevelEvent_AddClassicBeat
{
    /// <summary>Free-time events that play as this one does under a row's pattern. They may lie past the bar's end.</summary>
    public IEnumerable<LevelEvent_Base> ToFreeTimeEvents(LevelEvent_SetRowXs? modifiers)
    {
        string? pattern = hold > 0 ? heldPattern : null;
        int syncoBeat = modifiers is { syncoBeat: >= 0 } ? modifiers.syncoBeat : int.MaxValue;
        float syncoShift = -tick * BeatClassic.SyncopationShift(modifiers?.syncoSwing ?? 0);
        yield return At(0, new LevelEvent_AddFreeTimeBeat { pulse = FullLength - GetLength(), hold = hold });
        for (int i = 1; i < GetLength(); i++)
        {
            if (pattern?.ElementAtOrDefault(i) == 'x')
                continue;

            yield return At(GetOffsetFromSwingNew(i, this) + (i > syncoBeat ? syncoShift : 0), pattern is null
                ? new LevelEvent_PulseFreeTimeBeat { action = PulseAction.Increment, hold = hold }
                : new LevelEvent_PulseFreeTimeBeat { action = PulseAction.Custom, customPulse = i, hold = hold });
        }

        if (pattern is not null)
            yield return At(0, new LevelEvent_SetRowXs { pattern = pattern });

        LevelEvent_Base At(float offset, LevelEvent_Base part)
        {
            part.CopyBasePropertiesFrom(this, copyBarAndBeat: true, copyRow: true);
            part.beat += offset;
            return part;
        }
    }
}
