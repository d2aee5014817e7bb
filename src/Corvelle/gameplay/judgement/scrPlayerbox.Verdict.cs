/*
 * Carries out the verdict on one press against one beat. Take and CompleteHold call Pulse, which
 * turns the offset into a class and then runs the steps in order: feedback, records, mistake,
 * hold, level hooks, placement and clip, and last the beat's own state. Two classes travel through
 * these steps, one for the timing and one for the record, and they differ for bombs. One press may
 * bring several calls in a frame, so frame stamps on the row and the player keep it from being
 * charged twice. The release of a hold borrows the mistake sound and the millisecond text from
 * here.
 */
using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

// All that a hit or a mistake sets off.
public partial class scrPlayerbox
{
    internal const string MissedExpression = "missed";

    /// <summary>Seconds for which a room that counts along shows the hit's number.</summary>
    internal const float CountTextDuration = 0.5f;

    private const string HappyExpression = "happy";
    private const string BarelyExpression = "barely";

    /// <summary>The rank screen sums how far off the presses were in frames of this rate.</summary>
    private const int OffsetFramesPerSecond = 60;

    /// <summary>Beyond "barely" a late press is very late, however wide the margin.</summary>
    public static OffsetType Classify(float timeOffset, float margin) =>
        timeOffset > GC.GAME_MARGIN_BARELY ? OffsetType.VeryLate
        : timeOffset > margin ? OffsetType.SlightlyLate
        : timeOffset > -margin ? OffsetType.Perfect
        : timeOffset > -GC.GAME_MARGIN_BARELY ? OffsetType.SlightlyEarly
        : OffsetType.VeryEarly;

    public string GetMistakeGroupPathFor2P() => player switch
    {
        CVPlayer.P1 => MixerPath.PlayerOneMistakes,
        CVPlayer.P2 => MixerPath.PlayerTwoMistakes,
        _ => MixerPath.Mistakes,
    };

    /// <summary>Judges a press that came so many seconds after its beat, and carries the verdict out.</summary>
    public HitType Pulse(float timeOffset, Beat beat, bool CPUTriggered = false, bool bomb = false)
    {
        // Hide turns the box off once a finishing clip ends, so each press has to show it again.
        if (ent.rowIsVisible && !doingEntranceAnimation)
            visible = true;

        // CompleteHold passes CPUTriggered for a human's beats too, so that beats paid with a hold
        // are not judged by their offset.
        bool isInfallible = CPUTriggered ? clumsyCPUTiming == 0 : debugSettings.Auto;
        // The bounds of Classify are uneven: an offset of exactly the margin is Perfect, but
        // exactly minus the margin is early.
        OffsetType timing = isInfallible || bomb || beat.isLenientMargins
            ? OffsetType.Perfect
            : Classify(timeOffset, scnGame.GetHitMargin(player));
        // A touched bomb is recorded as Missed, which drives sound, expression and mistakes, while
        // its timing stays Perfect for the box's place, the clip, the level and the returned
        // value.
        OffsetType recorded = bomb ? OffsetType.Missed : timing;
        bool startsHold = recorded == OffsetType.Perfect && beat.isHeldClap;

        GiveFeedback(recorded, beat, CPUTriggered);
        ShowTimingOnSign(timing);
        // A hold that starts here gets its offset recorded on release, so recording the press as
        // well is left to levels that count both. A mistimed held press starts no hold and is
        // recorded now.
        if (!startsHold || level.countHeldPresses)
            game.AddHitOffset(rowID, recorded);
        if (recorded != OffsetType.Perfect)
            CountMistake(timeOffset, beat, CPUTriggered, bomb);
        // The hold must be current before the level's hooks run and before Pulse returns, because
        // Take then reads it to leave Create8thBeat to CompleteHold.
        if (startsHold)
            BeginHold(beat);

        if (!beat.unhittable)
        {
            // The face of a held beat waits for the release, which may still spoil it.
            if (!startsHold)
                ent.ExpressionPlusFX(ExpressionFor(recorded));
            TellLevel(timing, beat);
        }

        // The class's number is the shift in steps, negative to the left. With a hitLineLength of
        // 6 a step is 18 units.
        SetHorizontalPosition((int)timing);
        ApplaudFlawlessRun(timing, beat);
        if (startsHold)
            AnimateHold(beat);
        else
            PlayAnim(timing != OffsetType.Perfect ? OffTimeClip : bomb ? BombClip : HitClip, shouldReset: true);

        FinishPress(beat, startsHold);
        if (!CPUTriggered)
            ReportOffset(timeOffset);
        game.mistakesManager.UpdateConsecutiveMistakes(player, recorded);
        return HitTypeOf(timing);
    }

