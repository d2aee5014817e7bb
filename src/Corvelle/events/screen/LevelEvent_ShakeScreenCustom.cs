/*
 * Holds the settings of a shake and tells which of them matter for the chosen kind. The two Enable
 * methods serve both the property attributes and the tooltip, so the two agree. When a kind is
 * added, they have to match what Shake passes on for it.
 */
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Shakes the cameras with a chosen length, amplitude and frequency.</summary>
[LevelEventInfo(roomsUsage: RoomsUsage.ManyRoomsAndOnTop)]
public sealed partial class LevelEvent_ShakeScreenCustom : LevelEvent_Base
{
    [JsonProperty]
    public EditorShakeType shakeType { get; set; } = EditorShakeType.Normal;

    /// <summary>In seconds, or with <see cref="useBeats"/> in beats.</summary>
    [JsonProperty, FloatInfo(min: 0), InputField("beats")]
    public float duration { get; set; } = 0.5f;

    [JsonProperty, FloatInfo(0, 50)]
    public float amplitude { get; set; } = 1;

    [JsonProperty(enableIf: nameof(EnableFrequencyIf)), FloatInfo(0, 50)]
    public float frequency { get; set; } = 10;

    [JsonProperty(enableIf: nameof(EnableFadeOutIf)), Checkbox]
    public bool fadeOut { get; set; }

    /// <summary>
    /// Changes only how duration is read; the conversion to seconds is done when the event runs.
    /// </summary>
    [JsonProperty, Checkbox]
    public bool useBeats { get; set; }

    public bool EnableFrequencyIf() => shakeType != EditorShakeType.Normal;

    /// <summary>
    /// Only these two kinds are given fadeOut when the shake starts.
    /// </summary>
    public bool EnableFadeOutIf() => shakeType is EditorShakeType.Smooth or EditorShakeType.Rotate;

    public override string GetTooltipText() => TooltipLines(
        CVString.GetEnumValue(shakeType),
        Labelled("editor.ShakeScreenCustom.amplitude", amplitude),
        Labelled("editor.ShakeScreenCustom.frequency", EnableFrequencyIf() ? frequency : null),
        EnableFadeOutIf() && fadeOut ? CVString.Get("editor.ShakeScreenCustom.fadeOut") : null);
}
