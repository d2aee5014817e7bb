/*
 * Holds the settings of a foreground and converts them between the level file and the event. The
 * property attributes name the enable methods, which work from the current picture count, content
 * mode and tiling type. Decode and EncodeProperty treat the speed apart from the other properties,
 * because the file can keep it as two scroll members.
 */
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Lays the level's own pictures over rooms, or over the whole screen.</summary>
[LevelEventInfo(roomsUsage: RoomsUsage.ManyRoomsAndOnTop)]
public sealed partial class LevelEvent_SetForeground : LevelEvent_Base, IDurationHaver
{
    [JsonProperty("image"), Image]
    public string[] images { get; set; } = [];

    [JsonProperty]
    public ColorOrPalette color { get; set; } = Color.White;

    [JsonProperty(enableIf: nameof(EnableFpsIf)), FloatInfo(min: 0)]
    public float fps { get; set; } = 30;

    [JsonProperty, Dropdown(["ScaleToFill", "AspectFit", "AspectFill", "Center", "Tiled"])]
    public ContentMode contentMode { get; set; } = ContentMode.ScaleToFill;

    [JsonProperty(enableIf: nameof(EnableIfTiled)), ToggleGroup]
    public TilingType tilingType { get; set; } = TilingType.Scroll;

    /// <summary>Pixels for each second, or for each pulse.</summary>
    [JsonProperty(enableIf: nameof(EnableIfTiled)), PositionPicker(units: "px")]
    public Float2 speed { get; set; } = Float2.zero;

    [JsonProperty(enableIf: nameof(EnableIfTiled)), FloatInfo(min: 0), InputField("beats")]
    public float duration { get; set; }

    [JsonProperty(enableIf: nameof(EnableIntervalIf)), FloatInfo(min: 0.01f), InputField("beats")]
    public float interval { get; set; } = 1;

    [JsonProperty(enableIf: nameof(EnableIfTiled))]
    public Ease ease { get; set; } = Ease.Linear;

    /// <summary>
    /// A lone picture needs no frame rate, and a lone animated GIF carries its own.
    /// </summary>
    public bool EnableFpsIf() => images.Length > 1;

    public bool EnableIfTiled() => contentMode == ContentMode.Tiled;

    /// <summary>
    /// The interval is the time between pulses, so steady scrolling has no use for it.
    /// </summary>
    public bool EnableIntervalIf() => tilingType == TilingType.Pulse;

    public override void Decode(LevelEntry dict)
    {
        // The old picture form is upgraded first, since base.Decode reads the pictures from this
        // entry.
        UpgradeSingleImage(dict);
        base.Decode(dict);
        // This relies on contentMode having been decoded by the base call. Without a pair in the
        // entry, the speed stays as it was.
        speed = EnableIfTiled() ? ScrollMembers.Decode(dict) ?? speed : speed;
    }

    /// <summary>
    /// Six pictures give four names followed by "+2...".
    /// </summary>
    public override string? GetTooltipText() => PicturesTooltip(images, most: 4);

    /// <summary>
    /// A null from ScrollMembers, as for a speed with just x or y in use, hands the property to the
    /// base encoding.
    /// </summary>
    protected override string? EncodeProperty(BasePropertyInfo property) =>
        (property.name == nameof(speed) ? ScrollMembers.Encode(speed) : null) ?? base.EncodeProperty(property);
}
