/*
 * Holds the paint settings for the hands and the rules for which editor fields are enabled.
 * Border, pulse, tint and opacity are nullable: null leaves that part as it is, while None or
 * false actively clears it. Decoding fills in nulls for older records, and Validate keeps the
 * opacity in range.
 */
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Changes the hands' border, tint and opacity.</summary>
[LevelEventInfo(roomsUsage: RoomsUsage.ManyRoomsAndOnTop)]
public sealed partial class LevelEvent_PaintHands : LevelEvent_Base, IDurationHaver
{
    /// <summary>
    /// Full opacity in percent. Running the event divides by it as a float, so 50 becomes 0.5.
    /// </summary>
    private const int Opaque = 100;

    [JsonProperty, Hand]
    public Hand hands { get; set; } = Hand.Right;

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

    /// <summary>
    /// Null and None both disable the colour, as neither draws a border.
    /// </summary>
    public bool EnableBorderColorIf() => border is not (null or BorderType.None);

    /// <summary>
    /// An unset pulse counts as off here. Running the event also uses this to decide whether a new
    /// tracker is made.
    /// </summary>
    public bool EnableBorderPulseIf() => EnableBorderColorIf() && borderPulse == true;

    public bool EnableTintColorIf() => tint == true;

    protected override void OnDecoded()
    {
        // Up to version 65 a null becomes None, false or 100, so running the event resets that
        // part. From 66 on null is kept and means no change.
        if (fileVersion <= 65)
        {
            // These could not be switched off yet: leaving one out reset it.
            border ??= BorderType.None;
            tint ??= false;
            opacity ??= Opaque;
        }
    }

    /// <summary>
    /// 150 becomes 100 and -5 becomes 0. Null passes through, so an unset opacity is not switched
    /// on.
    /// </summary>
    public void Validate() => opacity = opacity is { } percent ? Math.Clamp(percent, 0, Opaque) : null;

    public override string GetTooltipText() => CVString.GetEnumValue(hands);
}
