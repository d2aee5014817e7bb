using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Switches an effect preset on or off. The preset decides which of the values count.</summary>
[LevelEventInfo(sortOffset: -10, roomsUsage: RoomsUsage.ManyRooms)]
public sealed partial class LevelEvent_SetVFXPreset : LevelEvent_Base, IDurationHaver
{
    private const float MaxPercent = 9999;

    [JsonProperty]
    public CVThemeFX preset { get; set; } = CVThemeFX.Vignette;

    [JsonProperty(enableIf: nameof(EnableIf))]
    public bool enable { get; set; } = true;

    [JsonProperty(enableIf: nameof(EnableThresholdIf))]
    public float threshold { get; set; } = 0.3f;

    [JsonProperty(enableIf: nameof(EnableIntensityIf)), FloatInfo(-MaxPercent, MaxPercent), InputField("%")]
    public float intensity { get; set; } = 100;

    [JsonProperty(enableIf: nameof(EnableColorIf)), ColorInfo(hasAlpha: false)]
    public ColorOrPalette color { get; set; } = Color.White;

    [JsonProperty(enableIf: nameof(EnableXYIf)), PositionPicker(switchUnits: false)]
    public Float2 amount { get; set; } = Float2.one;

    [JsonProperty(enableIf: nameof(EnableSpeedIf)), FloatInfo(-MaxPercent, MaxPercent), InputField("%")]
    public float speedPerc { get; set; } = 100;

    [JsonProperty(enableIf: nameof(EnableEaseIf)), InputField("beats")]
    public float duration { get; set; }

    [JsonProperty(enableIf: nameof(EnableEaseIf))]
    public Ease ease { get; set; } = Ease.Linear;

    /// <summary>
    /// Told of each preset of older levels as an event of it is read. The editor's inspector keeps them, since it goes on
    /// offering such a preset only while the level last read uses it.
    /// </summary>
    public static event Action<CVThemeFX>? readingLegacyPreset;

    private VFXInfo presetInfo => CVEditorConstants.VFXInfos.GetValueOrDefault(preset, new VFXInfo(RoomsUsage.ManyRooms));

    public bool EnableIf() => preset != CVThemeFX.DisableAll;

    public bool EnableThresholdIf() => enable && presetInfo.hasThreshold;

    public bool EnableIntensityIf() => enable && presetInfo.hasIntensity;

    public bool EnableColorIf() => enable && presetInfo.hasColor;

    public bool EnableXYIf() => enable && presetInfo.hasXY;

    public bool EnableSpeedIf() => enable && presetInfo.hasSpeed;

    public bool EnableEaseIf() => enable && presetInfo.hasEase;

    public override void Decode(LevelEntry dict)
    {
        base.Decode(dict);
        if (EnableXYIf())
        {
            amount = CVEditorUtils.DecodeSplitPair(dict, "floatX", "floatY") ?? amount;
        }
        if (presetInfo.legacy)
        {
            readingLegacyPreset?.Invoke(preset);
        }
        UpdateRoomsUsage();
    }

    /// <summary>Only some presets can act on top of all rooms.</summary>
    public void UpdateRoomsUsage()
    {
        roomsUsage = presetInfo.roomsUsage;
        SanitizeRoomsData();
    }

    public override string GetTooltipText() => TooltipLines(
        CVString.Get($"enum.CVThemeFX.{preset}"),
        !enable ? CVString.Get("editor.off") : presetInfo.hasIntensity ? $"{intensity}%" : null);
}
