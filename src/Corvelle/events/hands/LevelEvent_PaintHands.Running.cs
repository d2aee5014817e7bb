/*
 * Paints the chosen hands in each of the event's rooms on its beat. Run turns the settings into
 * colours once, then TintArm applies them to every sprite of each arm, with PaintBorder handling
 * the border and its pulse.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;

namespace Corvelle.Events;

public sealed partial class LevelEvent_PaintHands
{
    public override void Run() => RunOnBeat(() =>
    {
        // Null means no change, while a border of None or a tint of false becomes a clear colour
        // that is tweened in.
        Color? newBorder = border is null ? null : border == BorderType.None ? Color.Clear : borderColor.ToColor();
        Color? newTint = tint is null ? null : tint.Value ? tintColor.ToColor() : Color.Clear;
        foreach (CVArm arm in rooms.SelectMany(index => game.GetHandControllerFromInt(index).ArmsOf(hands)))
            TintArm(arm, newBorder, newTint);
    });

    /// <summary>Tweens every sprite of an arm. A colour that is null stays as it is.</summary>
    public void TintArm(CVArm arm, Color? newBorder, Color? newTint)
    {
        // The length in beats is converted from the event's own position, with beat 1 counted as
        // 0.
        float seconds = conductor.DurationBeatsToTime(beat - 1, duration);
        foreach (Entity part in arm.allSprites)
        {
            // A sprite listed in dontOutline still goes through PaintBorder, but with a clear
            // colour, so its tracker would also get an alpha of 0.
            if (newBorder is { } color)
                PaintBorder(part, arm.dontOutline.Contains(part) ? Color.Clear : color, seconds);
            if (newTint is not null)
                part.TweenTint(newTint.Value, seconds, ease);
            if (opacity is { } percent)
                part.TweenOpacity(percent / (float)Opaque, seconds, ease);
        }
    }

    private void PaintBorder(Entity part, Color color, float seconds)
    {
        part.SetBorderType(outline: border == BorderType.Outline);
        part.TweenBorder(color, seconds, ease);
        // A sprite with a border and an unset pulse keeps its tracker. A border of None goes on
        // and has it deleted.
        if (border != BorderType.None && borderPulse is null)
            return;

        part.borderGlowTracker?.Delete();
        part.borderGlowTracker = !EnableBorderPulseIf() ? null : scrVolumeTracker.CreateAlphaTracker(
            () => part.shaderData.borderColor, value => part.shaderData.borderColor = value,
            borderPulseMin, borderPulseMax, color.A);
    }
}
