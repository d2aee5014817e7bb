using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Moves the end-of-level screen on by one stage.</summary>
[LevelEventInfo]
public sealed partial class LevelEvent_FinishLevel : LevelEvent_Base
{
    [JsonProperty, Description("editor.FinishLevel.description", height: 84)]
    public bool description => false;
}
