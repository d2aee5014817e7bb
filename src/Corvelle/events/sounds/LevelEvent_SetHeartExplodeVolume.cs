/*
 * Holds a percentage that Run turns into the level's multiplier for the heart's explosion, so the
 * default of 60 becomes 0.6. It has a minimum of 0 and no stated maximum.
 */
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Sets how loud the heart explodes after a hit.</summary>
[LevelEventInfo(LevelEventExecutionTime.OnPrebar, sortOffset: -1, usesBeat: false, constantConditionalsOnly: true)]
public sealed partial class LevelEvent_SetHeartExplodeVolume : LevelEvent_Base
{
    [JsonProperty, IntInfo(min: 0), InputField("%")]
    public int volume { get; set; } = 60;

    [JsonProperty, Description("editor.SetHeartExplodeVolume.description", height: 56)]
    public bool description => false;
}
