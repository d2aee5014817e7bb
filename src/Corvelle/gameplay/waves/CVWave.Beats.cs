/*
 * Takes a wave through its beat's phases: a boom and then a rush, or one single run. CVWaveManager
 * calls UpdateMechanicsUsingBeat for a pending beat once its boom time has come, and the phase,
 * kept on the beat and not on the wave, picks UpdateBoom or UpdateRush. Beats that share a hit can
 * drive the same wave, so their booms are counted and the count decides whether a rush is played.
 */
namespace Corvelle.Gameplay;

// What a wave does as its beat goes through its phases.
public sealed partial class CVWave
{
    /// <summary>
    /// Values of BeatOneshot.phase. The manager stops passing a beat on at RushShown; one at
    /// SingleShown still comes, but matches no branch.
    /// </summary>
    public const int AwaitingBoom = 0;
    public const int BoomShown = 1;
    public const int RushShown = 2;
    public const int SingleShown = 3;

    /// <summary>The time of its animation at which a single run reaches the line's end, in rushes.</summary>
    private const float SingleRunLength = 1.2f;

    /// <summary>
    /// Share of white in the highlight as a flash starts: 0.25 leaves it a quarter white, fading to
    /// the line's colour over the boom period.
    /// </summary>
    private const float FriendFlash = 0.25f;
    private const float LastFriendFlash = 0.75f;

    /// <summary>Stands in for a period of no length, so that no speed is infinite.</summary>
    private const float ShortestPeriod = 0.001f;

    public WaveType lastWaveType;
    /// <summary>
    /// A wave's rest depends on this, so setting it makes the manager look at the waves again.
    /// </summary>
    public BeatOneshot? assignedBeat
    {
        get;
        set
        {
            field = value;
            manager.WavesChanged();
        }
    }
    /// <summary>
    /// Compared by reference: booms add up only while the beats carry the same list instance.
    /// </summary>
    public List<BeatOneshot>? currentFriendsList;

    /// <summary>How many booms of the beats that share this wave's hit have come.</summary>
    public int friendsAdded;

    public OneshotPulseType pulseType;

    /// <summary>
    /// A beat that stops being pending frees the wave, though assignedBeat still points to it.
    /// </summary>
    public bool assignedToActiveBeat => assignedBeat is { isPending: true };

    private static bool UsesOldFriends => game.currentLevel.oldSubdivFriendBehavior;

    /// <summary>
    /// Links both sides. A friend that joins later through the manager sets only its own
    /// assignedToWave, so assignedBeat stays the beat that claimed the wave.
    /// </summary>
    public bool AttemptToAssignBeat(BeatOneshot beat)
    {
        if (assignedToActiveBeat)
            return false;

        (beat.assignedToWave, assignedBeat) = (this, beat);
        return true;
    }

    public void UpdateMechanicsUsingBeat(BeatOneshot beat)
    {
        // Takes one step a call, so a beat whose rush is already due still shows its boom first.
        if (beat.phase == AwaitingBoom)
            UpdateBoom(beat);
        else if (beat.phase == BoomShown)
            UpdateRush(beat);
    }

    /// <summary>The playback speed at which a rush takes so many seconds.</summary>
    private static float SpeedFor(float seconds) =>
        game.animationRush.duration / game.animationRush.timeScale / MathF.Max(seconds, ShortestPeriod);

    /// <summary>Under the old rules, the last of a run of triangles takes away the wave that shared their hit.</summary>
    private static void FlattenWaveOfBuddies(BeatOneshot beat) =>
        beat.subdivBuddies?.SelectMany(buddy => buddy.friends ?? [])
            .FirstOrDefault(friend => friend.pulseType == OneshotPulseType.Wave)?.assignedToWave?.Flatten();

    private void UpdateBoom(BeatOneshot beat)
    {
        bool isTriangle = beat.pulseType == OneshotPulseType.Triangle;
        positionOffset = beat.waveOffset;
        polygonRotOffset = isTriangle ? beat.polygonRotation : 0;
        // Has to precede the lines that set hold and play an animation, as it may swap the
        // renderer they write to.
        TakeShapeOf(beat);
        (frozen, timeSpentFrozen) = (false, 0);
        if (UsesOldFriends && isTriangle && beat.subdivCount == beat.subdivIndex + 1)
            FlattenWaveOfBuddies(beat);

        // Starts from the claiming beat; CountFriend then adds held friends with |=, so this must
        // come first.
        waveRenderer.hold = assignedBeat?.isHeldClap ?? false;
        if (waveType == WaveType.Single)
        {
            beat.phase = SingleShown;
            // With a rush of one second at normal speed and a wavePeriod of 0.5, the speed is 2 *
            // 1.2 = 2.4.
            PlayAnimation(game.animationSingle, rewind: true, SpeedFor(beat.wavePeriod) * SingleRunLength);
        }
        else
        {
            beat.phase = BoomShown;
            // Setting frozen clears this flag, so it must be set after that reset.
            zazovezizoAndNotFrozenYet = beat.friendGroup.hasZazovezizo;
            PlayBoom(beat, rewind: true);
            CountFriend(beat);
        }

        ent.heart.Beat();
        game.hitStripManager.PingRow(ent.row);
    }

