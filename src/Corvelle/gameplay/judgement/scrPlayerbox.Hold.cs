using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

// A held beat, from its press to the verdict on its release.
public partial class scrPlayerbox
{
    private const float LateReleaseVolume = 1.15f;
    private const float HoldSettleDuration = 0.3f;
    private const float FullHoldScale = 1.2f;
    private const int HoldShake = 3;

    /// <summary>A release this many seconds early or more leaves the beats within the hold untaken.</summary>
    private const double EarliestSweep = GC.GAME_MARGIN_COUNTED + Beat.SimultaneousMargin;

    public Beat? currentHoldBeat;

    /// <summary>The held beat's end has been shown, although the player may not have let go yet.</summary>
    public bool beatReleased;

    /// <summary>The player's releases are ignored, and a held beat lets itself go on time.</summary>
    public bool holdAssist;

    /// <summary>Releases are judged by their real timing, whoever plays and at any difficulty.</summary>
    public bool forceTrueOffset;

    public Color pulseGlowOnFilledHoldBar = new(1, 0, 0.92941177f);

    /// <summary>The glow that a hold starts from and returns to.</summary>
    public Color lastGlowColor;

    public Color glowColor { get => shaderData.borderColor; set => shaderData.borderColor = value; }

    public scrHoldBar holdBar => ent.holdBar;

    /// <summary>The verdict that letting go now would get.</summary>
    public OffsetType releaseOffsetType => ReleaseOffsetTypeAt(conductor.audioPos);

    /// <summary>The verdict that letting go at an audio position gets.</summary>
    public OffsetType ReleaseOffsetTypeAt(double position)
    {
        DefibMode mode = player == CVPlayer.P1 ? scnGame.p1DefibMode : scnGame.p2DefibMode;
        bool isInfallible = row.cpuControlled || debugSettings.Auto || mode == DefibMode.Unmissable;
        if (currentHoldBeat is null || (isInfallible && !forceTrueOffset))
            return OffsetType.Perfect;

        double offset = position - currentHoldBeat.releaseTime;
        float margin = scnGame.GetReleaseMargin(player);
        return offset < -margin ? OffsetType.SlightlyEarly : offset > margin ? OffsetType.SlightlyLate : OffsetType.Perfect;
    }

    public void ReleasePop() => PlayAnim(PopClip);

    public void ReleaseEffect()
    {
        if (level.noHitStrips)
            return;

        game.hitStripManager.Release(player);
        sprite.SortingOrder = CVSortingOrder.HitStrip + 1;
        beatReleased = true;
    }

    public void UpdateHold()
    {
        if (currentHoldBeat is not { } held)
            return;

        float progress = (float)((conductor.audioPos - held.inputTime) / (held.releaseTime - held.inputTime));
        float charge = MathF.Pow(MathEx.Clamp01(progress), 3);
        glowColor = Color.Lerp(lastGlowColor, pulseGlowOnFilledHoldBar, charge);
        if (!holdBar.mBarValueLocked)
            holdBar.InternalSetBarPercentage(charge);
        ent.heart.sprite.flash = charge;
        game.hitStripManager.SetHoldProgress(player, progress);
        if (beatReleased || conductor.audioPos <= held.releaseTime)
            return;

        if (row.cpuControlled || debugSettings.Auto || holdAssist)
        {
            SpaceBarReleased(player, cpuTriggered: true);
        }
        else if (releaseOffsetType == OffsetType.Perfect)
        {
            ReleasePop();
            ReleaseEffect();
        }
    }

