using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Events;

public sealed partial class LevelEvent_AddOneshotBeat
{
    /// <summary>More loops than this are taken for a broken file.</summary>
    public const int MaxLoops = 10_000;

    private const string SquareSound = "sndSquareshot";
    private const string TriangleSound = "sndTriangleshot";

    /// <summary>What the pre-bar has scheduled, to be muted if the conditionals then fail.</summary>
    public readonly List<Voice> prebarAudioSrcs = [];

    /// <summary>The prepared <see cref="sound"/>.</summary>
    public SoundData? soundData;

    /// <summary>By how many crotchets preparing has moved the event earlier, to make room for its cues.</summary>
    public float boomOffset;

    public float actualDelay => isFreezeshot ? delay : 0;

    /// <summary>Crotchets from the event's beat to the hit of its last loop.</summary>
    public float clapPosition => firstHit + interval * loops;

    /// <summary>Crotchets from the start of the level to the hit of the last loop.</summary>
    public float absoluteClapPos => BarAndBeatToAbsoluteBeat(barAndBeat) + clapPosition;

    private float firstHit => boomOffset + tick + actualDelay;

    /// <summary>By how many crotchets a freeze-shot's or a burnshot's first cue precedes its boom.</summary>
    private float cueLead => isFreezeshot ? interval - tick : isBurnshot ? interval : 0;

    /// <summary>The crotchets over which the parts of a subdivided cue are spread.</summary>
    private float spread => !isBurnshot ? tick : subdivTickOverride > 0 ? subdivTickOverride : interval / 2;

    /// <summary>Crotchets from the first part's hit to the skipshot's signal, which comes with the last.</summary>
    private float skipDelay => subdivisions > 1 ? (1 - 1f / subdivisions) * tick : 0;

    /// <summary>In the editor: moves the event later if its first cue would come before the level's start.</summary>
    public void CapXPosForPositiveFreezeBurnCueTime()
    {
        if (PlaySession.editor is { } levelEditor)
            barAndBeat = levelEditor.NotBeforeOnTimeline(barAndBeat, new BarAndBeat(1, 1 + cueLead));
    }

    public override IEnumerable<Wait> Prepare()
    {
        Validate();
        if (loops > MaxLoops)
        {
            Log.Warning($"{name} in bar {bar} has {loops} loops; only {MaxLoops} are played.");
            loops = MaxLoops;
        }

        // The level collects the copies before it waits for anything, so they are made first.
        boomOffset = hold && holdCue != HoldCueType.Late ? interval - tick : cueLead;
        float start = Math.Max(BarAndBeatToAbsoluteBeat(barAndBeat) - boomOffset, 0);
        barAndBeat = BarColumns.GetBarAndBeatWithColumn(start, level.cpbEvents);
        // Loops left out are left out as the ones past the most loops are, and the last hit is the last copy's.
        int copies = level.TakeOneshotLoopCopies(Math.Max(loops, 0));
        if (copies < loops)
            loops = copies;
        for (int i = 1; i <= loops; i++)
            level.dynamicallyAddedEvents.Add(LoopAt(start + interval * i));

        soundData = sound?.ToSoundData(isASong: false);
        yield return Wait.For(BeatEvents.PrepareSound(soundData));
        prepared = true;
    }

    public override void RunPrebar()
    {
        prebarAudioSrcs.RemoveAll(static voice => !voice.IsPlaying);
        if (BeatEvents.RecordOf(row) is not { muteBeats: false })
            return;

        foreach (Row target in BeatEvents.Reached(this))
        {
            if (skipshot)
                PlaySkipSignal(target);
            if (subdivisions > 0 && target.rowCountingVoiceEnabled)
                CountParts(target);
        }
    }

    public override void Run() => RunOnBeat(() =>
    {
        foreach (Row target in BeatEvents.Unmuted(this))
        {
            // A jump through the level queues no one-shots, and takes nothing from the frame's.
            if (!conductor.isScrubbing && !level.MayStartOneshotBeats(PartCount))
                return;

            QueueParts(target);
            if (skipshot)
                At(clapPosition + skipDelay, () => ShowSkip(target));
        }
    });

    protected override void OnConditionalsFailed() => prebarAudioSrcs.ForEach(static voice => voice.Muted = true);

