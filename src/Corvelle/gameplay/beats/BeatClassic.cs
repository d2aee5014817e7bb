using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

/// <summary>A run of pulses across a row's beat boxes. The player answers the pulse on the seventh.</summary>
/// <remarks>Positions are crotchets from the start of the bar being prepared, counted from 0.</remarks>
public partial class BeatClassic : Beat
{
    /// <summary>In place of a box's number: the run ends here, unanswered.</summary>
    public const int DestroyBeatNumber = -99;

    /// <summary>The boxes that lead up to the hit.</summary>
    public const int LeadBeatboxes = HitBeatbox - 1;

    /// <summary>The input time of a run that never reaches the seventh box.</summary>
    private const double Never = double.MaxValue / 2;

    private const int NoSyncopation = -1;
    private const float DefaultSyncoSwing = 0.5f;

    /// <summary>By a run's length: the boxes it visits, which end on the seventh.</summary>
    private static readonly int[][] BoxesOfRun =
        [.. Enumerable.Range(0, HitBeatbox + 1).Select(static length => Enumerable.Range(HitBeatbox + 1 - length, length).ToArray())];

    /// <summary>By a run's length: room to work out its pulses' times, which the beat copies before it returns.</summary>
    private static readonly float[][] ScratchTimes =
        [.. Enumerable.Range(0, HitBeatbox + 1).Select(static length => new float[length])];

    private static readonly float[][] ScratchReleases =
        [.. Enumerable.Range(0, HitBeatbox + 1).Select(static length => new float[length])];

    /// <summary>In <see cref="retiredOnFrame"/>: the beat is in the game, or has not left it yet.</summary>
    internal const int NotRetired = -1;

    /// <summary>In time order.</summary>
    public readonly List<SingleBeat> beats = [];

    /// <summary>The frame in which the beat left the game, to serve again later.</summary>
    internal int retiredOnFrame = NotRetired;

    /// <summary>The pulses of the run that this beat was before it served again, to be filled anew.</summary>
    private readonly List<SingleBeat> sparePulses = [];

    public float defaultTick;
    public float swing;
    public SwingBeatType swingType;

    /// <summary>Seconds from the start of the bar to the first pulse.</summary>
    public float offset;

    /// <summary><see cref="defaultTick"/>, but at most 1.</summary>
    public float tick;

    public BeatClassic(int rowID)
        : base(rowID) => specialRowToTransferHitTo = row.transferTarget;

    /// <summary>Where a pulse, counted from 0, falls in a regular run.</summary>
    public static float PulsePosition(int i, float startbeat, float tick, SwingBeatType swingType, float swing)
    {
        bool isOdd = i % 2 == 1;
        float straight = startbeat + tick * i;
        float next = startbeat + tick * (i + 1);
        return swingType switch
        {
            SwingBeatType.SwingSimpleThird when isOdd => next - 1f / 3,
            SwingBeatType.SwingSimpleQuarter when isOdd => next - 0.25f,
            SwingBeatType.SwingCustom when MathF.Round(startbeat / tick + i) % 2 == 1 => next - swing,
            SwingBeatType.SwingCustomNew or SwingBeatType.SwingSimpleCustom when isOdd => next - swing,
            SwingBeatType.SwingCustomReverse => isOdd ? next : startbeat + tick * (i + 2) - swing,
            SwingBeatType.SwingDefineSpacing when isOdd => straight + swing,
            _ => straight,
        };
    }

    /// <summary>By what share of a tick the pulses after a syncopated one come early.</summary>
    public static float SyncopationShift(float syncoSwing) => syncoSwing > 0 ? syncoSwing : DefaultSyncoSwing;

