/*
 * Holds where a row should go: its room, its place among the rows, its sorting layer and its exact
 * depth. Each of these can be null, which leaves that part alone.
 */
using Corvelle.Core;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Events;

/// <summary>Moves a row to another room, another place among the rows, or another depth.</summary>
[LevelEventInfo(defaultRow: 0)]
public sealed partial class LevelEvent_ReorderRow : LevelEvent_Base
{
    /// <summary>
    /// Cast to an int, the value serves as an index into game.rooms.
    /// </summary>
    [JsonProperty, EnumInfo(asInt: true)]
    public RoomSelectType? newRoom { get; set; } = RoomSelectType.Room1;

    /// <summary>
    /// Counts from 1, and is ignored while sortingOrder has a value.
    /// </summary>
    [JsonProperty, Off, IntInfo(1, GC.MaxRowCount)]
    public int? order { get; set; } = 1;

    /// <summary>
    /// None still applies the changes, but skips the new layout of the rooms.
    /// </summary>
    [JsonProperty, ToggleGroup(multiline: true)]
    public CharacterReorderType transition { get; set; } = CharacterReorderType.Smooth;

    [JsonProperty, Off, Dropdown(["Default", "Background", "Foreground"])]
    public CVSortingLayer? sortingLayerName { get; set; } = CVSortingLayer.Default;

    [JsonProperty, Off]
    public int? sortingOrder { get; set; } = 0;

    public override string GetTooltipText() => RowEvents.Tooltip(
        row, newRoom is { } chosen ? CVString.GetEnumValue(chosen) : null, RowEvents.Line("editor.ReorderRow.order", order));
}
