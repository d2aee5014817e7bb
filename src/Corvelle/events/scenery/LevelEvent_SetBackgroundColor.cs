using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Stages;

namespace Corvelle.Events;

/// <summary>Gives rooms a background of one colour, or of the level's own pictures.</summary>
[LevelEventInfo(roomsUsage: RoomsUsage.ManyRoomsAndOnTop)]
public sealed class LevelEvent_SetBackgroundColor : LevelEvent_Base, IDurationHaver
{
    private Texture?[] textures = [];

    /// <summary>The pace of an animated GIF, which plays as it was made.</summary>
    private float? ownFps;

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

    public bool EnableIfImage() => backgroundType == BackgroundType.Image && !rooms.Contains(CVEditorConstants.OnTopIndex);

    public bool EnableFpsIf() => images.Length > 1;

    public bool EnableIfTiled() => contentMode == ContentMode.Tiled;

    public bool EnableIntervalIf() => EnableIfImage() && tilingType == TilingType.Pulse;

    public override void Decode(Dictionary<string, object?> dict)
    {
        UpgradeSingleImage(dict, keepEmptyName: true);
        base.Decode(dict);
        speed = EnableIfTiled() ? ScrollMembers.Decode(dict) ?? speed : speed;
    }

    public override string? GetTooltipText() => PicturesTooltip(images, most: 5);

    public override IEnumerable<Wait> Prepare()
    {
        (textures, ownFps) = backgroundType == BackgroundType.Image ? LoadFrames(images) : ([], null);
        foreach (int index in textures.Length > 0 ? rooms : [])
            CVRoom.Find(index)?.GetTextureLayer(CVSortingLayer.Background);

        return base.Prepare();
    }

    public override void Run()
    {
        foreach (int index in AreDefined(backgroundType, contentMode, filter, tilingType, ease) ? RoomsWithCameras() : [])
        {
            if (backgroundType == BackgroundType.Color)
                RunOnBeat(() => ShowColorIn(index));
            else if (RoomOrWarn(index) is { } target)
                RunOnBeat(() => ShowPicturesIn(target));
        }
    }

    protected override string? EncodeProperty(BasePropertyInfo property) =>
        (property.name == nameof(speed) ? ScrollMembers.Encode(speed) : null) ?? base.EncodeProperty(property);

    private void ShowColorIn(int index)
    {
        Color straight = color.ToColor();
        CVBase.Vfx.BgColor((straight * straight.A).WithAlpha(straight.A), index);
    }

    private void ShowPicturesIn(CVRoom target)
    {
        if (textures.Length == 0)
        {
            target.HideTextureLayer(CVSortingLayer.Background);
            return;
        }

        var sampling = filter == TextureFilter.Bilinear ? Engine.Graphics.TextureFilter.Bilinear : Engine.Graphics.TextureFilter.Point;
        Color dimmed = color.ToColor().WithBrightness(1 - Persistence.GetBackgroundDimming() / Percent, fadeAlpha: false);
        target.GetTextureLayer(CVSortingLayer.Background)!.Show(
            textures, contentMode, sampling, dimmed, CVSortingLayer.Background, sortingOrder: 0,
            speed, ownFps ?? fps, conductor.DurationBeatsToTime(beat - 1, duration), ease, tilingType == TilingType.Scroll,
            dontSetSortingOrder: true, interval, pulseStartBeat: beat - 1);
    }
}
