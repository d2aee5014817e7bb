/*
 * Holds a row's beat pattern and the settings of its syncopated beat, and adapts entries from
 * older files as they are decoded. A negative syncoBeat means no syncopation, and the conditions
 * named by the other synco settings depend on it. Decode changes the raw entry first and only then
 * hands it to the base class, so the adapted values are the ones read.
 */
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Events;

/// <summary>Sets which beats of a classic row are skipped or marked, and which is syncopated.</summary>
[LevelEventInfo(sortOffset: -1, defaultRow: 0, constantConditionalsOnly: true)]
public sealed partial class LevelEvent_SetRowXs : LevelEvent_Base
{
    public const int NoSyncopation = -1;

    /// <summary>One character for each of beats 1 to 6: "-" plain, "x" skipped, "u" and "d" arrows, "b" and "r" bends.</summary>
    [JsonProperty, BeatModifiers(middleClick: true, rightClick: true, syncoBeat: true)]
    public string pattern { get; set; } = "------";

    /// <summary>Counted from 0.</summary>
    [JsonProperty, DontShow]
    public int syncoBeat { get; set; } = NoSyncopation;

    /// <summary>A fraction of a tick.</summary>
    [JsonProperty(enableIf: nameof(EnableIfSynco)), FloatInfo(0, 1), Slider("", expandInputBy: 8, expandToLeft: false)]
    public float syncoSwing { get; set; }

    /// <summary>
    /// In percent: RunPrebar divides by 100, so the default 70 gives the row a volume of 0.7.
    /// </summary>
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

    public bool EnableIfSynco() => syncoBeat >= 0;

    public bool EnableIfSyncoChirp() => EnableIfSynco() && syncoStyle == SyncoStyle.Chirp;

    public override string CustomControlName() => "SetRowXs";

    public override void Decode(LevelEntry dict)
    {
        // These values replace whatever the entry holds, so syncopation from such files makes no
        // announcement and has zero volume.
        if (fileVersion < 58)
        {
            dict[nameof(syncoVolume)] = 0;
            dict[nameof(syncoPlayModifierSound)] = false;
        }
        // The off sound follows the on sound, and a missing on setting counts as false despite the
        // property's default of true. This step must come second: a version 50 file has just had
        // its on sound set to false, and so gets false for both.
        if (fileVersion < 64)
        {
            dict[nameof(syncoPlayModifierOffSound)] = dict.GetValueOrDefault(nameof(syncoPlayModifierSound), false);
        }
        base.Decode(dict);
    }

    /// <summary>
    /// Brings the swing into the range 0 to 1, so 1.4 becomes 1.
    /// </summary>
    public void Validate() => syncoSwing = MathEx.Clamp01(syncoSwing);
}