    /// <summary>Fills the beat with a regular run, whose <paramref name="length"/> pulses end on the seventh box.</summary>
    public BeatClassic Add7BeatsClassic(
        float startbeat, float tick, SwingBeatType swingType = SwingBeatType.Normal, float customswing = 0,
        float holdTimeInCrotchets = 0, int syncoBeat = NoSyncopation, float syncoSwing = 0, int length = HitBeatbox,
        SoundData? customBeatsound = null)
    {
        offset = conductor.BeatToTime(startbeat);
        (this.tick, defaultTick, swing, this.swingType) = (tick, tick, customswing, swingType);

        length = Math.Clamp(length, 1, HitBeatbox);
        int[] numbers = BoxesOfRun[length];
        float[] times = ScratchTimes[length];
        float[]? releases = holdTimeInCrotchets == 0 ? null : ScratchReleases[length];
        for (int i = 0; i < length; i++)
        {
            float shift = IsSyncopated(syncoBeat) && i > syncoBeat ? -tick * SyncopationShift(syncoSwing) : 0;
            float position = shift + PulsePosition(i, startbeat, tick, swingType, customswing);
            times[i] = conductor.BeatToTime(position);
            if (level.pauseOnBeatSeven && times[i] >= LeadBeatboxes * conductor.crotchet)
                times[i] += conductor.crotchet;
            releases?[i] = conductor.BeatToTime(position + holdTimeInCrotchets);
        }

        return Add7BeatsFreetimeFlexible(numbers, times, releases, syncoBeat: syncoBeat, customBeatsound: customBeatsound);
    }

    /// <summary>Fills the beat with seven pulses, given in seconds of the song at normal speed.</summary>
    public BeatClassic Add7BeatsFreetime(float[] arrTimes, bool playerDrivesBeatSeven = false, bool isLenientMargins = false)
    {
        double barStart = conductor.startOfNextBar - conductor.startOfSong;
        float[] times = ScratchTimes[Math.Min(arrTimes.Length, HitBeatbox)];
        for (int i = 0; i < times.Length; i++)
            times[i] = (float)(arrTimes[i] / CVTime.speed - barStart);
        return Add7BeatsFreetimeFlexible(BoxesOfRun[HitBeatbox], times, null, playerDrivesBeatSeven, isLenientMargins);
    }

    /// <summary>Fills the beat with pulses on any boxes, in seconds from the start of the bar, and schedules them.</summary>
    public BeatClassic Add7BeatsFreetimeFlexible(
        int[] arrBeatboxNumbers, float[] arrTimesFromStartOfBar, float[]? arrTimesReleaseFromStartOfBar = null,
        bool playerDrivesBeatSeven = false, bool isLenientMargins = false, int syncoBeat = NoSyncopation,
        SoundData? customBeatsound = null)
    {
        float[] times = arrTimesFromStartOfBar;
        float[] releases = arrTimesReleaseFromStartOfBar ?? times;
        bomb = arrBeatboxNumbers is [HitBeatbox, ..] && level.bombBeats;
        this.playerDrivesBeatSeven = playerDrivesBeatSeven || level.playerDrivesBeatSeven;
        this.isLenientMargins = isLenientMargins || this.playerDrivesBeatSeven;
        inputTimeSansCalibration = releaseTimeSansCalibration = explodeTimeAbs = Never;
        tick = Math.Min(tick, 1);
        AddPulses(arrBeatboxNumbers, times, releases);
        BananaBeatsCalculation();

        for (int i = 0; i < beats.Count && beats[i].beatboxNumber != DestroyBeatNumber; i++)
        {
            PlayPulse(i, times, releases[i], syncoBeat, customBeatsound);
            if (beats[i].beatboxNumber == HitBeatbox)
                SetAnsweredPulse(beats[i], times[i], releases[i]);
        }

        return this;
    }

    /// <summary>Sets when the heart bursts after a hit so many seconds from the start of the bar.</summary>
    public void SetHeartExplosion(double hittimeFSAB)
    {
        double time = level.crotchetsToExplode * conductor.crotchet + hittimeFSAB;
        if (level.heartExplodeType == HeartExplodeType.GatherAndCeil)
            time = CVUtils.CeilToNearestMultiple(time, conductor.crotchet);
        explodeTimeAbs = conductor.startOfNextBar + time;
    }