    /// <summary>A late mistake sounds lower and louder than an early one.</summary>
    internal void PlayMistakeSound(GameSoundType sound, bool late, float lateVolume = scrConductor.LATE_MISTAKE_VOLUME) =>
        AudioManager.LetGo(scrConductor.PlayFeedback(
            sound, late ? lateVolume : scrConductor.EARLY_MISTAKE_VOLUME, CVUtils.GetMixerGroup(GetMistakeGroupPathFor2P()),
            late ? scrConductor.LATE_MISTAKE_PITCH : scrConductor.EARLY_MISTAKE_PITCH, player));

    private static HitType HitTypeOf(OffsetType timing) => timing switch
    {
        OffsetType.Perfect => HitType.Hit,
        OffsetType.SlightlyEarly or OffsetType.SlightlyLate => HitType.JustMiss,
        _ => HitType.BigMiss,
    };

    private static string ExpressionFor(OffsetType recorded) => HitTypeOf(recorded) switch
    {
        HitType.Hit => HappyExpression,
        HitType.JustMiss => BarelyExpression,
        _ => MissedExpression,
    };

    private static void ShowTimingOnSign(OffsetType timing)
    {
        if (!LEDSign.showMarginError)
            return;

        string key = timing < 0 ? "status.tooEarlyFeedback" : timing > 0 ? "status.tooLateFeedback" : "status.perfectFeedback";
        game.statusText.SetStatusText(CVString.Get(key), Color.White, narrate: true);
    }

    private static void ApplaudFlawlessRun(OffsetType timing, Beat beat)
    {
        if (beat.isLastBeat && game.mistakesManager.mistakes == 0)
            PlaySound(timing == OffsetType.Perfect ? "sndApplause" : "sndAww", group: CVUtils.GetMixerGroup(MixerPath.Applause));
    }

    /// <summary>Speaks an offset, and gives it as whole milliseconds with their sign and unit.</summary>
    private static string AnnounceMilliseconds(double seconds)
    {
        // The cast cuts toward zero: 0.0129 s gives "+12", and -0.0004 s gives "0" without a sign.
        string number = ((int)(seconds * 1000)).ToString("+0;-0;0", System.Globalization.CultureInfo.InvariantCulture);
        Narration.Say(number, NarrationCategory.Notification);
        return $"{number} {CVString.Get("editor.unit.ms")}";
    }

    private void GiveFeedback(OffsetType recorded, Beat beat, bool CPUTriggered)
    {
        if (recorded == OffsetType.Perfect)
        {
            Vfx.BeatboxPulsed(ent.hitstripCenter.XY, Beat.HitBeatbox, "", CountTextDuration, 0);
            // A held beat flashes the border only when its release is judged.
            if (!CPUTriggered && !beat.isHeldClap)
                game.FlashBorderFeedback(true, row);
        }
        else if (recorded == OffsetType.Missed || !beat.dontPlayMistakeSound)
        {
            // A bomb arrives here even if its beat mutes mistake sounds, and Missed makes it a big
            // mistake.
            bool isSmall = HitTypeOf(recorded) == HitType.JustMiss;
            PlayMistakeSound(isSmall ? GameSoundType.SmallMistake : GameSoundType.BigMistake, late: recorded > 0);
        }
    }

