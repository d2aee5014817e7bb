/*
 * Schedules the sounds of a classic beat's pulses, one pulse at a time. PlayPulse first decides
 * whether the pulse is heard, then hands it to the ordinary, plain or held branch, and afterwards
 * adds the spoken count and the syncopation cue. Times are seconds from the start of the bar,
 * except those given to EndSoundAt, which are on the audio clock. Voices go through Keep, so that
 * the base class can stop them and give them back. Held pulses flip a shared flag, so the order of
 * calls decides which set each one gets.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Timing;
using static Corvelle.Timing.GameSoundType;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

public partial class BeatClassic
{
    private const float PitchUpToSyncopation = 0.8333f;
    private const float PitchAfterSyncopation = 1.2233f;

    /// <summary>By <see cref="HeldbeatSoundFlag"/>.</summary>
    private static readonly (GameSoundType Start, GameSoundType End)[] HeldPulseSounds =
    [
        (PulseSoundHoldStart, PulseSoundHoldEnd),
        (PulseSoundHoldStart, PulseSoundHoldShortEnd),
        (PulseSoundHoldStartAlt, PulseSoundHoldEndAlt),
        (PulseSoundHoldStartAlt, PulseSoundHoldShortEndAlt),
        (PulseSoundHoldStartP2, PulseSoundHoldEndP2),
        (PulseSoundHoldStartP2, PulseSoundHoldShortEndP2),
        (PulseSoundHoldStartAltP2, PulseSoundHoldEndAltP2),
        (PulseSoundHoldStartAltP2, PulseSoundHoldShortEndAltP2),
    ];

    /// <summary>Held pulses take turns between two sets of sounds.</summary>
    public bool shouldHeldbeatPulseBeAlt = scrConductor.BeatsoundPitchMode;

    /// <summary>
    /// The bits add up to an index into HeldPulseSounds, so the table's order and these values must
    /// change together: P2 with Alt and ShortEnd is 4 + 2 + 1 = 7, the last pair.
    /// </summary>
    [Flags]
    private enum HeldbeatSoundFlag
    {
        None = 0,
        ShortEnd = 1,
        Alt = 2,
        P2 = 4,
    }

    /// <summary>The tick-tock that the player can give the pulses, which are counted from 0.</summary>
    public static float GetAlternatingBeatPitchMultiplier(int i) =>
        (i % 2 == 1) != scrConductor.BeatsoundPitchMode ? scrConductor.BeatsoundPitchVarianceMultiplier : 1;

    /// <summary>
    /// The voices go on to serve later beats, so a pulse that kept its reference could alter a
    /// sound that is no longer its own.
    /// </summary>
    protected override void GiveBackSounds()
    {
        base.GiveBackSounds();
        foreach (SingleBeat pulse in beats)
            pulse.audioSource = null;
    }

    /// <summary>Schedules the sound of pulse <paramref name="i"/>, which is on box <paramref name="beatNumber"/>.</summary>
    public void MakeNonHeldBeatSound(
        float[] arrTimesFromStartOfBar, int i, int beatNumber, float gainMultiplier = 1, SoundData? customBeatsound = null,
        float syncoPitch = 1)
    {
        // Boxes count from 1 and the array from 0, while i is the place in the run; the two differ
        // when a run skips a box.
        SoundData data = customBeatsound ?? row.pulseSounds[beatNumber - 1];
        float pitch = GetAlternatingBeatPitchMultiplier(i) * syncoPitch;
        Voice? sound = Keep(conductor.PlayBeat(
            data.filename, arrTimesFromStartOfBar[i], data.volumePercentage * gainMultiplier, BeatSoundMixerGroup,
            pitch * data.minPitchPercentage, pitch * data.maxPitchPercentage, CuePan(row, data.panPercentage),
            isGameplayBeat: true));
        if (sound is null)
            return;

        (float pitchAccent, float volumeAccent) = gc.beatSoundMode switch
        {
            BeatSoundMode.HighPitchOnFirstBeat when i == 0 => (gc.beat_firstBeatPitch, gc.beat_firstBeatVolume),
            BeatSoundMode.CustomPitchForEachBeat =>
                (gc.beat_customBeatPitches[beatNumber - 1], gc.beat_customBeatVolumes[beatNumber - 1]),
            _ => (1, 1),
        };
        // Accents multiply what the voice already has, so they add to the tick-tock and
        // syncopation pitch instead of replacing them.
        sound.Pitch *= pitchAccent;
        sound.Volume *= volumeAccent;
        beats[i].audioSource = sound;
    }

    private void PlayPulse(int i, float[] times, float release, int syncoBeat, SoundData? customBeatsound)
    {
        int number = beats[i].beatboxNumber;
        // Box 7 ignores row.show. When the player drives it, its sound comes from DestroyBeat
        // instead.
        bool isShown = number == HitBeatbox ? !playerDrivesBeatSeven : row.show[number - 1];
        // With syncoBeat 2, pulses 0 to 2 get the lower pitch and those from 3 on the higher. Only
        // runs without held pulses use the result.
        float syncoPitch = !level.useSyncoPitchShift || !IsSyncopated(syncoBeat) ? 1
            : i <= syncoBeat ? PitchUpToSyncopation : PitchAfterSyncopation;
        if (!isShown || bomb)
        {
            // A silent pulse, or a bomb's, is at most heard as a skipped beat; the return also
            // spares it the count and the cue.
            if (!hasHeldPulses && Persistence.GetAudibleSkipBeats())
                MakeNonHeldBeatSound(times, i, number, gc.beat_audibleSkipBeatGainMultiplier, customBeatsound, syncoPitch);
            return;
        }

        if (!hasHeldPulses)
            MakeNonHeldBeatSound(times, i, number, 1, customBeatsound, syncoPitch);
        else if (!beats[i].isHeld)
            PlayPlainPulseOfHeldRun(i, times[i]);
        else if (number != HitBeatbox)
            PlayHeldPulse(times[i], release);

        PlayCount(number, times[i]);
        if (IsSyncopated(syncoBeat))
        {
            Keep(conductor.PlayBeat(
                SyncopationCue(i, syncoBeat), times[i], row.rowSoundVolMultiplier * row.syncoVolume,
                CVUtils.GetMixerGroup(MixerPath.Cuesounds), row.syncoPitch, row.syncoPitch, row.rowSoundPanAdjustedFor2P,
                isGameplayBeat: true));
        }
    }

    private void PlayPlainPulseOfHeldRun(int i, float time)
    {
        // Chosen by place in the run, not by box; later pulses all share the entry at
        // LeadBeatboxes.
        SoundData data = row.pulseSounds[Math.Min(i, LeadBeatboxes)];
        float pitch = GetAlternatingBeatPitchMultiplier(i);
        Keep(conductor.PlayBeat(
            data.filename, time, 1, BeatSoundMixerGroup, pitch, pitch, data.panPercentage, isGameplayBeat: true));
    }

    private void PlayHeldPulse(float time, float release)
    {
        HeldbeatSoundFlag flags = row.GetPlayerWeAreGoingToChangeInto() == CVPlayer.P2 ? HeldbeatSoundFlag.P2 : default;
        // Measured before Alt is added, so the ordinary long end of that player decides. If its
        // lead-in is 0.3 s and the hold lasts 0.2 s, the short end is taken.
        if (release - time < CVUtils.GetOffsetForSoundType(HeldPulseSounds[(int)flags].End))
            flags |= HeldbeatSoundFlag.ShortEnd;
        if (shouldHeldbeatPulseBeAlt)
            flags |= HeldbeatSoundFlag.Alt;

        // Read before the flip below, so that pitch and sound set agree. A multiplier of 1.44
        // gives 1.2 here.
        float pitch = shouldHeldbeatPulseBeAlt ? MathF.Sqrt(scrConductor.BeatsoundPitchVarianceMultiplier) : 1;
        shouldHeldbeatPulseBeAlt = !shouldHeldbeatPulseBeAlt;
        (GameSoundType start, GameSoundType end) = HeldPulseSounds[(int)flags];
        // The start sound is cut at the moment the end sound is due; the bar's start turns the
        // release into an absolute time.
        EndSoundAt(PlayHeldPulsePart(start, time, pitch), conductor.startOfNextBar + release);
        PlayHeldPulsePart(end, release, pitch);
    }

    private Voice? PlayHeldPulsePart(GameSoundType part, float time, float pitch)
    {
        float ownPan = CVGameSounds.Get(part).pan;
        Voice? sound = Keep(conductor.PlayBeat(
            part, time, BeatSoundMixerGroup, pitch * row.rowSoundMinPitch, pitch * row.rowSoundMaxPitch,
            row.rowSoundPan != 0 || ownPan == 0 ? row.rowSoundPanAdjustedFor2P : ownPan, row.rowSoundVolMultiplier,
            isGameplayBeat: true));
        // Listed here as well, so that CutOffHeldSounds can silence a hold that ends early.
        if (sound is not null)
            audsrcHoldSounds.Add(sound);
        return sound;
    }

    private void PlayCount(int number, float time)
    {
        if (game.nurseCount)
        {
            // The nurse's count replaces the row's own counting sounds, and plays even where the
            // row's counting voice is off.
            row.countingSounds = new SoundData[HitBeatbox];
            row.SetCountingSounds(CountingVoiceSource.QuibCount);
        }

        if ((game.nurseCount || row.rowCountingVoiceEnabled) && row.countingSounds.ElementAtOrDefault(number - 1) is { } count)
        {
            // The check also records the count, so it must run once per count, just before
            // playing.
            if (game.nurseCount && IsTheNurseCountingItAlready(count.filename, time))
                return;

            Keep(conductor.PlayBeat(
                count.filename, time, count.volumePercentage, CountingVoiceMixerGroup, count.minPitchPercentage,
                count.maxPitchPercentage, count.pan == 0 ? row.rowSoundPanAdjustedFor2P : count.panPercentage,
                isGameplayBeat: true));
        }
    }

    // The nurse is one voice: where several rows count the same number at the same moment, a second copy of the
    // sample would only double its loudness.
    private static bool IsTheNurseCountingItAlready(string? sound, float time)
    {
        // Absolute time lets counts from different rows be compared: the same sample at 12.0000
        // and 12.0005 is one count, at 12.0020 another.
        double at = conductor.startOfNextBar + time;
        var recent = game.recentNurseCounts;
        foreach ((string? counted, double countedAt) in recent)
        {
            if (counted == sound && Math.Abs(countedAt - at) < SameMomentSeconds)
                return true;
        }

        // A ring: the newest count overwrites the oldest, and a repeat takes no slot because it
        // has returned above.
        recent[game.nextNurseCount] = (sound, at);
        game.nextNurseCount = (game.nextNurseCount + 1) % recent.Length;
        return false;
    }

    private const float SameMomentSeconds = 0.001f;

    /// <summary>
    /// The first matching arm wins, so a Chirp with syncoBeat 0 pulls on pulse 0 and has no
    /// first-pulse cue. A Beep with syncoBeat 3 sounds low on 0 and 2, mid on 4 and high at
    /// LeadBeatboxes.
    /// </summary>
    private string? SyncopationCue(int i, int syncoBeat) => row.syncoStyle switch
    {
        SyncoStyle.Chirp when i == syncoBeat => GC.SyncoPullSound,
        SyncoStyle.Chirp when i == syncoBeat + 1 => GC.SyncoReleaseSound,
        SyncoStyle.Chirp when i == 0 => GC.SyncoFirstPulseSound,
        SyncoStyle.Beep when i == LeadBeatboxes => GC.SyncopationBeepHighSound,
        SyncoStyle.Beep when i == syncoBeat + 1 => GC.SyncopationBeepMidSound,
        SyncoStyle.Beep when i % 2 == 0 && i <= syncoBeat => GC.SyncopationBeepLowSound,
        _ => null,
    };
}
