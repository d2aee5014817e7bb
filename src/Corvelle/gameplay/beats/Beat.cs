using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

/// <summary>One pending beat of a row: the moment at which its player must press and, if it is held, let go.</summary>
/// <remarks>Absolute times are seconds on the audio clock. Sounds are placed in seconds after the start of their bar.</remarks>
public partial class Beat : CVClass
{
    /// <summary>For how many seconds auto-play keeps the button down on a beat that is not held.</summary>
    public const float downTime = 0.2f;

    /// <summary>Beats due within this many seconds of each other count as one moment.</summary>
    public const double SimultaneousMargin = 0.01;

    /// <summary>The number of the box on which the player answers.</summary>
    public const int HitBeatbox = 7;

    public const int NoTransfer = -1;
    public const int AnyBar = -1;

    /// <summary>A pulse before the one that the player answers is held.</summary>
    public bool hasHeldPulses;

    /// <summary>The player must press at <see cref="inputTime"/> and let go at <see cref="releaseTime"/>.</summary>
    public bool isHeldClap;

    public double inputTimeSansCalibration;
    public double releaseTimeSansCalibration;

    /// <summary>How much a mistake on this beat counts.</summary>
    public float weight;

    /// <summary>The conductor's running bar count when the beat was made.</summary>
    public int bar = conductor.barNumberMonotonic;

    /// <summary>The row whose player box shows this beat's hit, if it is not the beat's own.</summary>
    public int specialRowToTransferHitTo = NoTransfer;

    public Row row;

    /// <summary>Any press that counts at all is perfect.</summary>
    public bool isLenientMargins;

    public Action? OnDestroyBeat;

    /// <summary>The level's last beat, on which a flawless run is applauded.</summary>
    public bool isLastBeat;

    /// <summary>Another beat of the same player and moment makes the mistake sound for both.</summary>
    public bool dontPlayMistakeSound;

    /// <summary>Judged or cancelled: the beat leaves the game's list at the end of the frame.</summary>
    public bool dead;

    /// <summary>The beat is among the game's pending beats.</summary>
    public bool isPending { get; private set; }

    public bool deadByMistake;

    /// <summary>The beat shares its moment with a companion, which is the one that counts.</summary>
    public bool unhittable;

    /// <summary>The press has been dealt with.</summary>
    public bool hasPulsedBeatSeven;

    /// <summary>The beat must not be pressed.</summary>
    public bool bomb;

    /// <summary>When the row's heart bursts after a hit: the "eighth beat".</summary>
    public double explodeTimeAbs;

    /// <summary>The beat waits for the player, and happens when the press comes.</summary>
    public bool playerDrivesBeatSeven;

    /// <summary>0 until the player has pressed.</summary>
    public double playerDrivenBeatSevenHitTime;

    public Beat(int rowID)
    {
        row = game.rows[rowID];
        RefreshMistakeWeight();
    }

    /// <summary>Made ready to serve again as a new beat of a row, as if it had just been made.</summary>
    /// <remarks>Only for a beat that has left the game and that nothing refers to any more.</remarks>
    private protected virtual void Renew(int rowID)
    {
        (hasHeldPulses, isHeldClap, isLenientMargins, isLastBeat, dontPlayMistakeSound) = (false, false, false, false, false);
        (dead, deadByMistake, unhittable, hasPulsedBeatSeven, bomb, playerDrivesBeatSeven) =
            (false, false, false, false, false, false);
        (inputTimeSansCalibration, releaseTimeSansCalibration, explodeTimeAbs, playerDrivenBeatSevenHitTime) = (0, 0, 0, 0);
        (bar, specialRowToTransferHitTo, OnDestroyBeat, autoPressedCount) = (conductor.barNumberMonotonic, NoTransfer, null, 0);
        RenewSounds();
        row = game.rows[rowID];
        RefreshMistakeWeight();
    }

    public CVPlayer player => row.GetCurrentPlayer();

    public int rowID { get => row.id; set => row = game.rows[value]; }

    /// <summary>When the press is due, by the calibration of the row's player.</summary>
    public double inputTime => (wasDrivenByPlayer ? playerDrivenBeatSevenHitTime : inputTimeSansCalibration) + calibration;

    public double releaseTime => wasDrivenByPlayer
        ? playerDrivenBeatSevenHitTime + (releaseTimeSansCalibration - inputTimeSansCalibration)
        : releaseTimeSansCalibration + calibration;

    protected static LevelBase level => game.currentLevel;

    private bool wasDrivenByPlayer => playerDrivesBeatSeven && playerDrivenBeatSevenHitTime != 0;

    private float calibration => player == CVPlayer.P2 ? CVCalibration.calibration_i_P2 : CVCalibration.calibration_i;

    private bool isOverdue => conductor.audioPos > inputTime + GC.GAME_MARGIN_COUNTED;

