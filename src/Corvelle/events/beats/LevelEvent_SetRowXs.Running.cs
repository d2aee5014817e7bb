/*
 * Applies a row's pattern in two stages: the pre-bar sets what the rows play, and the event's beat
 * changes what they show. A tagged event leaves the rows alone at the pre-bar, and ShowPattern
 * then does both on the beat. With the chirp style, the pre-bar also schedules the sound that
 * announces the start or end of syncopation.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Events;

public sealed partial class LevelEvent_SetRowXs
{
    /// <summary>
    /// A null or short pattern is filled up with plain beats, so at a length of 6 "x-" reads as
    /// "x-----"; a longer one is not cut.
    /// </summary>
    private string fullPattern => (pattern ?? "").PadRight(BeatClassic.LeadBeatboxes, '-');

    /// <summary>Changes how the row plays, but not yet how it looks.</summary>
    public void SetModifiers(Row target)
    {
        target.syncoStyle = syncoStyle;
        target.SetSyncopation(syncoBeat, syncoSwing);
        target.SetBeatSkips(Row.ShowBeatsFromString(fullPattern));
    }

    /// <summary>The rows change a bar ahead, so that the beats queued at this pre-bar follow the new pattern.</summary>
    public override void RunPrebar()
    {
        foreach (Row target in string.IsNullOrEmpty(tag) ? BeatEvents.Reached(this) : [])
        {
            // Without a syncopated beat the row keeps its earlier volume and pitch, with which
            // Chirp can still play the sound that ends the syncopation.
            if (EnableIfSynco())
                (target.syncoVolume, target.syncoPitch) = (syncoVolume / 100f, syncoPitch / 100f);
            SetModifiers(target);
        }

        if (syncoStyle == SyncoStyle.Chirp && game.rows.ElementAtOrDefault(row) is { } own)
            RunOnBeat(() => AnnounceSyncopation(own), forcePrebar: true);
    }

    public override void Run()
    {
        foreach (Row target in BeatEvents.Reached(this))
            RunOnBeat(() => ShowPattern(target));
    }

    private void ShowPattern(Row target)
    {
        target.SetSyncopationAesthetic(syncoBeat);
        target.SetBeatSkipsAesthetic(Row.ShowBeatsFromString(fullPattern));
        // Zip stops at the shorter of the two, so surplus characters are ignored and a row without
        // boxes is passed over.
        foreach ((scrBeatbox box, char mode) in (target.beatboxes ?? []).Zip(fullPattern))
            box.pulseMode = mode;
        // The pre-bar skipped a tagged event, so its modifiers are set here.
        if (!string.IsNullOrEmpty(tag))
            SetModifiers(target);
    }

    private void AnnounceSyncopation(Row own)
    {
        if (EnableIfSynco() && syncoPlayModifierSound)
        {
            // The row remembers this choice until a later event ends the syncopation; clearing it
            // there keeps the sound from playing again at the next event without one.
            own.syncoShouldPlayModifierOffSound = syncoPlayModifierOffSound;
            Chirp(own, GC.SyncoModifierOnSound);
        }
        else if (syncoBeat == NoSyncopation && own.syncoShouldPlayModifierOffSound)
        {
            own.syncoShouldPlayModifierOffSound = false;
            Chirp(own, GC.SyncoModifierOffSound);
        }
    }

    private void Chirp(Row own, string sound) => AudioManager.LetGo(conductor.PlayBeat(
        sound, conductor.BeatToTime(beat - 1), own.syncoVolume * own.rowSoundVolMultiplier,
        CVUtils.GetMixerGroup(MixerPath.Cuesounds), own.syncoPitch * own.rowSoundMinPitch, own.syncoPitch * own.rowSoundMaxPitch,
        own.rowSoundPanAdjustedFor2P));
}
