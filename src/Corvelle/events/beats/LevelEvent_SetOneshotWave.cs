/*
 * Stores a wave's shape with its height and width in whole percent, which Run divides by 100 when
 * the beat comes, so the defaults of 100 give multipliers of 1. The tooltip shows the same three
 * values, with the sizes as percentages.
 */
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Changes the shape and size of a one-shot row's wave.</summary>
[LevelEventInfo(sortOffset: -1, defaultRow: 0)]
public sealed partial class LevelEvent_SetOneshotWave : LevelEvent_Base
{
    [JsonProperty]
    public WaveType waveType { get; set; } = WaveType.BoomAndRush;

    [JsonProperty, InputField("%")]
    public int height { get; set; } = 100;

    [JsonProperty, InputField("%")]
    public int width { get; set; } = 100;

    public override string CustomControlName() => "RowAction";

    public override string GetTooltipText() => RowEvents.Lines(
        CVString.GetEnumValue(waveType),
        RowEvents.Line("editor.SetOneshotWave.height", $"{height}%"),
        RowEvents.Line("editor.SetOneshotWave.width", $"{width}%"));
}