    private void TakeShapeOf(BeatOneshot beat)
    {
        if (beat.isPolygon != (pulseType is OneshotPulseType.Square or OneshotPulseType.Triangle))
        {
            // Flattens through the renderer still in use, hence before the swap. A wave with only
            // its own renderer keeps it.
            Flatten();
            if (multiPulse_PolygonRenderer is { } polygon)
            {
                waveRenderer = beat.isPolygon ? polygon : multiPulse_PulseRenderer!;
                polygon.visible = beat.isPolygon;
            }
        }

        pulseType = beat.pulseType;
        (waveRenderer as CVWaveRenderer_Pulse)?.isHeart = pulseType == OneshotPulseType.Heart;
    }

    private void PlayBoom(BeatOneshot beat, bool rewind)
    {
        CVWaveAnimation boom = waveType switch
        {
            WaveType.Ball => game.animationBallBoom,
            WaveType.Spring => game.animationSpringBoom,
            WaveType.Spike => game.animationSpikeBoom,
            WaveType.SpikeHuge => game.animationSpikeHugeBoom,
            _ => game.animationBoom,
        };
        // A boom is sped up but not slowed: if a rush lasts one second, a period of 0.5 gives 2,
        // while 4 gives 0.25, raised to 1.
        PlayAnimation(boom, rewind, MathF.Max(SpeedFor(beat.boomPeriod), 1));
        lastWaveType = waveType;
    }

    private void CountFriend(BeatOneshot beat)
    {
        if (beat.friends != currentFriendsList || beat.friends is null)
            (currentFriendsList, friendsAdded) = (beat.friends, 0);
        if (currentFriendsList is not { Count: > 0 } friends)
            return;

        // With three friends the booms flash at 0.25, 0.25 and 0.75.
        waveRenderer.Flash(++friendsAdded == friends.Count ? LastFriendFlash : FriendFlash, beat.boomPeriod);
        waveRenderer.hold |= friends.Exists(friend => friend.isHeldClap);
    }

    private void UpdateRush(BeatOneshot beat)
    {
        if (UsesOldFriends && pulseType == OneshotPulseType.Wave
            && beat.friends?.Exists(friend => friend.pulseType == OneshotPulseType.Triangle) == true)
        {
            // Moves the phase on without a rush, so the manager stops passing this beat.
            beat.phase = RushShown;
            return;
        }

        // The row's wave type changed since the boom, so the new type's boom carries on from the
        // time already reached.
        if (lastWaveType != waveType)
            PlayBoom(beat, rewind: false);
        // Time spent frozen delays the rush by as much.
        if (waveType == WaveType.Single || !conductor.HasReachedVisual(beat.rushTimeAbs + timeSpentFrozen))
            return;

        shadowsOnForNewestBeat = beat.ShouldHaveShadows();
        // Set before the friends are checked, so a beat that finds booms missing does not try
        // again. Triangles rush regardless.
        beat.phase = RushShown;
        bool awaitsFriends = beat.friends is { Count: > 0 } friends && friendsAdded != friends.Count;
        if (!awaitsFriends || beat.pulseType == OneshotPulseType.Triangle)
            PlayRush(beat);
    }

    private void PlayRush(BeatOneshot beat)
    {
        // Only logged: SpeedFor divides by ShortestPeriod instead, so the speed stays finite.
        if (beat.rushAnimDuration == 0)
            Log.Info("Rush animation duration is 0?");

        CVWaveAnimation rush = waveType switch
        {
            WaveType.Spring => game.animationSpringRush,
            WaveType.Ball => game.animationBallRush,
            _ => game.animationRush,
        };
        PlayAnimation(rush, rewind: true, SpeedFor(beat.rushAnimDuration));
        // Follows PlayAnimation, which sets the playbackSpeed that the shadows take over.
        if (ShadowsAllowed && shadowsOnForNewestBeat)
            manager.ResetShadows(playbackSpeed);
    }
}
