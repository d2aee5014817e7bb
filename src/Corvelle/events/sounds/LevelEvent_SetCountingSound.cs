using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Events;

/// <summary>Switches a row's counting voice on or off, and chooses the voice.</summary>
[LevelEventInfo(LevelEventExecutionTime.OnPrebar, sortOffset: -1, defaultRow: 0, constantConditionalsOnly: true)]
public sealed partial class LevelEvent_SetCountingSound : LevelEvent_Base
{
    [JsonProperty, ToggleGroup]
    public bool enabled { get; set; } = true;

    [JsonProperty(enableIf: nameof(IfEnabled))]
    public CountingVoiceSource voiceSource { get; set; } = CountingVoiceSource.QuibCount;

    [JsonProperty(enableIf: nameof(IfEnabled)), IntInfo(0, 200), Slider("%")]
    public int volume { get; set; } = 100;

    /// <summary>How far ahead of a subdivided cue the voice counts, as a fraction of the cue's spread.</summary>
    [JsonProperty(enableIf: nameof(EnableSubdivOffsetIf)), Slider("", expandInputBy: 8)]
    public float subdivOffset { get; set; } = 0.5f;

    /// <summary>The level's own voice: one sound for each count.</summary>
    [JsonProperty(enableIf: nameof(EnableSoundsIf)), SoundDataInfo(itsASong: false), SetCountingSound]
    public SoundDataStruct[] sounds { get; set; } = [];

    public bool IfEnabled() => enabled;

    public bool EnableSubdivOffsetIf() => enabled
        && (PlaySession.editor?.rowsData ?? CVLevelData.current?.rows)?.ElementAtOrDefault(row) is { rowType: RowType.Oneshot };

    public bool EnableSoundsIf() => enabled && voiceSource == CountingVoiceSource.Custom;
}
