/*
 * Holds the settings of a room mask and tells which of them apply to the chosen kind. Decode
 * passes the entry through UpgradeSingleImage, lets the base class read it, and then switches to
 * many rooms if the entry lists them.
 */
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Cuts out a room's picture with images, with another room's picture or by a colour.</summary>
[LevelEventInfo]
public sealed partial class LevelEvent_MaskRoom : LevelEvent_Base
{
    /// <summary>
    /// The tooltip names at most this many images and counts the rest.
    /// </summary>
    private const int TooltipImages = 4;

    [JsonProperty, ToggleGroup(multiline: true)]
    public MaskType maskType { get; set; } = MaskType.Image;

    [JsonProperty("image", enableIf: nameof(EnableIfImage)), Image]
    public string[] images { get; set; } = [];

    [JsonProperty(enableIf: nameof(EnableFpsIf))]
    public float fps { get; set; } = 30;

    [JsonProperty(enableIf: nameof(EnableIfRoom)), Dropdown]
    public int sourceRoom { get; set; }

    [JsonProperty(enableIf: nameof(EnableIfColor))]
    public ColorOrPalette keyColor { get; set; } = Color.White;

    /// <summary>
    /// Running divides this and colorFeathering by Percent, so 25 becomes 0.25.
    /// </summary>
    [JsonProperty(enableIf: nameof(EnableIfColor)), InputField("%")]
    public int colorCutoff { get; set; }

    [JsonProperty(enableIf: nameof(EnableIfColor)), InputField("%")]
    public int colorFeathering { get; set; }

    [JsonProperty(enableIf: nameof(EnableAlphaModeIf)), ToggleGroup(multiline: true)]
    public AlphaMode alphaMode { get; set; } = AlphaMode.Normal;

    public bool EnableIfImage() => maskType == MaskType.Image;

    /// <summary>
    /// A single image has no frames to step through, so the rate matters from two images on.
    /// </summary>
    public bool EnableFpsIf() => EnableIfImage() && images.Length > 1;

    public bool EnableIfRoom() => maskType == MaskType.Room;

    public bool EnableIfColor() => maskType == MaskType.Color;

    /// <summary>
    /// Without a mask there is nothing to invert, and running ignores the alpha mode then.
    /// </summary>
    public bool EnableAlphaModeIf() => maskType != MaskType.None;

    public override string CustomControlName() => "Room";

    public override void Decode(LevelEntry dict)
    {
        // This changes the entry itself, so it has to come before the base class reads it.
        UpgradeSingleImage(dict);
        base.Decode(dict);

        // An entry that lists rooms acts on those, rather than on the room of its lane.
        if (dict.ContainsKey(roomsKey))
        {
            roomsUsage = RoomsUsage.ManyRooms;
        }
    }

    public override string? GetTooltipText()
    {
        // Six images give four names and then +2..., while exactly four give the names alone.
        string names = string.Join(",\n", images.Take(TooltipImages));
        return images.Length == 0 ? null
            : images.Length <= TooltipImages ? names
            : $"{names},\n+{images.Length - TooltipImages}...";
    }
}
