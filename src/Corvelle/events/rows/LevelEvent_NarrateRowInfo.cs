/*
 * Holds what to narrate about a row and for which player, with the conditions for showing each
 * setting. The conditions build on each other: those for unstable beats and for the pattern both
 * start from EnableNarrateSkipBeatsIf. They do not filter the narration, as NarrateNow reads the
 * properties directly.
 */
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Tells a player who uses narration what a row is about to do.</summary>
[LevelEventInfo(sortOffset: -1, defaultRow: 0)]
public sealed partial class LevelEvent_NarrateRowInfo : LevelEvent_Base
{
    [JsonProperty]
    public NarrateInfoType infoType { get; set; } = NarrateInfoType.Connect;

    [JsonProperty, Checkbox]
    public bool soundOnly { get; set; }

    [JsonProperty(enableIf: nameof(EnableNarrateSkipBeatsIf)), ToggleGroup(multiline: true)]
    public NarrateSkipBeats narrateSkipBeats { get; set; } = NarrateSkipBeats.On;

    [JsonProperty(enableIf: nameof(EnableSkipsUnstableIf)), Checkbox]
    public bool skipsUnstable { get; set; }

    /// <summary>
    /// Has an effect only when narrateSkipBeats is Custom.
    /// </summary>
    [JsonProperty(enableIf: nameof(EnableCustomPatternIf)), BeatModifiers]
    public string customPattern { get; set; } = "------";

    [JsonProperty, ToggleGroup(icons: true, options: ["AutoDetect", "P1", "P2"], multiline: true)]
    public CVPlayer customPlayer { get; set; } = CVPlayer.AutoDetect;

    [JsonProperty(enableIf: nameof(EnableLengthIf)), Off, IntInfo(1, LevelEvent_AddClassicBeat.FullLength)]
    public int? customRowLength { get; set; } = LevelEvent_AddClassicBeat.FullLength;

    public bool EnableNarrateSkipBeatsIf() => infoType != NarrateInfoType.Disconnect;

    public bool EnableSkipsUnstableIf() => EnableNarrateSkipBeatsIf() && narrateSkipBeats != NarrateSkipBeats.Off;

    /// <summary>
    /// Stricter than EnableSkipsUnstableIf, which accepts On as well as Custom.
    /// </summary>
    public bool EnableCustomPatternIf() => EnableNarrateSkipBeatsIf() && narrateSkipBeats == NarrateSkipBeats.Custom;

    /// <summary>
    /// A length that is already set stays enabled outside advanced mode, so it can still be seen
    /// and changed there.
    /// </summary>
    public bool EnableLengthIf() => CVBase.isAdvanced || customRowLength.HasValue;
}
