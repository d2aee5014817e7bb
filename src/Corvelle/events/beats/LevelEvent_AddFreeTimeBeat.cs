using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Starts a classic beat whose later pulses are placed one by one.</summary>
[LevelEventInfo(LevelEventExecutionTime.OnPrebar, defaultRow: 0)]
public sealed partial class LevelEvent_AddFreeTimeBeat : LevelEvent_Base
{
    /// <summary>The seventh box, on which the player presses.</summary>
    public const int LastPulse = 6;

    /// <summary>Of each pulse: its start and its release, in crotchets from the start of the event's bar.</summary>
    public float[] pulseBeats = [], pulseReleaseBeats = [];

    /// <summary>Of each pulse: its box, counted from 1, or <see cref="DestroyPulse"/>.</summary>
    public int[] pulseIndexes = [];

    /// <summary>The box the beat starts on, counted from 0.</summary>
    [JsonProperty, IntInfo(0, LastPulse), PulsePicker]
    public int pulse { get; set; }

    [JsonProperty]
    public float hold { get; set; }

    public override string CustomControlName() => "FreeTimeBeat";
}
