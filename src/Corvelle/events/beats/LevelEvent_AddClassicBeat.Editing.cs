using Corvelle.Core;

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

    /// <summary>The inspector's button: the event's block becomes one that sets the row's pattern.</summary>
    public void SwitchControlToSetRowXs() => PlaySession.editor?.SwitchToSetRowXs();

    /// <summary>Replaces the event by one for each of its pulses.</summary>
    public void BreakIntoFreeTimeBeats() => PlaySession.editor?.BreakIntoFreeTimeBeats(this);

    private float OffsetOf(int pulseIndex, bool isSwung) => isSwung && swing != 0
        ? tick * (pulseIndex + 1) - swing
        : (float)(Math.Round((double)pulseIndex * tick * OffsetStepsPerCrotchet) / OffsetStepsPerCrotchet);
}
