using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Changes how fast everything on the stage moves. The song is not affected.</summary>
[LevelEventInfo]
public sealed partial class LevelEvent_SetSpeed : LevelEvent_Base, IDurationHaver
{
    [JsonProperty, FloatInfo(min: 0)]
    public float speed { get; set; } = 1;

    [JsonProperty, FloatInfo(min: 0), InputField("beats")]
    public float duration { get; set; }

    [JsonProperty]
    public Ease ease { get; set; } = Ease.Linear;

    public override string GetTooltipText() => $"{speed}";
}
