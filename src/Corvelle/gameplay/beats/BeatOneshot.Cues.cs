/*
 * Schedules a one-shot's sounds as soon as the beat is filled and defers its visual changes to the
 * positions where they fall due. AddBeatOneShot calls in here after setting boomTime, chakTime and
 * secondSubdivisionOrLater, which these methods read. It plays the boom, then either the pushed
 * hit or, if the level's pause did not push it, the freeze or burn cues. Sounds take seconds from
 * the start of the bar and row steps take crotchets, so a change in timing must be made to both.
 */
using Corvelle.Effects;
using Corvelle.Timing;
using static Corvelle.Timing.GameSoundType;

namespace Corvelle.Gameplay;

// How a one-shot announces itself, to the ear and on its row.
public partial class BeatOneshot
{
    private const string PushedHitEcho = "sndClapHitMassivePreEchoCut1";
    private const string PushedHitClap = "sndClapHitMassivePreEchoCut2";

    /// <summary>Seconds by which the riser precedes the freeze.</summary>
    private const float FreezeRiserLead = 0.74f;

    private static SubdivisionSpotlightController LightsOf(RowEntity entity) =>
        entity.targetCharacterRowEnt.subdivisionSpotlightController;

    private void PlayBoom(string? sound) => Keep(conductor.PlayBeat(
        sound, boomTime, row.rowSoundVolMultiplier, BeatSoundMixerGroup, row.rowSoundMinPitch, row.rowSoundMaxPitch,
        row.rowSoundPanAdjustedFor2P));

    private void PlayPushedHit(Positions at)
    {
        float gain = row.rowSoundVolMultiplier;
        float pan = row.rowSoundPanAdjustedFor2P;
        // chakTime already holds the pause's extra crotchet, but at.Hit does not. With the boom at
        // 5 and a tick of 1 the hit moves from 6 to 7, so at a steady tempo the echo sounds at 5
        // and the clap at 7.
        Keep(conductor.PlayBeat(PushedHitEcho, conductor.BeatToTime(at.Hit - 1), gain, HitSoundMixerGroup, pan: pan));
        Keep(conductor.PlayBeat(PushedHitClap, chakTime, gain, HitSoundMixerGroup, pan: pan));
    }

    private void PlayCue(GameSoundType cue, float time)
    {
        CVGameSoundData data = CVGameSounds.Get(cue);
        Keep(conductor.PlayBeat(
            data.filename, time, data.volume * row.rowSoundVolMultiplier, SpecialOneshotCuesMixerGroup, data.minPitch,
            data.maxPitch, CuePan(row, data.pan)));
    }

    /// <summary>Two cues give the length of the freeze, and the same two sound again as it begins and ends.</summary>
    private void Freeze(Positions at, float wavesFreezeAt)
    {
        // Later parts of a subdivided shot skip the cues and the frost, which would otherwise
        // repeat for each part, but still schedule the wave freeze below.
        if (!secondSubdivisionOrLater)
        {
            float freezeTime = conductor.BeatToTime(at.UndelayedHit);
            PlayCue(ZazovezizoSoundCueLow, conductor.BeatToTime(at.Cue));
            PlayCue(ZazovezizoSoundCueHigh, conductor.BeatToTime(at.Cue + at.Delay));
            PlayCue(ZazovezizoSoundCueHigh, freezeTime);
            // The lead is in seconds, so tempo does not change it: a freeze at 2 s starts the
            // riser at 1.26 s.
            PlayCue(ZazovezizoSoundRiser, freezeTime - FreezeRiserLead);
            PlayCue(ZazovezizoSoundCueLow, chakTime);
            PlayCue(ZazovezizoSoundCymbal, chakTime);
            ShowFrost(at);
        }

        OnRowAtEvery(wavesFreezeAt, static entity => FreezeWaves(entity, true));
        // Without an override the waves freeze at boom plus tick, so adding the delay makes them
        // move again exactly on at.Hit.
        OnRowAtEvery(wavesFreezeAt + at.Delay, static entity => FreezeWaves(entity, false));
    }

    private static void FreezeWaves(RowEntity entity, bool frozen)
    {
        foreach (CVWave wave in entity.oneshotRowController.waves)
            wave.frozen = frozen;
    }

