using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Timing;
using static Corvelle.Timing.GameSoundType;

namespace Corvelle.Gameplay;

/// <summary>A wave along a one-shot row: it starts on the "boom", and the player presses a tick later, on the "chak".</summary>
/// <remarks>Positions are crotchets from the start of the bar being prepared, counted from 0.</remarks>
public partial class BeatOneshot : Beat
{
    /// <summary>At this tick or a shorter one there is no time to show the wave travel.</summary>
    private const float ShortestTravelTick = 0.1f;

    private const int FlatPhase = 2;
    private const float WaveOffsetDivisor = 1.33f;
    private const float PolygonSweepDegrees = 60;

    /// <summary>How far the wave that carries this beat has come with it.</summary>
    public int phase;

    /// <summary>Seconds from the start of the bar.</summary>
    public float boomTime, rushTime, chakTime;

    public double boomTimeAbs, rushTimeAbs, chakTimeAbs;

    /// <summary>The seconds that the wave takes to rush to the player box.</summary>
    public float rushAnimDuration;

    public OneshotPulseType pulseType;
    public OneshotFriendGroup friendGroup;

    /// <summary>All parts of the subdivided one-shot that this beat belongs to.</summary>
    public List<BeatOneshot>? subdivBuddies;

    /// <summary>The beat is a freeze-shot.</summary>
    public bool zazovezizo;

    public bool secondSubdivisionOrLater;

    /// <summary>This beat, of its group, is the one counted in the row's beats left to hit.</summary>
    public bool addedBeatEvent;

    public bool skipToFlatAnim;
    public bool weightWasReduced;

    /// <summary>Crotchets from boom to chak, without a freeze-shot's delay.</summary>
    public float tick;

    public CVWave? assignedToWave;
    public int subdivCount;
    public int subdivIndex;
    public float waveOffset;
    public float polygonRotation;

    public BeatOneshot(int rowID)
        : base(rowID) => playerHitSoundsIndex = MixerPath.OneshotIndex;

    public float boomPeriod => (float)(rushTimeAbs - boomTimeAbs) / 2;

    public float wavePeriod => (float)(chakTimeAbs - boomTimeAbs);

    public List<BeatOneshot>? friends => friendGroup.friends;

    public bool isPolygon => pulseType is OneshotPulseType.Square or OneshotPulseType.Triangle;

    public override CVGameSoundData hitSoundData => ClapOfPlayer(ClapSoundP1Oneshot, ClapSoundP2Oneshot, ClapSoundCPUOneshot);

    /// <summary>Fills the beat, schedules its sounds and defers its looks to their beats.</summary>
    /// <param name="boomStartBeat">The cue; the boom follows <paramref name="delayBeatOffset"/> crotchets later.</param>
    /// <param name="customHitSound">The boom's sound; empty for the row's own.</param>
    /// <param name="delay">By how many crotchets a freeze-shot's hit comes late.</param>
    /// <param name="visualFreezeBeatOverride">If positive, where the waves freeze, before the offset is added.</param>
    /// <param name="holdCueOffset">By how many crotchets a hold's cue precedes the boom.</param>
    public BeatOneshot AddBeatOneShot(
        float boomStartBeat, float tick, OneshotPulseType pulseType = OneshotPulseType.Wave, string? customHitSound = "",
        float delay = 0, float delayBeatOffset = 0, float visualFreezeBeatOverride = 0, int subdivCount = 1, int subdivIndex = 0,
        bool isBurnshot = false, float holdDuration = 0, float holdCueOffset = 0)
    {
        var at = new Positions(boomStartBeat, boomStartBeat + delayBeatOffset, tick, delay);
        SetShape(at, pulseType, subdivCount, subdivIndex);
        hasHeldPulses = isHeldClap = holdDuration > 0;
        float holdEnd = conductor.BeatToTime(at.Hit + holdDuration);
        bool isPushed = SetTimes(at, isBurnshot, holdEnd);
        JoinFriends(at);
        AnnounceOnRow(at);

        PlayBoom(customHitSound == "" ? row.rowSound : customHitSound);
        if (isPushed)
        {
            PlayPushedHit(at);
        }
        else
        {
            PlayHitSoundIfNoOthersPlaying(chakTime);
            if (zazovezizo)
                Freeze(at, visualFreezeBeatOverride > 0 ? delayBeatOffset + visualFreezeBeatOverride : at.UndelayedHit);
            else if (isBurnshot && !secondSubdivisionOrLater)
                Burn(at);
        }

        if (isHeldClap)
        {
            PlayHeldClapSound(chakTime, holdEnd);
            PlayCue(HoldshotSoundCue, conductor.BeatToTime(at.Boom - holdCueOffset));
        }

        return this;
    }

