using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Changes a decoration's border, tint and opacity.</summary>
[LevelEventInfo(usesTargetId: true)]
public sealed partial class LevelEvent_Tint : LevelEvent_Base, IDurationHaver
{
    private const int Opaque = 100;

    [JsonProperty, ToggleGroup(icons: true)]
    public BorderType? border { get; set; } = BorderType.None;

    [JsonProperty(enableIf: nameof(EnableBorderColorIf))]
    public ColorOrPalette borderColor { get; set; } = Color.White;

    /// <summary>The border's opacity follows the loudness of the music.</summary>
    [JsonProperty(customLocalizationKey: "editor.TintRows.borderPulse", enableIf: nameof(EnableBorderColorIf)), Off]
    public bool? borderPulse { get; set; } = true;

    [JsonProperty(customLocalizationKey: "editor.TintRows.borderPulseMin", enableIf: nameof(EnableBorderPulseIf))]
    public float borderPulseMin { get; set; } = 0.1f;

    [JsonProperty(customLocalizationKey: "editor.TintRows.borderPulseMax", enableIf: nameof(EnableBorderPulseIf))]
    public float borderPulseMax { get; set; } = 1;

    [JsonProperty]
    public bool? tint { get; set; } = false;

    [JsonProperty(enableIf: nameof(EnableTintColorIf))]
    public ColorOrPalette tintColor { get; set; } = Color.White;

    [JsonProperty, IntInfo(0, Opaque), SliderAlpha]
    public int? opacity { get; set; } = Opaque;

    [JsonProperty, FloatInfo(min: 0), InputField("beats")]
    public float duration { get; set; }

    [JsonProperty]
    public Ease ease { get; set; } = Ease.Linear;

    public bool EnableBorderColorIf() => border is not (null or BorderType.None);

    public bool EnableBorderPulseIf() => EnableBorderColorIf() && borderPulse == true;

    public bool EnableTintColorIf() => tint == true;

    public override void Decode(LevelEntry dict)
    {
        base.Decode(dict);
        borderColor = WithOpacity(borderColor, CVEditorConstants.LegacyBorderOpacityKey);
        tintColor = WithOpacity(tintColor, CVEditorConstants.LegacyTintOpacityKey);
        if (fileVersion <= 65)
        {
            // These could not be switched off yet: leaving one out reset it.
            border ??= BorderType.None;
            tint ??= false;
            opacity ??= Opaque;
        }

        ColorOrPalette WithOpacity(ColorOrPalette color, string key) =>
            dict.TryGetValue(key, out object? percent) ? color.WithAlpha(DecodePercent(percent) * 0.01f) : color;
    }

    public override string Encode() => base.Encode()
        + EncodeOpacity(borderColor, CVEditorConstants.LegacyBorderOpacityKey)
        + EncodeOpacity(tintColor, CVEditorConstants.LegacyTintOpacityKey);

    public void Validate() => opacity = opacity is { } percent ? Math.Clamp(percent, 0, Opaque) : null;

    /// <summary>
    /// A whole percent. What the writer gives for a huge alpha is a real beyond the whole numbers, which is taken as the nearest
    /// of them, so that the event reads back.
    /// </summary>
    private static int DecodePercent(object? value) => value is double real
        ? (int)Math.Clamp(Math.Round(real, MidpointRounding.ToEven), int.MinValue, int.MaxValue)
        : CVEditorUtils.DecodeInt(value);

    /// <summary>An alpha that two hexadecimal digits cannot hold gets a member of its own.</summary>
    private static string? EncodeOpacity(ColorOrPalette color, string key) => color.alpha is float alpha and (< 0 or > 1)
        ? CVEditorUtils.Separator + CVEditorUtils.EncodeFloat(key, alpha * Opaque, lastValue: true)
        : null;
}
