using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Narrative;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

// Positions are crotchets from the start of the bar, counted from 0. During a jump through the song a beat is refused, and
// null returned, unless it can still be running where the jump ends.
public sealed partial class scnGame : IConductedGame
{
    /// <summary>In place of a tick: the row's own.</summary>
    public const float RowTick = 999;

    private const int FullLength = 7;
    private const int NoSyncopation = -1;
    private const int AnyBar = -1;

    /// <summary>Two bars' worth of beats on every row: as many as can be pending at once in a busy level.</summary>
    private const int SpareBeatsMadeAhead = 2 * GC.MaxRowCount;

    /// <summary>
    /// The sounds of those beats: a voice rests for a while after its sound before it plays another, so about as many
    /// are in use at once in a busy level.
    /// </summary>
    private const int SpareVoicesMadeAhead = SpareBeatsMadeAhead * BeatClassic.UsualSoundCount;

    /// <summary>No beat lasts longer than this many bars.</summary>
    private const int BarsABeatReaches = 3;

    /// <summary>A sound that is due sooner than this is stopped by a jump instead of being moved.</summary>
    private const float SecondsToMoveASound = 0.1f;

    /// <summary>The pending beats, oldest first. Each takes itself out when it is done.</summary>
    public readonly List<Beat> beats = [];

    // The conductor paces the beats of the game that is open, the colour settings ask where its level came from, and the
    // effects ask it how to look.
    static scnGame()
    {
        scrConductor.conductedGame = () => instance;
        CVUtils.playingUserMadeLevel = () => instance is not null && levelToLoadSource == LevelSource.ExternalPath;
        scrVfxControl.playedGame = () => instance;
    }

    void IConductedGame.UpdateBeats() => ListWalk.All(beats, static beat => beat.Update());

    void IConductedGame.LateUpdateBeats() => ListWalk.Remaining(beats, static beat => beat.LateUpdate());

    Dictionary<string, SoundClip>? IConductedGame.preparedAudioClips => currentLevel?.preparedAudioClips;

    /// <summary>
    /// Classic beats that have left the game, in the order they left. Each serves again as a new beat once nothing holds it
    /// any more, so that a bar's beats make no garbage.
    /// </summary>
    private readonly List<BeatClassic> spentBeats = [];

    public BeatClassic? AddBeat(
        int rowID,
        float startBeat,
        float tick = RowTick,
        SwingBeatType beattype = SwingBeatType.Normal,
        float customswing = 0,
        int length = FullLength,
        SoundData? customBeatsound = null)
    {
        Row row = rows[rowID];
        return IsJumpedOver(startBeat, tick, length) ? null : Queue(NewClassicBeat(rowID).Add7BeatsClassic(
            startBeat, TickOf(row, tick), beattype, customswing, 0, row.syncoBeat, row.syncoSwing, length, customBeatsound));
    }

    public BeatClassic? AddBeatHold(
        int rowID,
        float startBeat,
        float tick = RowTick,
        float holdTimeInCrotchets = 1,
        int length = FullLength,
        SoundData? customBeatsound = null)
    {
        Row row = rows[rowID];
        return IsJumpedOver(startBeat, tick, length) ? null : Queue(NewClassicBeat(rowID).Add7BeatsClassic(
            startBeat, TickOf(row, tick), SwingBeatType.Normal, 0, holdTimeInCrotchets,
            NoSyncopation, 0, length, customBeatsound));
    }

    /// <summary>A beat whose pulses are seconds from the start of the song. The offset is added to the caller's array.</summary>
    public BeatClassic? AddBeatFree(
        int rowID, float[] arrTimes, bool playerDrivesBeatSeven = false, bool isLenientMargins = false, float offset = 0)
    {
        if (conductor.isScrubbing)
            return null;

        for (int i = 0; i < arrTimes.Length; i++)
            arrTimes[i] += offset;
        return Queue(NewClassicBeat(rowID).Add7BeatsFreetime(arrTimes, playerDrivesBeatSeven, isLenientMargins));
    }

