/*
 * Prepares a classic beat's sounds and queues the beat on its rows. Prepare must finish first: it
 * limits the timing values, makes the pattern event of a held beat and loads the event's own
 * sound. Run then hands AddBeats to RunOwnWorkOnBeat, and AddBeats gives the beat to each unmuted
 * row that it reaches.
 */
using Corvelle.Gameplay;
using Corvelle.Timing;
using static Corvelle.Timing.GameSoundType;
using GC = Corvelle.Core.GC;

namespace Corvelle.Events;

public sealed partial class LevelEvent_AddClassicBeat
{
    private const string PulseSoundsFolder = GC.InternalSoundEffectsFolder + "Beatsounds/";
    private const string ClapSoundsFolder = GC.InternalSoundEffectsFolder + "ClapsAndExplosions/";

    /// <summary>The prepared <see cref="sound"/>.</summary>
    public SoundData? soundData;

    /// <summary>The pattern that a held beat gives its row; the level runs it just before the beat.</summary>
    public LevelEvent_SetRowXs? setRowXs;

    /// <summary>Null unless the beat is held and sets a pattern.</summary>
    private string? heldPattern => hold == 0 ? null : setXs switch
    {
        SetXs.ThreeBeat => "-xx-xx",
        SetXs.FourBeat => "-x-x-x",
        _ => null,
    };

    public override IEnumerable<Wait> Prepare()
    {
        // Repeated here because tick and swing can be set without Decode; with a tick of 1, a
        // swing of 3 becomes 2.
        Validate();
        if (heldPattern is { } pattern)
        {
            // Marked as prepared by hand, since its own Prepare is not run here.
            setRowXs = new LevelEvent_SetRowXs { barAndBeat = barAndBeat, row = row, pattern = pattern, prepared = true };
            PreloadHeldSounds();
        }

        soundData = sound?.ToSoundData(isASong: false);
        yield return Wait.For(BeatEvents.PrepareSound(soundData));
        prepared = true;
    }

    public override void Run() => RunOwnWorkOnBeat(static beat => ((LevelEvent_AddClassicBeat)beat).AddBeats());

    private void AddBeats()
    {
        // A swing of 0 is straight even for a legacy event.
        SwingBeatType swingType = swing == 0 ? SwingBeatType.Normal
            : legacy ? SwingBeatType.SwingCustom : SwingBeatType.SwingCustomNew;
        // The row is checked first, so an event without one never asks MayStartClassicBeat.
        if (!BeatEvents.HasRow(this) || !level.MayStartClassicBeat())
            return;

        // With no query over the rows: this runs for every classic beat of the level.
        foreach (Row target in game.rows)
        {
            if (!BeatEvents.GetsUnmutedBeat(this, target))
                continue;

            // Rows that only mimic this one get null instead of the event's sound.
            SoundData? pulseSound = target.id == row ? soundData : null;
            // Beats count from 1 but are queued from 0. A held beat passes no swing.
            if (hold != 0)
                game.AddBeatHold(target.id, beat - 1, tick, hold, GetLength(), pulseSound);
            else
                game.AddBeat(target.id, beat - 1, tick, swingType, swing, GetLength(), pulseSound);
        }
    }

    private static void PreloadHeldSounds()
    {
        if (level.loadedHeldBeatSounds)
            return;

        // The flag sits on the level, so its later held beats skip the loading.
        level.loadedHeldBeatSounds = true;
        Preload(PulseSoundHoldStart, PulseSoundHoldStartAlt, ClapSoundHoldLongStart);
        if (GC.twoPlayerMode)
            Preload(PulseSoundHoldStartP2, PulseSoundHoldStartAltP2, ClapSoundHoldLongStartP2);

        static void Preload(GameSoundType pulse, GameSoundType otherPulse, GameSoundType clap)
        {
            AudioManager.Instance.FindOrLoadAudioClip(PulseSoundsFolder + CVGameSounds.Get(pulse).filename);
            AudioManager.Instance.FindOrLoadAudioClip(PulseSoundsFolder + CVGameSounds.Get(otherPulse).filename);
            AudioManager.Instance.FindOrLoadAudioClip(ClapSoundsFolder + CVGameSounds.Get(clap).filename);
        }
    }
}
