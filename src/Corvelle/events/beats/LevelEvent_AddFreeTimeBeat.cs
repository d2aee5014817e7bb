namespace Corvelle;

/// <summary>Starts a classic beat whose later pulses are placed one by one.</summary>
[LevelEventInfo(LevelEventExecutionTime.OnPrebar, defaultRow: 0)]
public sealed class LevelEvent_AddFreeTimeBeat : LevelEvent_Base
{
    /// <summary>The seventh box, on which the player presses.</summary>
    public const int LastPulse = 6;

    /// <summary>The box the beat starts on, counted from 0.</summary>
    [JsonProperty, IntInfo(0, LastPulse), PulsePicker]
    public int pulse { get; set; }

    [JsonProperty]
    public float hold { get; set; }

    public override string CustomControlName() => "FreeTimeBeat";
}
