using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Moves the free-time beat of its row to another box, or removes it.</summary>
[LevelEventInfo(LevelEventExecutionTime.OnPrebar, defaultRow: 0)]
public sealed class LevelEvent_PulseFreeTimeBeat : LevelEvent_Base
{
    [JsonProperty, ToggleGroup(icons: true, multiline: true)]
    public PulseAction action { get; set; } = PulseAction.Decrement;

    [JsonProperty]
    public float hold { get; set; }

    [JsonProperty(enableIf: nameof(EnableCustomPulseIf)), IntInfo(0, LevelEvent_AddFreeTimeBeat.LastPulse), PulsePicker]
    public int customPulse { get; set; }

    public bool EnableCustomPulseIf() => action == PulseAction.Custom;

    public override string CustomControlName() => "FreeTimeBeat";

    /// <summary>The box, counted from 0, to which this pulse takes a beat.</summary>
    public int Move(int from) => Math.Clamp(
        action switch
        {
            PulseAction.Decrement => from - 1,
            PulseAction.Increment => from + 1,
            _ => customPulse,
        },
        0, LevelEvent_AddFreeTimeBeat.LastPulse);
}