    /// <summary>A beat that visits any boxes in any order, at seconds from the start of the bar.</summary>
    public BeatClassic? AddBeatFreeFlex(
        int rowID, int[] arrBeatboxes, float[] arrTimesFSAB, float[]? arrReleaseTimesFSAB = null) =>
        IsJumpedOver(arrTimesFSAB[^1]) ? null : Queue(NewClassicBeat(rowID).Add7BeatsFreetimeFlexible(
            arrBeatboxes, arrTimesFSAB, arrReleaseTimesFSAB, false, false, NoSyncopation, null));

    public BeatOneshot? AddBeatOneshot(
        int rowID,
        float startBeat,
        float tick = RowTick,
        OneshotPulseType pulseType = OneshotPulseType.Wave,
        string customHitSound = "",
        float delay = 0,
        float delayBeatOffset = 0,
        float visualFreezeBeatOverride = 0,
        int subdivCount = 1,
        int subdivIndex = 0,
        bool isBurnshot = false,
        float holdDuration = 0,
        float holdCueOffset = 0) =>
        conductor.isScrubbing ? null : Queue(new BeatOneshot(rowID).AddBeatOneShot(
            startBeat, TickOf(rows[rowID], tick), pulseType, customHitSound, delay, delayBeatOffset, visualFreezeBeatOverride,
            subdivCount, subdivIndex, isBurnshot, holdDuration, holdCueOffset));

    /// <summary>Ends every pending beat. Given a bar, the sounds that the bar before it scheduled are spared.</summary>
    public void StopBeats(bool killHalfwayPlayingSounds = true, int bar = AnyBar)
    {
        foreach (Row row in rows)
        {
            if (row.ent is not { } entity)
                continue;

            FlattenBeatboxes(entity);
            entity.oneshotRowController.FlattenWaves();
            entity.subdivisionSpotlightController.Kill();
        }

        DestroyBeats(beats, killHalfwayPlayingSounds, bar);
        foreach (Voice sound in conductor.audiosourcesFromPlayBeat)
        {
            bool spared = (bar != AnyBar && conductor.audiosourcesFromPlayBeatPrevBar.Contains(sound))
                || (!killHalfwayPlayingSounds && sound.IsActuallyPlayingNotJustScheduled());
            if (!spared)
                sound.Stop();
        }
    }

    public void StopBeatsFromRow(int rowID, bool killHalfwayPlayingSounds = true)
    {
        if (rows[rowID] is { rowType: RowType.Classic or RowType.Hold, ent: { } entity })
            FlattenBeatboxes(entity);
        DestroyBeats(beats.Where(beat => beat.rowID == rowID), killHalfwayPlayingSounds, AnyBar);
    }

    /// <summary>After a jump of that many seconds: brings the pending beats and their sounds along.</summary>
    public void MoveBackBeats(double time)
    {
        foreach (Beat beat in beats.ToArray())
            beat.MoveBackBy(time);

        foreach (Voice sound in conductor.audiosourcesFromPlayBeat)
        {
            double start = conductor.audioStartTimesFromPlayBeat.GetValueOrDefault(sound) - time;
            conductor.audioStartTimesFromPlayBeat[sound] = start;
            if (sound.IsActuallyPlayingNotJustScheduled() || conductor.audioPos > start - SecondsToMoveASound)
                sound.Stop();
            else
                sound.Reschedule(start);
        }
    }

    /// <summary>After a jump of that many seconds: lets them pass for the timed actions and the dialogue.</summary>
    public void MoveBackTimedActions(double moveBackBy)
    {
        // A level written only in code keeps its timed actions on its own clock.
        if (currentLevel.data is not null)
        {
            foreach (TimedAction timed in timedActions)
                timed.timeOfEnd -= (float)moveBackBy;
            RunTimedActions();
        }

        CVInk.mainDialogue?.FastForward(moveBackBy);
    }

