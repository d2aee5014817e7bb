/*
 * Draws the two marks a box can carry: the cross, an entity of its own, and the arrow, which is a
 * set of clips on the box itself. The cross has no state field; its state is read back from the
 * clip it last played. PulseOrXPulseOrRoll calls PulseMark when the cross shows and PulseArrow
 * when isSynco is set. SetBeatSkip reads isSynco to choose between a whole and a parted cross, so
 * a change of isSynco reaches the cross only at the next SetBeatSkip.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Stages;
using Timer = Corvelle.Core.Timer;

namespace Corvelle.Gameplay;

// The cross of a skipped beat and the arrow of a syncopated one.
public sealed partial class scrBeatbox
{
    public const string XOnAnim = "X_on";
    public const string XOffAnim = "X_off";
    public const string XGapAnim = "X_gap";
    public const string XGapToOnAnim = "X_gap_to_on";
    public const string XGapToOffAnim = "X_gap_to_off";
    public const string XOnToGapAnim = "X_on_to_gap";
    public const string SyncoAnim = "synco";
    public const string SyncoOnAnim = "synco_on";
    public const string SyncoOffAnim = "synco_off";

    private const float MarkStretch = 1.5f;
    private const float MarkSettleSeconds = 0.3f;
    private const float ArrowFlash = 0.7f;
    private const float ArrowRush = 3;
    private const float ArrowSettleSeconds = 0.5f;

    public Entity beatSkip = null!;
    public bool isSynco;
    public Tween? arrowFlashTween;
    public Tween? arrowSpeedTween;

    public enum XState
    {
        On,
        Off,

        /// <summary>The cross is parted, to leave room for the arrow.</summary>
        Gap,
    }

    /// <summary>
    /// A clip on its way to a state counts as that state, so a call in mid-transition starts from
    /// where the cross is heading. X_off, X_gap_to_off and no clip at all count as Off.
    /// </summary>
    public XState CheckXState() =>
        beatSkip.IsCurrentEntityClip(XOnAnim) || beatSkip.IsCurrentEntityClip(XGapToOnAnim) ? XState.On
        : beatSkip.IsCurrentEntityClip(XGapAnim) || beatSkip.IsCurrentEntityClip(XOnToGapAnim) ? XState.Gap
        : XState.Off;

    public void SetBeatSkip(bool shouldPulse)
    {
        XState wanted = shouldPulse ? XState.Off : isSynco ? XState.Gap : XState.On;
        // Only showing happens here. Hiding waits for OnBeatSkipAnimEnd, so that the closing clip
        // is seen.
        if (!shouldPulse && visible)
            beatSkip.visible = true;

        // A whole cross with isSynco now set goes from On to Gap and plays X_on_to_gap. An
        // unchanged state gives null, so repeated calls do not restart the clip.
        string? transition = (CheckXState(), wanted) switch
        {
            (XState.On, XState.Off) => XOffAnim,
            (XState.On, XState.Gap) => XOnToGapAnim,
            (XState.Gap, XState.Off) => XGapToOffAnim,
            (XState.Gap, XState.On) => XGapToOnAnim,
            (XState.Off, XState.On) => XOnAnim,
            (XState.Off, XState.Gap) => XGapAnim,
            _ => null,
        };
        if (transition is not null)
            beatSkip.PlayAnim(transition, shouldReset: true);
    }

    public void SetSynco(bool shouldShow)
    {
        isSynco = shouldShow;
        // A box in the middle of a pulse is not interrupted: OnAnimEnd reads isSynco when its
        // dying clip ends and brings in the arrow then.
        if (shouldShow && (IsCurrentEntityClip(FlatAnim) || IsCurrentEntityClip(SyncoOffAnim)))
            Play(SyncoOnAnim);
        else if (!shouldShow && (IsCurrentEntityClip(SyncoAnim) || IsCurrentEntityClip(SyncoOnAnim)))
            Play(SyncoOffAnim);
    }

    /// <summary>The arrow lights up and hurries until the next pulse is due.</summary>
    public void ArrowPulseAnimation(QuillSprite syncoSprite, float duration)
    {
        arrowFlashTween?.Kill();
        arrowSpeedTween?.Kill();
        // The rise takes 0.1 seconds, or the whole wait if that is shorter; the fade starts once
        // the wait is over.
        arrowFlashTween = Tween.Sequence().Unscaled().WithTarget(this)
            .Append(Tween.To(() => syncoSprite.flash, value => syncoSprite.flash = value, ArrowFlash, MathF.Min(0.1f, duration)))
            .InsertCall(duration, () => SpriteFX.Flash(syncoSprite, ArrowSettleSeconds, ArrowFlash));

        // The speed holds at 3 for the wait, then eases to 1 over half a second. With a duration
        // of 0, as when no current pulse is found, it starts easing at once.
        animator.Speed = ArrowRush;
        arrowSpeedTween = Tween.Between(ArrowRush, 1, ArrowSettleSeconds, speed => animator.Speed = speed)
            .Eased(Ease.OutQuad).Delayed(duration).Unscaled().WithTarget(this);
    }

    private void PulseArrow(float duration)
    {
        sprite.KillAllTweens();
        ArrowPulseAnimation(sprite, duration);
    }

    private void PulseMark()
    {
        // The flash waits for the next tick, after whatever else this frame does to the cross.
        Timer.Add(() => SpriteFX.Flash(beatSkip.sprite, 1, 0.5f), 0);
        // A settling tween left from the last pulse would overwrite the new stretch.
        beatSkip.Node.KillTweens();
        beatSkip.Node.ScaleY(MarkStretch);
        beatSkip.Node.TweenScale(1, MarkSettleSeconds).Eased(Ease.OutCubic).Unscaled();
    }

    private void OnBeatSkipAnimEnd()
    {
        // This runs after every clip of the cross, so the state is checked: a cross that has just
        // appeared must stay.
        if (CheckXState() == XState.Off)
            beatSkip.visible = false;
    }
}
