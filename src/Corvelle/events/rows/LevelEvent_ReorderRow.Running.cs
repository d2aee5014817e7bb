/*
 * Moves a row to another room, depth, layer or place on the beat, then has the rooms concerned lay
 * out their rows again. Apply does the steps in a fixed order, since the place among siblings only
 * makes sense under the new parent.
 */
using Corvelle.Gameplay;
using GC = Corvelle.Core.GC;

namespace Corvelle.Events;

public sealed partial class LevelEvent_ReorderRow
{
    public override void Run() => RunOwnWorkOnBeat(static e => ((LevelEvent_ReorderRow)e).Apply());

    private void Apply()
    {
        if (RowEvents.Find(this, row) is not { } ent)
            return;

        // A null room passes, because a lifted comparison with null is false.
        if ((int?)newRoom < 0 || (int?)newRoom >= game.rooms.Length)
        {
            Log.Warning($"{name} in bar {bar} is skipped: there is no room {(int?)newRoom}.");
            return;
        }

        // Kept before the row's room is overwritten, so the room it leaves can close the gap.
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

        // An exact sortingOrder wins: TakePlace is then not called at all. The setting counts from
        // 1 and the list from 0, so order 3 becomes place 2.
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
        // Set even when the depth already matches, as the row may have just come under a new
        // parent.
        ent.Node.SiblingIndex = place;
        if (ent.sortDepth == place)
            return false;

        game.rowSortOrder.Remove(row);
        // The place counts after the removal: moving row 0 to place 2 turns 0, 1, 2, 3 into 1, 2,
        // 0, 3.
        game.rowSortOrder.Insert(place, row);
        int depth = 0;
        // A row without an entity uses up no depth, because ?. skips the depth++ in the argument
        // as well.
        foreach (int id in game.rowSortOrder)
            game.rows[id].ent?.SetSortOrder(depth++);

        return true;
    }
}
