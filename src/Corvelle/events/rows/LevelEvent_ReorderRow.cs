using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using GC = Corvelle.Core.GC;

namespace Corvelle.Events;

/// <summary>Moves a row to another room, another place among the rows, or another depth.</summary>
[LevelEventInfo(defaultRow: 0)]
public sealed class LevelEvent_ReorderRow : LevelEvent_Base
{
    [JsonProperty, EnumInfo(asInt: true)]
    public RoomSelectType? newRoom { get; set; } = RoomSelectType.Room1;

    [JsonProperty, Off, IntInfo(1, GC.MaxRowCount)]
    public int? order { get; set; } = 1;

    [JsonProperty, ToggleGroup(multiline: true)]
    public CharacterReorderType transition { get; set; } = CharacterReorderType.Smooth;

    [JsonProperty, Off, Dropdown(["Default", "Background", "Foreground"])]
    public CVSortingLayer? sortingLayerName { get; set; } = CVSortingLayer.Default;

    [JsonProperty, Off]
    public int? sortingOrder { get; set; } = 0;

    public override void Run() => RunOwnWorkOnBeat(static e => ((LevelEvent_ReorderRow)e).Apply());

    public override string GetTooltipText() => RowEvents.Tooltip(
        row, newRoom is { } chosen ? CVString.GetEnumValue(chosen) : null, RowEvents.Line("editor.ReorderRow.order", order));

    private void Apply()
    {
        if (RowEvents.Find(this, row) is not { } ent)
            return;

        if ((int?)newRoom < 0 || (int?)newRoom >= game.rooms.Length)
        {
            Log.Warning($"{name} in bar {bar} is skipped: there is no room {(int?)newRoom}.");
            return;
        }

        int formerRoom = ent.row.room;
        if (newRoom is { } destination)
        {
            ent.row.room = (int)destination;
            ent.Node.SetParent(game.rooms[ent.row.room].rowContainer);
        }

        if (sortingOrder is { } depth)
            ent.SetSortOrder(depth, exactDepth: true);
        if (sortingLayerName is { } layer)
            ent.SetSortLayer(
                layer is CVSortingLayer.Background or CVSortingLayer.Foreground ? layer.ToString() : SortingLayers.Default);

        bool reordered = order is { } place && sortingOrder is null && TakePlace(ent, Math.Clamp(place, 1, GC.MaxRowCount) - 1);
        if ((!reordered && newRoom is null) || transition == CharacterReorderType.None)
            return;

        bool instant = transition == CharacterReorderType.Instant;
        game.rooms[formerRoom].RepositionRowsAndStrips(instant);
        if (newRoom is not null)
            game.rooms[ent.row.room].RepositionRowsAndStrips(instant);
    }

    /// <summary>Puts the row at a place in the order of rows, and tells whether that changed the order.</summary>
    private bool TakePlace(RowEntity ent, int place)
    {
        ent.Node.SiblingIndex = place;
        if (ent.sortDepth == place)
            return false;

        game.rowSortOrder.Remove(row);
        game.rowSortOrder.Insert(place, row);
        int depth = 0;
        foreach (int id in game.rowSortOrder)
            game.rows[id].ent?.SetSortOrder(depth++);

        return true;
    }
}
