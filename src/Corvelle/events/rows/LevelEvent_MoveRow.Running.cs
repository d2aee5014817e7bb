/*
 * Carries out a move of a row, its character or its heart on the event's beat, and writes the
 * tooltip for it. Run leads to Apply, which finds the row's entity and starts the tweens through
 * SetMovingTweens, by way of MoveWholeRow when the target is the whole row. Position, scale and
 * pivot tweens sit in fields of the RowEntity, so a later event can kill what an earlier one left
 * running. Seconds turns beats into time, and VelocityProfile turns the two ramp lengths into a
 * speed curve that replaces the plain ease.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;

namespace Corvelle.Events;

public sealed partial class LevelEvent_MoveRow
{
    /// <summary>Stands in for a deceleration of no length.</summary>
    private const float SuddenStopSeconds = 0.001f;

    /// <summary>A move of no more beats than this is a jump.</summary>
    private const float JumpBeats = 0.001f;

    /// <summary>
    /// The share of the way at a time of a move that speeds up evenly, holds its speed and slows down evenly. Ramps that are
    /// too long for the move are shortened to fit.
    /// </summary>
    public static Func<float, float, float> VelocityBasedEase(
        float accelerationDuration, float decelerationDuration) => (time, duration) =>
    {
        // Tested before the divisions, so a move of zero length is finished at once instead of
        // dividing by zero.
        if (time >= duration)
            return 1;

        float t = MathEx.Clamp01(time / duration);
        float up = MathEx.Clamp01(accelerationDuration / duration);
        float down = MathEx.Clamp01(decelerationDuration / duration);
        // Ramps that fill more than the whole move are scaled to a sum of 1: lengths 3 and 1 in a
        // move of 2 clamp to 1 and 0.5, then become 2/3 and 1/3.
        float overlap = MathF.Max(up + down, 1);
        (up, down) = (up / overlap, down / overlap);

        // The speed curve must cover a distance of 1, and a ramp covers half of what full speed
        // would. For a move of 4 with ramps of 1 and 1, the peak is 1 / 0.75 = 1.33, and at half
        // time the way is 1.33 * (0.5 - 0.125) = 0.5.
        float peakSpeed = 1 / (1 - (up + down) / 2);
        // A ramp of zero length never divides: t < 0 cannot hold, and t <= 1 takes every t when
        // down is 0.
        float way = t < up ? t * t / (2 * up)
            : t <= 1 - down ? t - up / 2
            : 1 / peakSpeed - (1 - t) * (1 - t) / (2 * down);
        return MathEx.Clamp01(peakSpeed * way);
    };

    public override void Run() => RunOwnWorkOnBeat(static e => ((LevelEvent_MoveRow)e).Apply());

    public override string GetTooltipText()
    {
        if (RowEvents.Label(row) is not { } label)
            return "";

        string title = EnableIfWholeRow() ? label : $"{label} - {CVString.GetEnumValue(rowTarget)}";
        return !EnableIfMoving() ? title : RowEvents.Lines(
            title,
            RowEvents.Line("editor.MoveRow.rowPosition", rowPosition),
            RowEvents.Line("editor.MoveRow.scale", scale),
            RowEvents.Line("editor.MoveRow.angle", angle),
            RowEvents.Line("editor.MoveRow.pivot", pivot));
    }

    public void SetMovingTweens(RowEntity ent)
    {
        float seconds = Seconds(duration);
        Func<float, float>? profile = VelocityProfile(seconds);
        // Two ramps of zero length mean constant speed, so they give a linear ease whatever the
        // ease setting holds.
        Ease plainEase = accelerationDuration.HasValue && profile is null ? Ease.Linear : ease;
        (float? x, float? y) = rowPosition?.Unbox(level) ?? default;
        (x, y) = (x * scrVfxControl.CVWidth / Percent, y * scrVfxControl.CVHeight / Percent);
        (float? width, float? height) = scale?.Unbox(level) ?? default;

        switch (rowTarget)
        {
            case MoveRowTarget.Character:
                Place(ent.characterContainer, ref ent.charPositionTweenX, ref ent.charPositionTweenY);
                Resize(ent.character.Node, ref ent.charScaleTweenX, ref ent.charScaleTweenY);
                break;
            case MoveRowTarget.Heart:
                Place(ent.heartContainer, ref ent.heartPositionTweenX, ref ent.heartPositionTweenY);
                Resize(ent.heartContainer, ref ent.heartScaleTweenX, ref ent.heartScaleTweenY);
                break;
            default:
                Place(ent.Node, ref ent.positionTweenX, ref ent.positionTweenY);
                Resize(ent.Node, ref ent.scaleTweenX, ref ent.scaleTweenY);
                ShiftPivot(ent, seconds, plainEase);
                break;
        }

        if (angle?.Unbox(level) is { } degrees)
            ent.Rotate(degrees, seconds, plainEase, rowTarget);

        void Place(Node node, ref Tween? alongX, ref Tween? alongY)
        {
            Replace(ref alongX, x, end => node.TweenLocalX(end, seconds));
            Replace(ref alongY, y, end => node.TweenLocalY(end, seconds));
        }

        void Resize(Node node, ref Tween? alongX, ref Tween? alongY)
        {
            Replace(ref alongX, width, end => node.TweenScaleX(end, seconds));
            Replace(ref alongY, height, end => node.TweenScaleY(end, seconds));
        }

        void Replace(ref Tween? running, float? end, Func<float, Tween> start)
        {
            // An axis that is left out, or whose end is not a finite number, keeps the tween that
            // already runs on it.
            if (end is not { } value || !float.IsFinite(value))
                return;

            // The old tween is stopped before its field is overwritten; otherwise two tweens would
            // write the same axis.
            running?.Kill();
            running = profile is null ? start(value).Eased(plainEase) : start(value).Eased(profile);
        }
    }

    private float Seconds(float beats) => conductor.DurationBeatsToTime(beat - 1, beats);

    /// <summary>
    /// Null tells SetMovingTweens to use its plain ease: no acceleration is set, or both ramps last
    /// no time. A missing deceleration takes the length of the acceleration.
    /// </summary>
    private Func<float, float>? VelocityProfile(float seconds)
    {
        if (accelerationDuration is not { } rampUp)
            return null;

        (float acceleration, float deceleration) = (Seconds(rampUp), Seconds(decelerationDuration ?? rampUp));
        if (acceleration == 0 && deceleration == 0)
            return null;

        Func<float, float, float> profile = VelocityBasedEase(acceleration, deceleration == 0 ? SuddenStopSeconds : deceleration);
        // The tween hands over a share of its time, while the curve wants seconds, so the share is
        // scaled back first.
        return share => profile(share * seconds, seconds);
    }

    private void ShiftPivot(RowEntity ent, float seconds, Ease plainEase)
    {
        if (pivot is not { } end)
            return;

        ent.pivotTweenX?.Kill();
        ent.pivotTweenX = Tween.To(() => ent.pivot, value => ent.pivot = value, end, seconds).Eased(plainEase).WithTarget(ent);
    }

    private void Apply()
    {
        if (RowEvents.Find(this, row) is not { } ent)
            return;

        if (EnableIfWholeRow())
            MoveWholeRow(ent);
        else
            SetMovingTweens(ent);

        if (rowTarget != MoveRowTarget.Heart && level.rowReflectionsJumping && duration <= JumpBeats)
            ent.row.reflection?.updateOriginY = true;
    }

    private void MoveWholeRow(RowEntity ent)
    {
        // Replace stops only the axes that this event sets, so on the change from layout to custom
        // position both are stopped here. Otherwise a left-out axis would go on sliding to its
        // place in the layout.
        if (customPosition && !ent.customPosition)
        {
            ent.positionTweenX?.Kill();
            ent.positionTweenY?.Kill();
        }

        ent.customPosition = customPosition;
        if (customPosition)
            SetMovingTweens(ent);

        // Comes after the flag is stored, so the room lays out its rows with this row's new state.
        game.rooms[ent.row.room].RepositionRowsAndStrips(instant: false);
    }
}
