namespace Corvelle;

/// <summary>Changes the shape and size of a one-shot row's wave.</summary>
[LevelEventInfo(sortOffset: -1, defaultRow: 0)]
public sealed class LevelEvent_SetOneshotWave : LevelEvent_Base
{
    [JsonProperty]
    public WaveType waveType { get; set; } = WaveType.BoomAndRush;

    [JsonProperty, InputField("%")]
    public int height { get; set; } = 100;

    [JsonProperty, InputField("%")]
    public int width { get; set; } = 100;

    public override string CustomControlName() => "RowAction";
}