    /// <summary>Whether the wave is fast enough to leave afterimages.</summary>
    public bool ShouldHaveShadows() =>
        tick > 0 && !friendGroup.hasZazovezizo && !isPolygon && gc.minOneshotLengthForShadows > chakTimeAbs - boomTimeAbs;

    /// <summary>After a mistake on one part of a subdivided one-shot, its other parts count for less.</summary>
    public void KillSubdivBuddyWeights()
    {
        foreach (BeatOneshot buddy in subdivBuddies ?? [])
        {
            if (!buddy.weightWasReduced)
                buddy.weight *= level.subdivisionMissWeight;
            buddy.weightWasReduced = true;
        }
    }

    public override void MoveBackBy(double time)
    {
        base.MoveBackBy(time);
        boomTimeAbs -= time;
        rushTimeAbs -= time;
        chakTimeAbs -= time;
    }

    protected override (GameSoundType Start, GameSoundType End) HeldClapSounds(bool isShort) =>
        (HoldshotSoundClapStart, isShort ? HoldshotSoundClapShortEnd : HoldshotSoundClapLongEnd);

    /// <summary>The rush takes at most half of the way from boom to chak.</summary>
    private static float RushDuration(float boom, float crotchets) =>
        Math.Min(game.animationRush.duration / game.animationRush.timeScale, conductor.DurationBeatsToTime(boom, crotchets) / 2);

    private void SetShape(Positions at, OneshotPulseType type, int count, int index)
    {
        (tick, pulseType, subdivCount, subdivIndex) = (at.Tick, type, count, index);
        waveOffset = count > 0 ? (count - index - 1f) / count / WaveOffsetDivisor : 0;
        polygonRotation = count > 1 ? index / (count - 1f) * PolygonSweepDegrees : 0;
        zazovezizo = at.Delay > 0;
        secondSubdivisionOrLater = index > 0;
        skipToFlatAnim = tick <= ShortestTravelTick;
        phase = skipToFlatAnim ? FlatPhase : 0;
    }

    /// <returns>Whether the level's pause on the seventh beat pushed the hit back.</returns>
    private bool SetTimes(Positions at, bool isBurnshot, float holdEnd)
    {
        rushAnimDuration = RushDuration(at.Boom, tick);
        boomTime = conductor.BeatToTime(at.Boom);
        chakTime = conductor.BeatToTime(at.Hit);
        rushTime = conductor.BeatToTime(isBurnshot ? at.Hit : at.UndelayedHit) - rushAnimDuration;

        float crotchet = conductor.crotchet;
        float pause = BeatClassic.LeadBeatboxes * crotchet;
        bool meetsPause = level.pauseOnBeatSeven && boomTime < pause;
        bool isPushed = meetsPause && chakTime >= pause;
        chakTime += isPushed ? crotchet : 0;
        rushTime += meetsPause && rushTime >= pause ? crotchet : 0;

        double barStart = conductor.startOfNextBar;
        (boomTimeAbs, rushTimeAbs, chakTimeAbs) = (barStart + boomTime, barStart + rushTime, barStart + chakTime);
        (inputTimeSansCalibration, releaseTimeSansCalibration) = (chakTimeAbs, barStart + holdEnd);
        explodeTimeAbs = releaseTimeSansCalibration + crotchet * level.crotchetsToExplode;
        return isPushed;
    }

