using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Events;

public sealed partial class LevelEvent_AddClassicBeat
{
    private const double OffsetStepsPerCrotchet = 10_000;

    /// <summary>Crotchets from the event's beat to a pulse, which is counted from 0.</summary>
    public static float GetOffsetFromSwingNew(int pulseIndex, LevelEvent_AddClassicBeat source) =>
        source.OffsetOf(pulseIndex, isSwung: pulseIndex % 2 == 1 && source.hold == 0);

    /// <summary>The same for a <see cref="legacy"/> event.</summary>
    public static float GetOffsetFromSwing(int pulseIndex, LevelEvent_AddClassicBeat source) =>
        source.OffsetOf(pulseIndex, isSwung: MathF.Round((source.beat - 1) / source.tick + pulseIndex) % 2 == 1);

    public void SwitchControlToSetRowXs()
    {
        using var undoStep = new SaveStateScope(clearRedo: true);
        PlayEditorSound("sndEditorEventCreate");
        editor?.SetLevelEventControlType(LevelEventType.SetRowXs, copyRow: true);
    }

    /// <summary>Replaces the event by one for each of its pulses.</summary>
    public void BreakIntoFreeTimeBeats()
    {
        if (editor is not { timelineScript: { } timeline } open)
            return;

        using var undoStep = new SaveStateScope(clearRedo: true);
        PlayEditorSound("sndEditorEventBreak");
        foreach (LevelEvent_Base part in ToFreeTimeEvents(timeline.GetClosestSetBeatModifiersEventWithRow(row, barAndBeat)))
        {
            part.barAndBeat = timeline.GetBarAndBeatWithPosX(timeline.GetPosXFromBarAndBeat(part.barAndBeat));
            open.CreateEventControl(part, Tab.Rows).UpdateUI();
        }

        if (inspectorPanel?.currentEventControl is { } block)
            open.DeleteEventControl(block, sound: false);
    }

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

    private static void PlayEditorSound(string sound) =>
        scrConductor.PlayImmediatelyLevelEditor(sound, CVUtils.GetMixerGroup(MixerPath.LevelEditorActive));

    private float OffsetOf(int pulseIndex, bool isSwung) => isSwung && swing != 0
        ? tick * (pulseIndex + 1) - swing
        : (float)(Math.Round((double)pulseIndex * tick * OffsetStepsPerCrotchet) / OffsetStepsPerCrotchet);
}
