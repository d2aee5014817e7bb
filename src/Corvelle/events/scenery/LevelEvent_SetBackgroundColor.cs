/*
 * Holds the settings of a room background and converts them between the level file and the event.
 * The enable methods are named by the property attributes and decide from the current values which
 * settings apply. Decode upgrades the old picture form, lets the base read the properties and then
 * reads the tiling speed from its two separate members. EncodeProperty is the counterpart that
 * writes the speed back in that split form.
 */
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Gives rooms a background of one colour, or of the level's own pictures.</summary>
[LevelEventInfo(roomsUsage: RoomsUsage.ManyRoomsAndOnTop)]
public sealed partial class LevelEvent_SetBackgroundColor : LevelEvent_Base, IDurationHaver
{
    [JsonProperty, ToggleGroup]
    public BackgroundType backgroundType { get; set; } = BackgroundType.Color;

    [JsonProperty("image", enableIf: nameof(EnableIfImage)), Image]
    public string[] images { get; set; } = [];

    [JsonProperty]
    public ColorOrPalette color { get; set; } = Color.White;

    [JsonProperty(enableIf: nameof(EnableFpsIf)), FloatInfo(min: 0)]
    public float fps { get; set; } = 30;

    [JsonProperty(enableIf: nameof(EnableIfImage)), Dropdown(["ScaleToFill", "AspectFit", "AspectFill", "Center", "Tiled"])]
    public ContentMode contentMode { get; set; } = ContentMode.ScaleToFill;

    [JsonProperty, DontShow]
    public TextureFilter filter { get; set; } = TextureFilter.NearestNeighbor;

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
    /// Pictures are ruled out as soon as the on-top index is among the rooms, even when other rooms
    /// are chosen too.
    /// </summary>
    public bool EnableIfImage() => backgroundType == BackgroundType.Image && !rooms.Contains(CVEditorConstants.OnTopIndex);

    /// <summary>
    /// One picture has no sequence to pace, and a single animated GIF brings its own pace from
    /// LoadFrames.
    /// </summary>
    public bool EnableFpsIf() => images.Length > 1;

    public bool EnableIfTiled() => contentMode == ContentMode.Tiled;

    public bool EnableIntervalIf() => EnableIfImage() && tilingType == TilingType.Pulse;

    public override void Decode(LevelEntry dict)
    {
        // This has to come before the base call, which reads the pictures from the same entry.
        UpgradeSingleImage(dict, keepEmptyName: true);
        base.Decode(dict);
        // EnableIfTiled depends on contentMode, so this must follow base.Decode. When the entry
        // yields no pair, the speed that is already set stays.
        speed = EnableIfTiled() ? ScrollMembers.Decode(dict) ?? speed : speed;
    }

    /// <summary>
    /// With seven pictures this lists five names and then "+2...".
    /// </summary>
    public override string? GetTooltipText() => PicturesTooltip(images, most: 5);

    /// <summary>
    /// ScrollMembers gives null unless both x and y are used, so a speed with one part falls
    /// through to the base encoding, as do the other properties.
    /// </summary>
    protected override string? EncodeProperty(BasePropertyInfo property) =>
        (property.name == nameof(speed) ? ScrollMembers.Encode(speed) : null) ?? base.EncodeProperty(property);
}
