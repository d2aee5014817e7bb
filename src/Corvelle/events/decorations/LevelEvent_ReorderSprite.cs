/*
 * Holds where a decoration is to go: its room, sorting layer and depth. Each is nullable, and
 * running the event leaves the part that is null unchanged.
 */
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Moves a decoration to another room, layer or depth.</summary>
[LevelEventInfo(usesTargetId: true)]
public sealed partial class LevelEvent_ReorderSprite : LevelEvent_Base
{
    [JsonProperty(customLocalizationKey: "editor.ReorderRow.newRoom"), EnumInfo(asInt: true)]
    public RoomSelectType? newRoom { get; set; } = RoomSelectType.Room1;

    [JsonProperty]
    public int? depth { get; set; } = 0;

    [JsonProperty, Off, Dropdown(["Default", "Background", "Foreground"])]
    public CVSortingLayer? sortingLayerName { get; set; } = CVSortingLayer.Default;

    /// <summary>
    /// A depth of 0 still gets its line, because only null counts as unset.
    /// </summary>
    public override string GetTooltipText() => TooltipLines(
        newRoom is { } chosen ? CVString.GetEnumValue(chosen) : null,
        depth is null ? null : $"{CVString.Get("editor.depth")}: {depth}");
}
