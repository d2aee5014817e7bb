/*
 * Holds the tile count, offset and speed of a decoration's picture, and the rules for which editor
 * fields are enabled. A null speed disables the tiling type and all that depends on it; otherwise
 * the type decides between the description for scrolling and the description and interval for
 * pulsing. Decoding converts the offset of older records.
 */
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Repeats a decoration's picture as tiles, which can scroll or move in steps.</summary>
[LevelEventInfo(usesTargetId: true)]
public sealed partial class LevelEvent_Tile : LevelEvent_Base, IDurationHaver
{
    /// <summary>How often the picture is repeated along each axis.</summary>
    [JsonProperty]
    public Float2? tiling { get; set; } = new(2, 2);

    /// <summary>In whole pictures.</summary>
    [JsonProperty, Off]
    public Float2? position { get; set; } = Float2.zero;

    [JsonProperty, Off]
    public Float2? speed { get; set; } = Float2.zero;

    /// <summary>
    /// Has no state of its own: the value is always false, and the attributes carry the text and
    /// its condition.
    /// </summary>
    [JsonProperty(enableIf: nameof(EnableIfScrolling)), Description("editor.SetBackgroundColor.speedDescription")]
    public bool speedDescription => false;

    [JsonProperty(enableIf: nameof(EnableIntervalIf)), Description("editor.SetBackgroundColor.pulseDescription")]
    public bool pulseDescription => false;

    [JsonProperty(enableIf: nameof(EnableTilingIf)), ToggleGroup]
    public TilingType tilingType { get; set; } = TilingType.Scroll;

    /// <summary>
    /// Enabled for pulsing only, though running the event passes it on for either type.
    /// </summary>
    [JsonProperty(enableIf: nameof(EnableIntervalIf)), FloatInfo(min: 0.01f), InputField("beats")]
    public float interval { get; set; } = 1;

    [JsonProperty, FloatInfo(min: 0), InputField("beats")]
    public float duration { get; set; }

    [JsonProperty]
    public Ease ease { get; set; } = Ease.Linear;

    public bool EnableTilingIf() => speed.HasValue;

    public bool EnableIfScrolling() => speed.HasValue && tilingType == TilingType.Scroll;

    public bool EnableIntervalIf() => speed.HasValue && tilingType == TilingType.Pulse;

    protected override void OnDecoded()
    {
        if (fileVersion <= 59)
        {
            // Records up to version 59 hold the offset with the opposite sign, so 0.5 becomes
            // -0.5. A null position stays null.
            position *= -1f;
        }
    }

    public override string GetTooltipText() => TooltipLines(
        Labelled("editor.Tile.tiling", tiling), Labelled("editor.Tile.position", position), Labelled("editor.Tile.speed", speed));
}
