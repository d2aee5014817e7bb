/*
 * Holds the two colours of the fade, its length in beats and its ease.
 */
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Fades the colour of the simulated desktop behind the windows.</summary>
[LevelEventInfo]
public sealed partial class LevelEvent_DesktopColor : LevelEvent_Base, IDurationHaver
{
    /// <summary>
    /// Null starts from the colour that the desktop has at that moment.
    /// </summary>
    [JsonProperty(customLocalizationKey: "editor.CustomFlash.startColor"), Off, ColorInfo(hasAlpha: false)]
    public ColorOrPalette? startColor { get; set; } = Color.White;

    /// <summary>
    /// Null ends at the colour the desktop had before the start colour was put on.
    /// </summary>
    [JsonProperty(customLocalizationKey: "editor.CustomFlash.endColor"), ColorInfo(hasAlpha: false)]
    public ColorOrPalette? endColor { get; set; } = new Color(0.514f, 0.306f, 0.592f);

    [JsonProperty, InputField("beats")]
    public float duration { get; set; } = 2;

    [JsonProperty]
    public Ease ease { get; set; } = Ease.Linear;
}
