/*
 * Joins rows to a main row's spinning group, turns them within it, and splits or merges them.
 * Apply picks the work: Connect creates the group's controller on the main row if needed, while
 * the turning actions go to Turn and require the row to be in a group already. Rows that are in no
 * group are passed over silently.
 */
using Corvelle.Core;
using Corvelle.Gameplay;

namespace Corvelle.Events;

public sealed partial class LevelEvent_SpinningRows
{
    public override void Run() => RunOwnWorkOnBeat(static e => ((LevelEvent_SpinningRows)e).Apply());

    public override string GetTooltipText()
    {
        bool wavy = EnableFrequencyAndAmplitudeIf();
        // Values that the chosen action does not use are passed as null.
        return RowEvents.Lines(
            CVString.GetEnumValue(action),
            EnableOtherRowIf() ? $"{RowEvents.Label(row)} -> {RowEvents.Label(toRow)}" : RowEvents.Label(row),
            RowEvents.Line("editor.SpinningRows.angle", EnableAngleIf() ? angle : null),
            RowEvents.Line("editor.NewWindowDance.amplitude", wavy ? amplitude : null),
            RowEvents.Line("editor.NewWindowDance.frequency", wavy ? frequency : null));
    }

    private void Apply()
    {
        if (RowEvents.Find(this, row) is not { } ent)
            return;

        // Read from the target character's entity, and null while that one belongs to no group.
        SpinningRows? group = ent.targetCharacterRowEnt.spinningRowsController;
        if (action == SpinningRowsAction.Connect)
            Connect(ent);
        else if (action == SpinningRowsAction.Disconnect)
            group?.Disconnect(ent);
        else if (group is not null && group.spinningRows.TryGetValue(ent, out SpinningRowData? spin))
            Turn(ent, group, spin, conductor.DurationBeatsToTime(beat - 1, duration));
    }

    private void Connect(RowEntity ent)
    {
        if (RowEvents.Find(this, toRow) is not { } main)
            return;

        // Made once for each main row; rows that connect later join the same controller.
        main.spinningRowsController ??= main.Node.AddChild("Spinning Rows Controller").Add<SpinningRows>().Setup(main);
        main.spinningRowsController.Connect(ent);
    }

    private void Turn(RowEntity ent, SpinningRows group, SpinningRowData spin, float seconds)
    {
        switch (action)
        {
            case SpinningRowsAction.ConstantRotation:
                // Degrees for each beat divided by the seconds of a beat give degrees for each
                // second: 90 at 0.5 seconds is 180.
                spin.SetConstantRotation(angle / conductor.crotchet, seconds, ease);
                break;
            case SpinningRowsAction.WavyRotation:
                Sway(spin, seconds);
                break;
            case SpinningRowsAction.Rotate:
                spin.Rotate(angle, seconds, ease);
                break;
            case SpinningRowsAction.Split:
                spin.Rotate(angle, seconds, ease);
                group.Split(ent);
                break;
            case SpinningRowsAction.Merge:
                LineUp(spin, seconds);
                // The main row turns to the same angle, so the two are in line when they merge.
                // This relies on the main row having its own entry in the group.
                LineUp(group.spinningRows[group.mainRow], seconds);
                // Waits until both turns are over; doEffects is read only then.
                Tween.After(seconds, () => group.Merge(ent, doEffects)).Unscaled().WithTarget(group);
                break;
        }
    }

    private void Sway(SpinningRowData spin, float seconds)
    {
        if (amplitude is { } degrees)
            spin.SetWavyAmpltiude(degrees, seconds, ease);
        if (frequency is not { } perBeat)
            return;

        // The frequency goes from beats to seconds by way of the period: 0.5 for each beat is a
        // period of 2 beats, or 1 second at 0.5 seconds a beat, hence 1 for each second. Zero is
        // kept out of the division.
        float period = perBeat == 0 ? 0 : conductor.DurationBeatsToTime(1 / perBeat);
        // IsNormal turns down zero, infinity and NaN, and each of these ends as a frequency of
        // zero.
        spin.SetWavyFrequency(float.IsNormal(period) ? 1 / period : 0, seconds, ease);
    }

    private void LineUp(SpinningRowData spin, float seconds)
    {
        spin.Rotate(angle, seconds, ease);
        // Any sway left over would keep the row off the angle it has just turned to.
        spin.SetWavyAmpltiude(0, seconds, ease);
    }
}
