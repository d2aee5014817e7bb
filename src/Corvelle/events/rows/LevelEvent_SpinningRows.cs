/*
 * Holds the action for a row in a spinning group and the values that action needs. One set of
 * properties serves all the actions, so the Enable methods decide from action which of them apply.
 * The tooltip uses the same methods to choose what it lists.
 */
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Groups rows around a main row, and turns them about it.</summary>
[LevelEventInfo(defaultRow: 0)]
public sealed partial class LevelEvent_SpinningRows : LevelEvent_Base, IDurationHaver
{
    [JsonProperty]
    public SpinningRowsAction action { get; set; } = SpinningRowsAction.Connect;

    /// <summary>
    /// The main row that row joins; only Connect looks it up.
    /// </summary>
    [JsonProperty(enableIf: nameof(EnableOtherRowIf)), Row]
    public int toRow { get; set; }

    /// <summary>The angle to turn to; for a constant rotation, degrees for each beat.</summary>
    [JsonProperty(enableIf: nameof(EnableAngleIf)), InputField("°")]
    public float angle { get; set; }

    /// <summary>
    /// Null keeps the present sway, while zero stops it.
    /// </summary>
    [JsonProperty(customLocalizationKey: "editor.NewWindowDance.amplitude", enableIf: nameof(EnableFrequencyAndAmplitudeIf))]
    [Off, InputField("°")]
    public float? amplitude { get; set; } = 0;

    /// <summary>
    /// Counts swings for each beat; Sway converts it to seconds.
    /// </summary>
    [JsonProperty(customLocalizationKey: "editor.NewWindowDance.frequency", enableIf: nameof(EnableFrequencyAndAmplitudeIf))]
    [Off, InputField("/beat")]
    public float? frequency { get; set; } = 0;

    [JsonProperty(enableIf: nameof(EnableDoEffectsIf)), Checkbox]
    public bool doEffects { get; set; }

    [JsonProperty(enableIf: nameof(EnableDurationIf)), InputField("beats")]
    public float duration { get; set; }

    [JsonProperty(enableIf: nameof(EnableDurationIf))]
    public Ease ease { get; set; } = Ease.Linear;

    [JsonProperty, Description("editor.SpinningRows.warning", height: 42)]
    public bool description => false;

    public bool EnableOtherRowIf() => action == SpinningRowsAction.Connect;

    /// <summary>
    /// Wavy rotation has a duration but no angle, since amplitude and frequency describe it
    /// instead.
    /// </summary>
    public bool EnableAngleIf() => EnableDurationIf() && !EnableFrequencyAndAmplitudeIf();

    public bool EnableFrequencyAndAmplitudeIf() => action == SpinningRowsAction.WavyRotation;

    public bool EnableDoEffectsIf() => action == SpinningRowsAction.Merge;

    /// <summary>
    /// Compares enum values as a range, so it depends on the order in which SpinningRowsAction
    /// declares its members. A new member between Rotate and Split would be included without any
    /// change here.
    /// </summary>
    public bool EnableDurationIf() => action is >= SpinningRowsAction.Rotate and <= SpinningRowsAction.Split;
}
