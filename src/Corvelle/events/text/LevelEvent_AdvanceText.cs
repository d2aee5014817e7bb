namespace Corvelle;

/// <summary>Shows the next line of a floating text.</summary>
[LevelEventInfo]
public sealed class LevelEvent_AdvanceText : LevelEvent_Base
{
    [JsonProperty]
    public int id { get; set; }

    /// <summary>Takes the place of the floating text's own, for this line.</summary>
    [JsonProperty(enableIf: nameof(EnableFadeOutDurationIf))]
    public float? fadeOutDuration { get; set; }

    public bool EnableFadeOutDurationIf() => fadeOutDuration.HasValue;
}