    private void ShowFrost(Positions at)
    {
        row.ent?.SetOverlayTextureAsZazovezizo(1);
        OnRowAt(at.Cue, entity =>
        {
            // The overlay's power is set on the row's entity, so the character, which hangs on
            // targetCharacterRowEnt, must take its shader data from there.
            entity.targetCharacterRowEnt.character.shaderDataSource = entity;
            Chill(entity, lightSpeed: 0.5f);
            entity.SetOverlayTexturePower(0.8f);
            entity.TweenOverlayTexturePower(0.2f, conductor.DurationBeatsToTime(at.Delay));
        });
        OnRowAt(at.UndelayedHit, static entity =>
        {
            Chill(entity, lightSpeed: 0);
            entity.PlayFreezeAnimation(1);
            Encase(entity.targetCharacterRowEnt, true);
        });
        // This can fall due before the step above: with cue and boom at 0, a tick of 1 and a delay
        // of 0.5, it runs at 0.5, the freeze at 1 and the thaw at 1.5.
        OnRowAt(at.Cue + at.Delay, entity =>
        {
            Chill(entity, lightSpeed: 0.1f);
            entity.PlayFreezeAnimation(1);
            entity.TweenOverlayTexturePower(0.5f, conductor.DurationBeatsToTime(at.Tick / 2));
        });
        OnRowAt(at.Hit, static entity =>
        {
            Chill(entity, lightSpeed: 1);
            entity.SetOverlayTexturePower(0);
            Encase(entity.targetCharacterRowEnt, false);
        });
    }

    private static void Chill(RowEntity entity, float lightSpeed)
    {
        entity.targetCharacterRowEnt.iceBlock.shaderDataSource = entity;
        LightsOf(entity).speed = lightSpeed;
    }

    /// <summary>
    /// Calls must come in pairs, as the character's animation stays paused until the step on the
    /// hit passes false.
    /// </summary>
    private static void Encase(RowEntity patient, bool inIce)
    {
        patient.ShowIceBlock(inIce);
        patient.character.customAnimation.paused = inIce;
    }

    /// <summary>Two cues give the tick, and the same two sound again on the boom and the hit.</summary>
    private void Burn(Positions at)
    {
        PlayCue(BurnshotSoundCueLow, conductor.BeatToTime(at.Cue));
        PlayCue(BurnshotSoundCueHigh, conductor.BeatToTime(at.Cue + at.Tick));
        PlayCue(BurnshotSoundCueHigh, boomTime);
        PlayCue(BurnshotSoundRiser, boomTime);
        PlayCue(BurnshotSoundCueLow, chakTime);
        PlayCue(BurnshotSoundCymbal, chakTime);

        OnRowAt(at.Cue, entity =>
        {
            entity.targetCharacterRowEnt.character.shaderDataSource = entity;
            Heat(entity, noise: 0.4f, lightSpeed: 1.25f);
            entity.TweenNoiseTexturePower(0.2f, conductor.DurationBeatsToTime(at.Tick));
        });
        OnRowAt(at.Cue + at.Tick, entity =>
        {
            Heat(entity, noise: 0.8f, lightSpeed: 1.5f);
            // Lasts half the way from cue to boom: with the cue at 0, a tick of 1 and the boom at
            // 4, it starts at 1 and runs for 2 crotchets.
            entity.TweenNoiseTexturePower(0.5f, conductor.DurationBeatsToTime((at.Boom - at.Cue) / 2));
            entity.oneshotRowController.EmitSparks(5);
            entity.oneshotRowController.PlaySparks(true);
        });
        OnRowAt(at.Boom, static entity =>
        {
            Heat(entity, noise: 2, lightSpeed: 2);
            entity.oneshotRowController.EmitSparks(15);
        });
        // A positive delay sends the beat to Freeze instead, so with a delay of 0 this is the hit
        // itself.
        OnRowAt(at.UndelayedHit, static entity =>
        {
            Heat(entity, noise: 0, lightSpeed: 1);
            entity.oneshotRowController.PlaySparks(false);
        });
    }

    private static void Heat(RowEntity entity, float noise, float lightSpeed)
    {
        entity.SetNoiseTexturePower(noise);
        LightsOf(entity).speed = lightSpeed;
    }
}
