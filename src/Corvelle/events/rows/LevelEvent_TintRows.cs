/*
 * Holds the look to give to rows, and brings settings from older files into the present form. On
 * loading, OnDecoded folds the separate opacities into the colours, applies the changes for old
 * versions, and settles last whether rooms count. In most of the nullable settings null means
 * leave as it is, which differs from None or false, which switch something off.
 */
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Changes the border, tint, opacity, effect and heart of one row, or of all rows in some rooms.</summary>
[LevelEventInfo(roomsUsage: RoomsUsage.ManyRoomsAndOnTop, defaultRow: AllRows)]
public sealed partial class LevelEvent_TintRows : LevelEvent_Base, IDurationHaver
{
    private const int Opaque = 100;

    /// <summary>
    /// None removes the border, while null keeps the present one.
    /// </summary>
    [JsonProperty, ToggleGroup(icons: true)]
    public BorderType? border { get; set; } = BorderType.None;

    [JsonProperty(enableIf: nameof(EnableBorderColorIf))]
    public ColorOrPalette borderColor { get; set; } = Color.White;

    /// <summary>Only in old files, and only where it cannot be folded into the colour.</summary>
    [JsonProperty(enableIf: nameof(EnableBorderOpacityIf)), InputField("%")]
    public int borderOpacity { get; set; } = Opaque;

    /// <summary>The border's opacity follows the loudness of the music.</summary>
    [JsonProperty(enableIf: nameof(EnableBorderColorIf)), Off]
    public bool? borderPulse { get; set; } = true;

    [JsonProperty(enableIf: nameof(EnableBorderPulseIf))]
    public float borderPulseMin { get; set; } = 0.1f;

    [JsonProperty(enableIf: nameof(EnableBorderPulseIf))]
    public float borderPulseMax { get; set; } = 1;

    /// <summary>
    /// False fades the tint out; null does not touch it.
    /// </summary>
    [JsonProperty]
    public bool? tint { get; set; } = false;

    [JsonProperty(enableIf: nameof(EnableTintColorIf))]
    public ColorOrPalette tintColor { get; set; } = Color.White;

    /// <inheritdoc cref="borderOpacity"/>
    [JsonProperty(enableIf: nameof(EnableTintOpacityIf)), InputField("%")]
    public int tintOpacity { get; set; } = Opaque;

    /// <summary>
    /// The opacity of the row itself, apart from the alpha of its tint and border.
    /// </summary>
    [JsonProperty, IntInfo(0, Opaque), SliderAlpha]
    public int? opacity { get; set; } = Opaque;

    [JsonProperty, FloatInfo(min: 0), InputField("beats")]
    public float duration { get; set; }

    [JsonProperty]
    public Ease ease { get; set; } = Ease.Linear;

    /// <summary>
    /// Null keeps the present effect, while None is passed on to the row as a new one.
    /// </summary>
    [JsonProperty, Off, Dropdown(["None", "Electric"])]
    public RowEffect? effect { get; set; } = RowEffect.None;

    [JsonProperty(customLocalizationKey: "editor.PlaySound.sound", enableIf: nameof(EnableEffectSoundIf)), Checkbox]
    public bool effectSound { get; set; } = true;

    [JsonProperty(customLocalizationKey: "editor.MoveRow.Heart"), Off]
    public CVHeartType? heart { get; set; } = CVHeartType.Default;

    [JsonProperty(enableIf: nameof(EnableHeartTransitionIf)), Checkbox]
    public bool heartTransition { get; set; } = true;

    public bool EnableBorderColorIf() => border is not (null or BorderType.None);

    /// <summary>
    /// Enabled only for a value that FoldOpacity had to leave in place, since folding resets it to
    /// 100.
    /// </summary>
    public bool EnableBorderOpacityIf() => EnableBorderColorIf() && borderOpacity != Opaque;

    public bool EnableBorderPulseIf() => EnableBorderColorIf() && borderPulse == true;

    public bool EnableTintColorIf() => tint == true;

    public bool EnableTintOpacityIf() => EnableTintColorIf() && tintOpacity != Opaque;

    public bool EnableEffectSoundIf() => effect == RowEffect.Electric;

    public bool EnableHeartTransitionIf() => heart.HasValue;

    protected override void OnDecoded()
    {
        (borderColor, borderOpacity) = FoldOpacity(borderColor, borderOpacity);
        (tintColor, tintOpacity) = FoldOpacity(tintColor, tintOpacity);
        // Comes before UpdateRoomsUsage, which cleans up the rooms that this step may have
        // changed.
        if (fileVersion <= 53)
        {
            MoveToOnTopRoom();
        }
        // Later files keep their nulls. The steps add up: a file of version 53 or lower goes
        // through both, and one from 54 to 65 only through this one.
        if (fileVersion <= 65)
        {
            // These could not be switched off yet: leaving one out reset it.
            border ??= BorderType.None;
            tint ??= false;
            opacity ??= Opaque;
            effect ??= RowEffect.None;
        }
        UpdateRoomsUsage();
    }

    /// <summary>Rooms matter only when the event is for all rows.</summary>
    public void UpdateRoomsUsage()
    {
        // The usage is stored, not worked out on reading, so this method must run again whenever
        // row changes.
        roomsUsage = row == AllRows ? RoomsUsage.ManyRoomsAndOnTop : RoomsUsage.NotUsed;
        SanitizeRoomsData();
    }

    /// <summary>
    /// Folds only where the result is exact: an opaque colour at 40 percent becomes alpha 0.4 at
    /// 100 percent. A colour with its own alpha, or a percentage outside 0 to 100, stays as it is,
    /// and GetTintColor multiplies the two later. A second pass changes nothing.
    /// </summary>
    private static (ColorOrPalette, int) FoldOpacity(ColorOrPalette color, int percent) =>
        color.alpha == 1 && percent is >= 0 and <= Opaque ? (color.WithAlpha(percent / (float)Opaque), Opaque) : (color, percent);
}