    private protected override void Renew(int rowID)
    {
        base.Renew(rowID);
        (defaultTick, swing, swingType, offset, tick) = (0, 0, default, 0, 0);
        sparePulses.AddRange(beats);
        beats.Clear();
        RenewBeatboxes();
        shouldHeldbeatPulseBeAlt = scrConductor.BeatsoundPitchMode;
        retiredOnFrame = NotRetired;
        specialRowToTransferHitTo = row.transferTarget;
    }

    /// <summary>The sounds that a beat schedules, as a rule: one for each pulse, the clap, the burst of the heart and a few more.</summary>
    internal const int UsualSoundCount = 12;

    /// <summary>A spare beat, made before it is needed, with room for a full run and its sounds.</summary>
    internal static BeatClassic MadeAhead(int rowID)
    {
        var beat = new BeatClassic(rowID);
        beat.beats.Capacity = HitBeatbox;
        for (int i = 0; i < HitBeatbox; i++)
            beat.sparePulses.Add(new SingleBeat());
        beat.ReserveSoundRoom(UsualSoundCount);
        return beat;
    }

    /// <summary>A beat that has left the game, taken up again as a new beat of a row, as if it had just been made.</summary>
    internal BeatClassic Reused(int rowID)
    {
        Renew(rowID);
        return this;
    }

    public override void MoveBackBy(double time)
    {
        base.MoveBackBy(time);
        foreach (SingleBeat pulse in beats)
        {
            pulse.timeAbs -= time;
            pulse.timeReleaseAbs -= time;
        }
    }

    private static bool IsSyncopated(int syncoBeat) => syncoBeat is >= 0 and < LeadBeatboxes;

    private void AddPulses(int[] numbers, float[] times, float[] releases)
    {
        for (int i = 0; i < times.Length; i++)
        {
            bool isLast = i == times.Length - 1;
            SingleBeat pulse = sparePulses is [.., var spare] ? spare : new SingleBeat();
            if (sparePulses.Count > 0)
                sparePulses.RemoveAt(sparePulses.Count - 1);
            pulse.Set(
                numbers[i], conductor.startOfNextBar + times[i], conductor.startOfNextBar + releases[i],
                isLast ? 0 : times[i + 1] - releases[i], isLast ? 0 : times[i + 1] - times[i]);
            beats.Add(pulse);
            isHeldClap |= pulse.isHeld && pulse.beatboxNumber == HitBeatbox;
            hasHeldPulses |= pulse.isHeld && pulse.beatboxNumber != HitBeatbox;
        }
    }

    private void SetAnsweredPulse(SingleBeat pulse, float time, float release)
    {
        inputTimeSansCalibration = pulse.timeAbs;
        releaseTimeSansCalibration = isHeldClap ? pulse.timeReleaseAbs : pulse.timeAbs;
        if (GC.d_auto7th && !playerDrivesBeatSeven)
            PlayHitSoundIfNoOthersPlaying(time);
        if (isHeldClap)
            PlayHeldClapSound(time, release);
        SetHeartExplosion(releaseTimeSansCalibration - conductor.startOfNextBar);
    }

    /// <summary>One pulse of a run.</summary>
    public sealed class SingleBeat
    {
        /// <summary>1 to 7, or <see cref="DestroyBeatNumber"/>.</summary>
        public int beatboxNumber;

        public double timeAbs;
        public double timeReleaseAbs;

        /// <summary>Seconds from this pulse's release to the next pulse; 0 for the last.</summary>
        public double timeToNextBeat;

        /// <summary>Seconds from this pulse's start to the next pulse; 0 for the last.</summary>
        public double timeToNextBeatExcludingHold;

        public BananaBend bend;
        public Voice? audioSource;

        public bool isHeld => timeReleaseAbs > timeAbs && !CVUtils.WithinSmallMargin(timeReleaseAbs, timeAbs);

        /// <summary>Makes the pulse as a new one would be, at those times.</summary>
        internal void Set(int number, double time, double release, double toNext, double toNextExcludingHold)
        {
            (beatboxNumber, timeAbs, timeReleaseAbs) = (number, time, release);
            (timeToNextBeat, timeToNextBeatExcludingHold, bend, audioSource) = (toNext, toNextExcludingHold, default, null);
        }
    }
}