    /// <summary>
    /// Spare classic beats, with room for their pulses and sounds, and voices to play those sounds, for the first bars of a
    /// level with every row busy.
    /// </summary>
    private void MakeSpareBeats()
    {
        for (int i = spentBeats.Count; i < SpareBeatsMadeAhead; i++)
            Retire(BeatClassic.MadeAhead(i % rows.Length));
        conductor.ReserveBeatSoundRoom(SpareVoicesMadeAhead);
        AudioManager.Instance.MakeSpareVoices(SpareVoicesMadeAhead);
        ReserveHitRoom();
        // A press lights a strip in each room whose rows it reaches.
        if (!currentLevel.noHitStrips)
            hitStripManager.MakeStripsAhead(rooms.Length);
    }

    /// <summary>
    /// Room in the lists of judged hits for a hit of every beat the level gives, so that they do not grow, a bar at a time
    /// further into a long level, during play.
    /// </summary>
    private void ReserveHitRoom()
    {
        if (currentLevel.data is not { } data)
            return;

        Span<int> byRow = stackalloc int[GC.MaxRowCount];
        foreach (LevelEvent_Base levelEvent in data.levelEvents)
        {
            bool givesBeats = levelEvent.type is LevelEventType.AddClassicBeat or LevelEventType.AddOneshotBeat
                or LevelEventType.AddFreeTimeBeat;
            if (givesBeats && levelEvent.active && (uint)levelEvent.row < (uint)byRow.Length)
                byRow[levelEvent.row]++;
        }

        int all = 0;
        for (int row = 0; row < byRow.Length; row++)
        {
            rowsHitOffsets[row].EnsureCapacity(byRow[row]);
            all += byRow[row];
        }

        allHitOffsets.EnsureCapacity(all);
        p1HitTimes.EnsureCapacity(all);
        if (GC.twoPlayerMode)
            p2HitTimes.EnsureCapacity(all);
    }

    /// <summary>Keeps a classic beat that has left the game, to serve again later.</summary>
    internal void Retire(BeatClassic beat)
    {
        if (beat.retiredOnFrame != BeatClassic.NotRetired)
            return;

        beat.retiredOnFrame = Clock.Frame;
        spentBeats.Add(beat);
    }

    /// <summary>
    /// A spent beat made new, or a new one. A beat serves again only from the frame after it left, when whatever it
    /// called on its way out is done with it, and only once no player box holds it.
    /// </summary>
    private BeatClassic NewClassicBeat(int rowID)
    {
        // The latest to leave first, whose lists are the likeliest to be in the processor's cache.
        for (int i = spentBeats.Count - 1; i >= 0; i--)
        {
            BeatClassic spent = spentBeats[i];
            if (spent.retiredOnFrame < Clock.Frame && !IsHeldByAPlayer(spent))
            {
                spentBeats.RemoveAt(i);
                return spent.Reused(rowID);
            }
        }

        return new BeatClassic(rowID);
    }

    private bool IsHeldByAPlayer(Beat beat)
    {
        if (Array.IndexOf(playerCaughtHoldBeat, beat) >= 0)
            return true;

        foreach (Row row in rows)
        {
            if (row.playerBox?.currentHoldBeat == beat)
                return true;
        }

        return false;
    }

    private static float TickOf(Row row, float tick) => tick == RowTick ? row.tick : tick;

    private static bool IsJumpedOver(float startBeat, float tick, int length) =>
        conductor.isScrubbing && IsJumpedOver(conductor.BeatToTime(startBeat + (length - 1) * tick));

    private static bool IsJumpedOver(float lastPulseSeconds) => conductor.isScrubbing
        && (lastPulseSeconds < conductor.barLength || conductor.barNumber + BarsABeatReaches < conductor.scrubDestination);

    private static void FlattenBeatboxes(RowEntity entity)
    {
        foreach (scrBeatbox box in entity.classicRowController.beatboxes)
            box.Flatten();
    }

    private static void DestroyBeats(IEnumerable<Beat> doomed, bool evenIfHalfwayPlaying, int bar)
    {
        foreach (Beat beat in doomed.Reverse().ToArray())
            beat.DestroyBeat(killSounds: true, evenIfHalfwayPlaying, cutHeldSounds: true, bar);
    }

    private T Queue<T>(T beat)
        where T : Beat
    {
        beat.JoinPending();
        return beat;
    }
}