    public static implicit operator bool([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Beat? beat) => beat is not null;

    public static void RunEventsTaggedOnMiss(int rowID) => HitTags.Run(rowID, HitTags.Miss);

    public void RefreshMistakeWeight() => weight = level.mistakeWeight * row.mistakeWeight;

    public void SetWeight(float weight) => this.weight = weight;

    public Beat SetOnDestroy(Action action)
    {
        OnDestroyBeat = action;
        return this;
    }

    public Beat SetLastBeat()
    {
        isLastBeat = true;
        return this;
    }

    public Beat SetTransferRow(int row)
    {
        specialRowToTransferHitTo = row;
        return this;
    }

    /// <summary>Whether another beat is due while this one is held.</summary>
    public bool Spans(Beat other) =>
        other.inputTime >= inputTime - SimultaneousMargin && other.inputTime <= releaseTime + SimultaneousMargin;

    public virtual void Update()
    {
        if (dead)
            return;

        if (row.ent is { } shown && conductor.audioPos > inputTime)
            Vfx.rooms[row.room].BeatboxPulsed(shown.hitstripCenter.Position, HitBeatbox, "", scrPlayerbox.CountTextDuration);

        if (row.ent is not { } entity || row.dead)
        {
            ExpireOrphan();
            return;
        }

        if (bomb && isOverdue)
        {
            game.AddHitOffset(rowID, OffsetType.Perfect);
            DestroyBeat();
        }
        else if (isOverdue && !playerDrivesBeatSeven && !hasPulsedBeatSeven)
        {
            Miss(entity);
        }
        else
        {
            PressForCpu(entity.playerBox);
            EndEarlierHold(entity.playerBox);
        }
    }

    public virtual void LateUpdate()
    {
        if (!row.cpuControlled && row.playerBox is { } box)
        {
            if (debugSettings.Auto)
                AutoPlay(box);
            else
                FollowHold(box);
        }

        if (dead)
            DestroyBeat();
    }

    /// <summary>Takes the beat out of the game; with a <paramref name="bar"/>, only if it was made in that bar.</summary>
    public void DestroyBeat(
        bool killSounds = false, bool evenIfHalfwayPlaying = false, bool cutHeldSounds = true, int bar = AnyBar)
    {
        if (bar != AnyBar && bar != this.bar)
            return;

        dead = true;
        ClearFromRow();
        if (killSounds)
            StopSounds(evenIfHalfwayPlaying);
        if (cutHeldSounds)
            CutOffHeldSounds();
        if (playerDrivesBeatSeven)
            AudioManager.LetGo(scrConductor.PlayImmediately(beatHitSound, beatHitSoundMultiplier, BeatSoundMixerGroup));

        OnDestroyBeat?.Invoke();
        hasPulsedBeatSeven = true;
        LeavePending();
        GiveBackSounds();
        if (this is BeatClassic classic)
            game.Retire(classic);
    }

    /// <summary>Puts the beat among the game's pending beats and its row's.</summary>
    public void JoinPending()
    {
        game.beats.Add(this);
        row.pendingBeats.Add(this);
        isPending = true;
    }

    private void LeavePending()
    {
        game.beats.Remove(this);
        row.pendingBeats.Remove(this);
        isPending = false;
    }

    /// <summary>A held beat stays until its release is judged.</summary>
    public void DestroyBeatIfNotHeldBeat(bool killSounds = false, bool evenIfHalfwayPlaying = false)
    {
        if (isHeldClap)
            hasPulsedBeatSeven = true;
        else
            DestroyBeat(killSounds, evenIfHalfwayPlaying);
    }

    /// <summary>Brings the beat so many seconds closer, after a jump in the song. A beat that is then past dies.</summary>
    public virtual void MoveBackBy(double time)
    {
        inputTimeSansCalibration -= time;
        releaseTimeSansCalibration -= time;
        explodeTimeAbs -= time;
        foreach (Voice sound in audioEndTimes.Keys.ToArray())
            EndSoundAt(sound, audioEndTimes[sound] - time);

        dead |= inputTimeSansCalibration < conductor.audioPos;
    }

    /// <summary>Removes what a destroyed beat still shows on its row.</summary>
    protected virtual void ClearFromRow()
    {
    }

    private void ExpireOrphan()
    {
        if (!isOverdue)
            return;

        DestroyBeat();
        printe("Beat deleted cause no corresponding rowProperty");
    }

    private void Miss(RowEntity entity)
    {
        DestroyBeat();
        if (unhittable)
            return;

        if (LEDSign.showMarginError)
            game.statusText.SetStatusText(CVString.Get("status.wayTooLateFeedback"), narrate: true);

        bool isFallible = row.cpuControlled ? entity.playerBox.clumsyCPUTiming != 0 : !debugSettings.Auto;
        if (isFallible && Clock.Frame > row.lastMissedFrame)
            CountMiss(entity);

        scrExecuteOnHit.RunAll(this, rowID, HitType.AnyMiss, HitType.MissCompletely);
        RunEventsTaggedOnMiss(rowID);
        level.OnHit(HitType.BigMiss, this);
    }

    private void CountMiss(RowEntity entity)
    {
        entity.ExpressionPlusFX(scrPlayerbox.MissedExpression);
        game.AddHitOffset(rowID, OffsetType.Missed);
        game.OnMistakeOrHeal(GC.GAME_MARGIN_COUNTED, weight, row, false, CVPlayer.NoChange);
        entity.CrackAdvance(weight);
        game.mistakesManager.UpdateConsecutiveMistakes(player, OffsetType.Missed);
        (this as BeatOneshot)?.KillSubdivBuddyWeights();
        if (!dontPlayMistakeSound)
            entity.playerBox.PlayMistakeSound(GameSoundType.BigMistake, late: true);

        game.FlashBorderFeedback(false, row);
        row.lastMissedFrame = Clock.Frame;
    }
}