    private LevelEvent_AddOneshotBeat LoopAt(float column) => new()
    {
        barAndBeat = BarColumns.GetBarAndBeatWithColumn(column, level.cpbEvents),
        row = row,
        sortOrderOffset = sortOrderOffset,
        pulseType = pulseType,
        freezeBurnMode = freezeBurnMode,
        interval = interval,
        tick = tick,
        delay = delay,
        subdivisions = subdivisions,
        subdivSound = subdivSound,
        hold = hold,
        boomOffset = boomOffset,
        sound = null,
        prepared = true,
    };

    /// <summary>Defers a step to so many crotchets after the event's beat.</summary>
    private void At(float crotchets, Action step) => scrExecuteOnCertainBeat.Add(step, beat - 1 + crotchets);

    private void PlayAhead(Row target, string? file, float crotchets, float gain, string group, float pitch, float pan)
    {
        Voice? voice = conductor.PlayBeatInCrotchets(
            file, beat - 1 + crotchets, gain, CVUtils.GetMixerGroup(group), pitch, Beat.CuePan(target, pan));
        if (voice is not null)
            prebarAudioSrcs.Add(voice);
    }

    private void PlaySkipSignal(Row target)
    {
        CVGameSoundData signal = CVGameSounds.Get(GameSoundType.Skipshot);
        PlayAhead(
            target, signal.filename, clapPosition + skipDelay, signal.volume * target.rowSoundVolMultiplier,
            MixerPath.SpecialOneshotCues, signal.maxPitch, signal.pan);
    }

    private void ShowSkip(Row target) =>
        target.ent?.oneshotRowController.PlaySkipshotAnimation(conductor.DurationBeatsToTime(beat, interval - skipDelay));

    /// <summary>Just before the boom, the number of parts is spoken and as many spotlights open.</summary>
    private void CountParts(Row target)
    {
        float position = cueLead - (subdivisions == 1 ? 0 : spread * target.rowCountingVoiceSubdivOffset);
        At(position, () => target.ent?.subdivisionSpotlightController.DoSubdiv(bar, beat, subdivisions));
        if (target.countingSounds.ElementAtOrDefault(subdivisions - 1) is { } count)
        {
            PlayAhead(
                target, count.filename, position, count.volumePercentage, MixerPath.CVGSVoice, count.pitchPercentage,
                count.panPercentage);
        }
    }

    /// <summary>How many beats a cue queues on a row: any cue but a triangle has one part.</summary>
    private int PartCount => pulseType == OneshotPulseType.Triangle ? subdivisions : 1;

    /// <summary>Queues one beat for each part of the cue.</summary>
    private void QueueParts(Row target)
    {
        bool isTriangle = pulseType == OneshotPulseType.Triangle;
        int count = PartCount;
        float step = spread / count;
        List<BeatOneshot> ownParts = [], shadowParts = [];
        foreach (int index in Enumerable.Range(0, count))
        {
            float offset = index * step;
            float holdDuration = hold && index == count - 1 ? interval - (offset + tick + delay) : 0;
            (BeatOneshot? own, BeatOneshot? shadow) = level.AddBeatOneshot(
                target.id, beat - 1 + offset, tick, pulseType, BoomSound(index), actualDelay, boomOffset,
                isTriangle ? beat - 1 + tick : 0, count, index, isBurnshot, holdDuration, HoldCueLead() + (count - 1) * step);
            if (isTriangle)
            {
                Enlist(own, ownParts);
                Enlist(shadow, shadowParts);
            }

            if (own is { isPolygon: true })
                At(offset + firstHit, () => target.ent?.subdivisionSpotlightController.AdvanceSubdiv(bar, beat, index));
        }

        static void Enlist(BeatOneshot? part, List<BeatOneshot> parts)
        {
            if (part is not null)
                (part.subdivBuddies = parts).Add(part);
        }
    }

    /// <summary>Empty for the row's own sound.</summary>
    private string BoomSound(int index) => pulseType switch
    {
        OneshotPulseType.Square when subdivSound => SquareSound,
        OneshotPulseType.Triangle when subdivSound => TriangleSound + (index + 1),
        _ => soundData?.filename ?? "",
    };

    /// <summary>A fast cue announces its hold ahead of the boom; a slow one has time to do so on it.</summary>
    private float HoldCueLead()
    {
        bool isEarly = holdCue == HoldCueType.Early
            || (holdCue == HoldCueType.Auto && conductor.DurationBeatsToTime(beat - 1, tick) <= GC.HoldCueThreshold);
        return !isEarly ? 0 : isBurnshot ? interval : interval - tick;
    }
}
