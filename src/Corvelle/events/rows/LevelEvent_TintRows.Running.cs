/*
 * Changes the look of one row, or of all rows in the chosen rooms, on the beat. Apply works out
 * the colours once and calls TintRow for each matching row; TintRow sets effect and heart, has
 * TintPart tween both the row and its player box, and lets FollowBorder keep glow and pulse up to
 * date. Throughout, a null setting means no change, while a clear colour means fading the border
 * or tint away.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Events;

public sealed partial class LevelEvent_TintRows
{
    /// <summary>
    /// The opacity multiplies the colour's own alpha: alpha 0.5 at 50 percent gives 0.25.
    /// </summary>
    public static Color GetTintColor(Color color, int opacity, bool shouldColor) =>
        shouldColor ? color.WithAlpha(color.A * opacity / Opaque) : Color.Clear;

    public override void RunPrebar()
    {
        // The cue is scheduled ahead so that it can sound exactly on the beat.
        if (effect == RowEffect.Electric && effectSound)
            AudioManager.LetGo(conductor.PlayBeatInCrotchets("sndVirezarodVirusCue", beat - 1, 1, CVUtils.GetMixerGroup("ElectricCues")));
    }

    public override void Run() => RunOwnWorkOnBeat(static e => ((LevelEvent_TintRows)e).Apply());

    public override string GetTooltipText() => RowEvents.Lines(
        RowEvents.Label(row) ?? CVString.Get("editor.TintRows.rows.allRows"),
        effect is { } chosen and not RowEffect.None ? CVString.GetEnumValue(chosen) : null,
        heart is { } look ? $"{CVString.Get("editor.MoveRow.Heart")}: {CVString.GetEnumValue(look)}" : null);

    /// <param name="withPartner">Also tints the row's shadow, or the row that it shadows.</param>
    public void TintRow(Row tinted, bool withPartner, Color? newBorder, Color? newTint)
    {
        if (tinted.ent is { } ent)
        {
            float seconds = conductor.DurationBeatsToTime(beat - 1, duration);
            if (effect is { } newEffect)
                ent.SetEffect(newEffect);
            if (heart is { } look)
                ent.SetHeart(look, heartTransition);

            foreach (InvisibleEntity part in (ReadOnlySpan<InvisibleEntity>)[ent, ent.playerBox])
                TintPart(part, newBorder, newTint, seconds);

            if (newBorder is { } color)
                FollowBorder(ent, color, seconds);
        }

        // An index outside the list gives null, so a row without a partner ends here. The partner
        // is tinted with withPartner off, or two rows that point at each other would call back and
        // forth without end.
        if (withPartner && game.rows.ElementAtOrDefault(tinted.shadowOrHostID) is { } partner)
            TintRow(partner, withPartner: false, newBorder, newTint);
    }

    private void Apply()
    {
        // Null leaves the border alone, whereas BorderType.None gives a clear colour that the old
        // border fades to.
        Color? newBorder =
            border is { } style ? GetTintColor(borderColor.ToColor(), borderOpacity, style != BorderType.None) : null;
        Color? newTint = tint is { } on ? GetTintColor(tintColor.ToColor(), tintOpacity, on) : null;
        if (row >= GC.MaxRowCount)
        {
            Log.Warning($"{name} in bar {bar} is skipped: there is no row {row}.");
            return;
        }

        bool everyRoom = rooms is [-1, ..];
        foreach (Row each in game.rows)
        {
            // A row number of zero or more picks that row and ignores the rooms; a negative one
            // goes by room. Partners are added only for a single row, since the loop over all rows
            // meets them by themselves.
            if (row >= 0 ? each.id == row : everyRoom || rooms.Contains(each.room))
                TintRow(each, withPartner: row >= 0, newBorder, newTint);
        }
    }

    private void TintPart(InvisibleEntity part, Color? newBorder, Color? newTint, float seconds)
    {
        if (newBorder is { } rim)
        {
            part.SetBorderType(border == BorderType.Outline);
            part.TweenBorder(rim, seconds, ease);
        }

        if (newTint is { } wash)
            part.TweenTint(wash, seconds, ease);
        // The cast keeps the fraction: 50 / 100 as integers would be 0.
        if (opacity is { } percent)
            part.TweenOpacity((float)percent / Opaque, seconds, ease);
    }

    /// <summary>Keeps the border's pulse, and the glow that the player box returns to after a hold, in step.</summary>
    private void FollowBorder(RowEntity ent, Color color, float seconds)
    {
        scrPlayerbox box = ent.playerBox;
        bool hasBorder = border != BorderType.None;
        // During a fade the glow copies the border's colour at each update; without one it takes
        // the final colour at once. TintPart has to call TweenBorder first, because this hooks
        // onto the border's tween.
        if (hasBorder && seconds > 0)
            ent.borderColorTween?.OnUpdate(() => box.lastGlowColor = ent.shaderData.borderColor);
        else
            box.lastGlowColor = color;

        // With a border but no pulse setting, the tracker that already runs is kept.
        if (hasBorder && borderPulse is null)
            return;

        // The old tracker goes in all other cases, so two never drive the same alpha. A new one
        // follows only for a border whose pulse is on.
        ent.borderGlowTracker?.Delete();
        ent.borderGlowTracker = hasBorder && borderPulse == true
            ? scrVolumeTracker.CreateAlphaTracker(
                () => ent.shaderData.borderColor, value => ent.shaderData.borderColor = box.shaderData.borderColor = value,
                borderPulseMin, borderPulseMax, color.A)
            : null;
    }
}