    /// <summary>However many beats one press takes, it is one mistake.</summary>
    private void CountMistake(float timeOffset, Beat beat, bool CPUTriggered, bool bomb)
    {
        // Marked before the frame check, so that when a press spoils two beats of a row both are
        // marked, though only the first one judged costs its weight.
        beat.deadByMistake = true;
        if (row.lastMissedFrame >= Clock.Frame)
            return;

        row.lastMissedFrame = Clock.Frame;
        game.OnMistakeOrHeal(timeOffset, beat.weight, row, false, CVPlayer.NoChange);
        ent.CrackAdvance(beat.weight);
        if (!CPUTriggered)
            game.FlashBorderFeedback(false, row);
        // TellLevel sees a bomb as Perfect and runs no miss tags for it, so its miss events are
        // run here.
        if (bomb)
            Beat.RunEventsTaggedOnMiss(rowID);
        (beat as BeatOneshot)?.KillSubdivBuddyWeights();
    }

    /// <summary>Runs the level's hit actions, tags and hooks.</summary>
    private void TellLevel(OffsetType timing, Beat beat)
    {
        HitType verdict = HitTypeOf(timing);
        bool isHit = verdict == HitType.Hit;
        if (isHit)
        {
            scrExecuteOnHit.RunAll(beat, rowID, verdict);
        }
        else
        {
            HitType side = timing < 0 ? HitType.EarlyOnly : HitType.LateOnly;
            // A slightly early press, for example, runs the actions for JustMiss, EarlyOnly,
            // AnyMiss and AnyMissWithinCounted.
            scrExecuteOnHit.RunAll(beat, rowID, verdict, side, HitType.AnyMiss, HitType.AnyMissWithinCounted);
        }

        // A held beat is usually counted when it is let go.
        bool counts = !beat.isHeldClap || level.countHeldPresses;
        ReadOnlySpan<string> markers = isHit ? [HitTags.Hit, HitTags.HeldPressHit] : [HitTags.Miss, HitTags.HeldPressMiss];
        // An ordinary beat takes 0..1, the general tag alone. A held beat takes 0..2 if its press
        // counts and 1..2, the held tag alone, if not. The range can't be empty, since only held
        // beats go uncounted.
        HitTags.Run(rowID, markers[(counts ? 0 : 1)..(beat.isHeldClap ? 2 : 1)]);
        if (counts)
            level.OnHit(verdict, beat);
        if (beat.isHeldClap)
            level.OnHeldPress(verdict, beat);
    }

    private void FinishPress(Beat beat, bool startsHold)
    {
        // CompleteHold skips beats with this mark, so a beat already judged is not paid for again.
        beat.hasPulsedBeatSeven = true;
        // A held beat stays alive until its release destroys it; a beat that was already dead
        // stays dead.
        beat.dead |= !startsHold;
        if (beat is BeatClassic classic)
            (classic.currentBeatbox, classic.shouldCallRefresh) = (Beat.HitBeatbox, true);
        else if (beat is BeatOneshot oneshot)
            SettleWave(oneshot);
    }

    private void SettleWave(BeatOneshot beat)
    {
        if (level.wobblyLines)
        {
            ent.oneshotRowController.waveManager.PlayWobble();
            return;
        }

        // A beat without a wave is only logged, and the row's first wave is flattened instead.
        if (beat.assignedToWave is null)
            Log.Warning("This beat doesn't have a wave assigned to it???");
        (beat.assignedToWave ?? ent.oneshotRowController.firstWave).Flatten();
    }

    private void ReportOffset(float timeOffset)
    {
        // The stamp is kept per player, not per row, so a press that takes beats on two rows adds
        // one entry to the sum.
        if (isHuman && Row.lastHitFrame[(int)player] != Clock.Frame)
        {
            Row.lastHitFrame[(int)player] = Clock.Frame;
            int frames = MathEx.RoundToInt(timeOffset * OffsetFramesPerSecond);
            // An offset of one frame or less counts as none: 0.02 s is 1.2 frames, rounds to 1 and
            // adds 0, while 0.05 s adds 3.
            game.mistakesManager.AddAbsoluteMistake(player, debugSettings.Auto || Math.Abs(frames) <= 1 ? 0 : frames);
        }

        // This lies outside the frame check, so each beat that a press takes is announced.
        if (game.showMarginsNumerically)
            game.statusText.SetStatusText($"[ {AnnounceMilliseconds(timeOffset)} ]", useUnscaledTime: true);
    }
}