    /// <summary>Of the row's beats that share a hit time only one counts: a held one, or else the first.</summary>
    private void JoinFriends(Positions at)
    {
        BeatOneshot? hittable = null;
        // The row's own pending beats are those of the game's that are on this row, in the same order.
        foreach (Beat pending in row.pendingBeats)
        {
            if (pending is not BeatOneshot other || other == this || other.row != row
                || !CVUtils.WithinSmallMargin(other.inputTimeSansCalibration, inputTimeSansCalibration))
            {
                continue;
            }

            hittable = isHeldClap ? this : other.isHeldClap ? other : hittable ?? other;
            (other.subdivCount, other.subdivIndex) = (subdivCount, subdivIndex);
            other.friendGroup.friends ??= [other];
            friendGroup = other.friendGroup;
        }

        if (zazovezizo)
            (friendGroup.hasZazovezizo, friendGroup.delay) = (true, at.Delay);
        else if (friendGroup.hasZazovezizo)
            RushBeforeFreeze(at);

        friends?.Add(this);
        foreach (BeatOneshot friend in friends ?? [])
        {
            friend.unhittable = friend != hittable;
            if (!level.oldSubdivFriendBehavior && (friend.waveOffset == 0 || waveOffset == 0))
                friend.waveOffset = waveOffset = Math.Max(friend.waveOffset, waveOffset);
        }
    }

    /// <summary>A friend's freeze stops every wave of the row, so this one must have arrived by then.</summary>
    private void RushBeforeFreeze(Positions at)
    {
        rushAnimDuration = RushDuration(at.Boom, tick - friendGroup.delay);
        float frozen = conductor.DurationBeatsToTime(at.Boom, friendGroup.delay);
        rushTime = conductor.BeatToTime(at.UndelayedHit) - frozen - rushAnimDuration;
        rushTimeAbs = conductor.startOfNextBar + rushTime;
    }

    private void AnnounceOnRow(Positions at)
    {
        if (!unhittable && friends?.Exists(static friend => friend.addedBeatEvent) != true)
        {
            addedBeatEvent = true;
            OnRowAtEvery(at.Cue, CountCue);
            OnRowAtEvery(at.Hit, CountHit);
        }

        OnRowAtEvery(at.Cue, ShowAsOneshot);
    }

    private static readonly Action<RowEntity> CountCue = static entity => entity.beatsLeftToHit++;
    private static readonly Action<RowEntity> CountHit = static entity => entity.beatsLeftToHit--;
    private static readonly Action<RowEntity> ShowAsOneshot = static entity => entity.SwitchRowTypeAppearance(RowType.Oneshot);

    /// <summary>Does something to the row's entity on a beat, even if this beat has been judged by then.</summary>
    private void OnRowAt(float position, Action<RowEntity> step) => scrExecuteOnCertainBeat.AddOnce(() =>
    {
        if (row.ent is { } entity)
            step(entity);
    }, position, minusLatency: false, LevelEventType.None);

    /// <summary>
    /// <see cref="OnRowAt"/> for a step that captures nothing, which the compiler makes once: the row makes its call once too,
    /// so that the step makes no garbage.
    /// </summary>
    private void OnRowAtEvery(float position, Action<RowEntity> step) =>
        scrExecuteOnCertainBeat.AddOnce(row.OnEntity(step), position, minusLatency: false, LevelEventType.None);

    /// <summary>The moments of a one-shot, in crotchets.</summary>
    private readonly record struct Positions(float Cue, float Boom, float Tick, float Delay)
    {
        public float UndelayedHit => Boom + Tick;

        public float Hit => Boom + Tick + Delay;
    }
}