    /// <summary>A player has let go of the button.</summary>
    /// <param name="releasePos">The audio position at the moment of the release, which may lie before this frame.</param>
    public void SpaceBarReleased(CVPlayer player, bool cpuTriggered = false, double releasePos = Now)
    {
        if (player != this.player)
            return;

        if (cpuTriggered)
        {
            game.hitStripManager.Release(player);
            if (isHuman)
                CVInput.emuStates[(int)player].SetKey(CVInput.PlayerEmuKey.Up);
        }

        if (currentHoldBeat is not { } held || (holdAssist && !cpuTriggered))
            return;

        double position = Resolve(releasePos);
        OffsetType timing = ReleaseOffsetTypeAt(position);
        if (scnGame.drumMode && timing == OffsetType.SlightlyEarly)
            return;

        bool isHit = timing == OffsetType.Perfect;
        double offset = position - held.releaseTime;
        StopShake();
        level.lastHeldRelease = timing;
        if (isHit)
            CompleteHold(held, position);
        else
            SpoilHold(held, (float)offset);

        game.AddHitOffset(rowID, timing);
        if (level.data is not null)
        {
            HitTags.Run(rowID, isHit ? [HitTags.Hit, HitTags.HeldReleaseHit] : [HitTags.Miss, HitTags.HeldReleaseMiss]);
            level.OnHit(timing, held);
        }

        EndHold(held);
        if (game.showMarginsNumerically && !cpuTriggered)
            LEDSign.status = $"[ <color=#AAA>{AnnounceMilliseconds(offset)}</color> ]";
        held.DestroyBeat(killSounds: !isHit, evenIfHalfwayPlaying: true, cutHeldSounds: !isHit);
    }

    private void BeginHold(Beat beat)
    {
        holdBar.visibleHold = true;
        game.hitStripManager.ShowHitstrip(player, beat);
        currentHoldBeat = beat;
    }

    private void AnimateHold(Beat beat)
    {
        float swellDuration = (float)(beat.releaseTime - beat.inputTime) - HoldSettleDuration;
        beatReleased = false;
        level.lastHeldPress = OffsetType.Perfect;
        Shake((float)(beat.releaseTime - conductor.audioPos), 0, HoldShake);
        PlayAnim(HoldClip);
        holdSwellDuration = swellDuration;
        sprite.DOScale(Vector2.One, HoldSettleDuration).Eased(Ease.OutElastic).OnComplete(swellHold ??= SwellHold);
    }

    // Made once for the box, rather than a closure for every hold.
    private Action? swellHold;
    private float holdSwellDuration;

    private void SwellHold()
    {
        if (!beatReleased)
            sprite.DOScale(new Vector2(1, FullHoldScale), holdSwellDuration).Eased(Ease.OutQuad);
    }

    private void CompleteHold(Beat held, double position)
    {
        double offset = position - held.releaseTime;
        game.FlashBorderFeedback(true, row);
        ent.ExpressionPlusFX(HappyExpression);
        held.Create8thBeat();
        ReleaseEffect();
        Flatten();
        if (!isHuman || offset < -EarliestSweep)
            return;

        // Whatever else the player owed during the hold is paid with it. Other holds are judged by their own boxes.
        // Judging a beat may take it out of the game's list, so the ones to judge are gathered first.
        paidWithHold.Clear();
        foreach (Beat beat in game.beats)
        {
            if (beat.player == player && !beat.hasPulsedBeatSeven && held.Spans(beat))
                paidWithHold.Add(beat);
        }

        foreach (Beat beat in paidWithHold)
        {
            beat.row.playerBox?.Pulse((float)(position - beat.inputTime), beat, CPUTriggered: true);
            beat.Create8thBeat();
        }

        paidWithHold.Clear();
    }

    private static readonly List<Beat> paidWithHold = [];

    private void SpoilHold(Beat held, float offset)
    {
        bool isLate = offset > 0;
        SetHorizontalPosition((int)(isLate ? OffsetType.VeryLate : OffsetType.VeryEarly));
        game.FlashBorderFeedback(false, row);
        PlayMistakeSound(GameSoundType.BigMistake, isLate, LateReleaseVolume);
        game.OnMistakeOrHeal(offset, held.weight, row, false, CVPlayer.NoChange);
        ent.CrackAdvance();
        ent.heart.RevertAnimationsToNormal();
        if (isLate)
        {
            Flatten();
            return;
        }

        PlayAnim(HitClip, shouldReset: true);
        holdBar.PlayerReleasedEarly();
    }

    private void EndHold(Beat held)
    {
        glowColor = lastGlowColor;
        sprite.KillTweens();
        sprite.Scale = Vector2.One;
        game.autoHeldBeatCounter--;

        // A hold that began as this one ended goes on.
        if (currentHoldBeat != held)
            return;

        currentHoldBeat = null;
        holdBar.visibleHold = false;
        if (isHuman)
            game.playerCaughtHoldBeat[(int)player] = null;
    }
}
