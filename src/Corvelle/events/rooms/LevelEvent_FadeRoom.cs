/*
 * Holds the settings of a room fade: the opacity to reach, the beats it takes and the easing.
 */
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Fades the room on whose lane it sits.</summary>
[LevelEventInfo]
public sealed partial class LevelEvent_FadeRoom : LevelEvent_Base, IDurationHaver
{
    /// <summary>
    /// Running divides this by Percent, so 50 becomes 0.5.
    /// </summary>
    [JsonProperty, IntInfo(0, 100), SliderAlpha]
    public int opacity { get; set; } = 100;

    [JsonProperty, FloatInfo(min: 0), InputField("beats")]
    public float duration { get; set; }

    [JsonProperty]
    public Ease ease { get; set; } = Ease.Linear;

    public override string CustomControlName() => "Room";

    public override string GetTooltipText() => opacity + "%";
}
