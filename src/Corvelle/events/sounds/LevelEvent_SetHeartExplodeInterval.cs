/*
 * Holds the heart's explosion type and an interval in beats, which Run copies to the level
 * together.
 */
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Sets when the heart explodes after a hit.</summary>
[LevelEventInfo(LevelEventExecutionTime.OnPrebar, sortOffset: -1, constantConditionalsOnly: true)]
public sealed partial class LevelEvent_SetHeartExplodeInterval : LevelEvent_Base
{
    [JsonProperty]
    public HeartExplodeType intervalType { get; set; } = HeartExplodeType.GatherAndCeil;

    [JsonProperty(enableIf: nameof(EnableIntervalIf)), InputField("beats")]
    public float interval { get; set; } = 1;

    /// <summary>
    /// Only greys the field in the editor; the interval keeps its value when the type is Disabled.
    /// </summary>
    public bool EnableIntervalIf() => intervalType != HeartExplodeType.Disabled;
}
