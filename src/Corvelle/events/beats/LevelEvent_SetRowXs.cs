using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Events;

/// <summary>Sets which beats of a classic row are skipped or marked, and which is syncopated.</summary>
[LevelEventInfo(sortOffset: -1, defaultRow: 0, constantConditionalsOnly: true)]
public sealed class LevelEvent_SetRowXs : LevelEvent_Base
{
    public const int NoSyncopation = -1;

    /// <summary>One character for each of beats 1 to 6: "-" plain, "x" skipped, "u" and "d" arrows, "b" and "r" bends.</summary>
    [JsonProperty, BeatModifiers(middleClick: true, rightClick: true, syncoBeat: true)]
    public string pattern { get; set; } = "------";

    /// <summary>Counted from 0.</summary>
    [JsonProperty, DontShow]
    public int syncoBeat { get; set; } = NoSyncopation;

    /// <summary>A fraction of a tick.</summary>
    [JsonProperty(enableIf: nameof(EnableIfSynco)), FloatInfo(0, 1), Slider]
    public float syncoSwing { get; set; }

    [JsonProperty(enableIf: nameof(EnableIfSynco)), IntInfo(0, 200), Slider("%")]
    public int syncoVolume { get; set; } = 70;

    [JsonProperty(enableIf: nameof(EnableIfSynco)), IntInfo(0, 200), Slider("%")]
    public int syncoPitch { get; set; } = 100;

    [JsonProperty(enableIf: nameof(EnableIfSynco)), ToggleGroup]
    public SyncoStyle syncoStyle { get; set; } = SyncoStyle.Chirp;

    [JsonProperty(enableIf: nameof(EnableIfSyncoChirp)), Checkbox]
    public bool syncoPlayModifierSound { get; set; } = true;

    [JsonProperty(enableIf: nameof(EnableIfSyncoChirp)), Checkbox]
    public bool syncoPlayModifierOffSound { get; set; } = true;

    private string fullPattern => (pattern ?? "").PadRight(BeatClassic.LeadBeatboxes, '-');

    public bool EnableIfSynco() => syncoBeat >= 0;

    public bool EnableIfSyncoChirp() => EnableIfSynco() && syncoStyle == SyncoStyle.Chirp;

    public override string CustomControlName() => "SetRowXs";

    public override void Decode(Dictionary<string, object?> dict)
    {
        if (fileVersion < 58)
        {
            dict[nameof(syncoVolume)] = 0;
            dict[nameof(syncoPlayModifierSound)] = false;
        }
        if (fileVersion < 64)
        {
            dict[nameof(syncoPlayModifierOffSound)] = dict.GetValueOrDefault(nameof(syncoPlayModifierSound), false);
        }
        base.Decode(dict);
    }

    public void Validate() => syncoSwing = MathEx.Clamp01(syncoSwing);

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
        foreach ((scrBeatbox box, char mode) in (target.beatboxes ?? []).Zip(fullPattern))
            box.pulseMode = mode;
        if (!string.IsNullOrEmpty(tag))
            SetModifiers(target);
    }

    private void AnnounceSyncopation(Row own)
    {
        if (EnableIfSynco() && syncoPlayModifierSound)
        {
            own.syncoShouldPlayModifierOffSound = syncoPlayModifierOffSound;
            Chirp(own, GC.SyncoModifierOnSound);
        }
        else if (syncoBeat == NoSyncopation && own.syncoShouldPlayModifierOffSound)
        {
            own.syncoShouldPlayModifierOffSound = false;
            Chirp(own, GC.SyncoModifierOffSound);
        }
    }

    private void Chirp(Row own, string sound) => conductor.PlayBeat(
        sound, conductor.BeatToTime(beat - 1), own.syncoVolume * own.rowSoundVolMultiplier,
        CVUtils.GetMixerGroup(MixerPath.Cuesounds), own.syncoPitch * own.rowSoundMinPitch, own.syncoPitch * own.rowSoundMaxPitch,
        own.rowSoundPanAdjustedFor2P);
}
