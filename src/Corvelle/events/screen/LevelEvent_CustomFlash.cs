using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Fades from one colour and opacity to another. What is switched off stays as it is.</summary>
[LevelEventInfo(roomsUsage: RoomsUsage.ManyRoomsAndOnTop)]
public sealed partial class LevelEvent_CustomFlash : LevelEvent_Base, IDurationHaver
{
    [JsonProperty, ColorInfo(hasAlpha: false)]
    public ColorOrPalette? startColor { get; set; } = Color.White;

    [JsonProperty, SliderAlpha]
    public int? startOpacity { get; set; } = 100;

    [JsonProperty, ColorInfo(hasAlpha: false)]
    public ColorOrPalette? endColor { get; set; } = Color.White;

    [JsonProperty, SliderAlpha]
    public int? endOpacity { get; set; } = 0;

    /// <summary>The flash is drawn behind the rows.</summary>
    [JsonProperty, ToggleGroup(icons: true)]
    public bool background { get; set; }

    [JsonProperty, InputField("beats")]
    public float duration { get; set; } = 2;

    [JsonProperty]
    public Ease ease { get; set; } = Ease.Linear;

    /// <summary>The percent of the flash that a player with reduced flashing sees.</summary>
    [JsonProperty(enableIf: nameof(EnabledReducedStrengthIf)), Off, SliderAlpha]
    public int? reducedStrength { get; set; } = 50;

    public bool EnabledReducedStrengthIf() => reducedStrength.HasValue || CVBase.isAdvanced || Persistence.GetReducedFlash();

    public override void Decode(LevelEntry dict)
    {
        base.Decode(dict);
        startOpacity ??= OpacityInside(startColor, nameof(startColor), nameof(startOpacity));
        endOpacity ??= OpacityInside(endColor, nameof(endColor), nameof(endOpacity));

        // Old files kept the opacity in the colour's last two digits.
        int? OpacityInside(ColorOrPalette? color, string colorKey, string opacityKey) =>
            !dict.ContainsKey(opacityKey) && dict.GetValueOrDefault(colorKey) is string { Length: CVEditorUtils.RgbaDigits }
                ? (int?)(color?.alpha * 100)
                : null;
    }
}
