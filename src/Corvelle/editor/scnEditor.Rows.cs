using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Editor;

public enum VerticalDirection
{
    Up = 0,
    Down = 1,
}

// The level's rows and decorations: adding, deleting and reordering them, and keeping every event that points at one
// pointing at the same one after.
public sealed partial class scnEditor
{
    private const int PlayerSlots = 16;
    private const float MoveButtonPitch = 1.4f;

    public List<LevelEvent_MakeRow> currentPageRowsData =>
        [.. rowsData.Where(row => row.room == (TabSectionOf(Tab.Rows)?.pageIndex ?? 0))];

    /// <summary>The sprites of the room whose page the Sprites tab shows.</summary>
    public List<LevelEvent_MakeSprite> currentPageSpritesData =>
        [.. spritesData.Where(sprite => sprite.room == (TabSectionOf(Tab.Sprites)?.pageIndex ?? 0))];

    /// <summary>The row the row commands work on, or none; a negative row is none.</summary>
    private int usedRowIndex => lastUsedRow < 0 ? InvalidRowIndex : lastUsedRow;

    public int LastRowOfRoom(int roomIndex) => LastOfRoom(rowsData, roomIndex);

    public int LastSpriteOfRoom(int roomIndex) => LastOfRoom(spritesData, roomIndex);

    /// <summary>The last record of the room; else the one before the first of a later room; else none.</summary>
    private static int LastOfRoom<T>(List<T> records, int roomIndex)
        where T : LevelEvent_Base
    {
        int last = records.FindLastIndex(record => record.room == roomIndex);
        if (last >= 0)
            return last;

        int later = records.FindIndex(record => record.room > roomIndex);
        return later >= 0 ? later - 1 : InvalidRowIndex;
    }

    /// <summary>Puts a row after the last one of its room, or at the end when no room has one there; gives its place.</summary>
    private int PlaceRowByRoom(LevelEvent_MakeRow row) => PlaceByRoom(rowsData, eventControls_rows, row);

    private int PlaceSpriteByRoom(LevelEvent_MakeSprite sprite) => PlaceByRoom(spritesData, eventControls_sprites, sprite);

    /// <summary>Replaces the records by others, each taking its place after the last one of its room.</summary>
    private static void PlaceAllByRoom<T>(List<T> records, List<List<LevelEventControl_Base>> blockLists, List<T> incoming)
        where T : LevelEvent_Base
    {
        records.Clear();
        blockLists.Clear();
        foreach (T record in incoming)
        {
            PlaceByRoom(records, blockLists, record);
        }
    }

    private static int PlaceByRoom<T>(List<T> records, List<List<LevelEventControl_Base>> blockLists, T record)
        where T : LevelEvent_Base
    {
        int last = LastOfRoom(records, record.room);
        int at = last == InvalidRowIndex ? records.Count : last + 1;
        records.Insert(at, record);
        blockLists.Insert(at, []);
        return at;
    }

    public int RowOrderInItsRoom(LevelEvent_MakeRow row)
    {
        int index = rowsData.IndexOf(row);
        if (index < 0)
        {
            Log.Info("Not found!");
            return -1;
        }

        return rowsData.Take(index).Count(other => other.room == row.room);
    }

    /// <summary>Puts a new row after the last one of its room; the rows after it and what points at them move down one.</summary>
    public void AddNewRow(LevelEvent_MakeRow data)
    {
        using var edit = new SaveStateScope(clearRedo: true);
        // With no row of that room or of a later one, the row goes at the end and nothing moves.
        bool appended = LastRowOfRoom(data.room) == InvalidRowIndex;
        int at = PlaceRowByRoom(data);
        if (appended)
            return;

        foreach (LevelEventControl_Base block in eventControls.Where(block => !block.levelEvent.isSpriteTabEvent))
        {
            LevelEvent_Base levelEvent = block.levelEvent;
            if (levelEvent.row >= at)
            {
                levelEvent.row++;
            }

            switch (levelEvent)
            {
                case LevelEvent_ChangePlayersRows change:
                    change.players = InsertSlot(change.players, at);
                    break;
                case LevelEvent_SpinningRows { toRow: var target } spin when target >= at:
                    spin.toRow = target + 1;
                    break;
            }
        }
    }

    /// <summary>A "no change" slot goes in at the row's place; the array keeps its sixteen slots.</summary>
    private static CVPlayer[] InsertSlot(CVPlayer[] players, int at)
    {
        if (players.Length != PlayerSlots)
        {
            Log.Warning("something's not right");
        }

        List<CVPlayer> slots = [.. players];
        slots.Insert(Math.Min(at, slots.Count), CVPlayer.NoChange);
        slots.RemoveAt(slots.Count - 1);
        return [.. slots];
    }

    public void AddNewSprite(LevelEvent_MakeSprite data)
    {
        using var edit = new SaveStateScope(clearRedo: true);
        bool appended = LastSpriteOfRoom(data.room) == InvalidRowIndex;
        int at = PlaceSpriteByRoom(data);
        if (appended)
            return;

        foreach (LevelEventControl_Base block in eventControls.Where(block => block.levelEvent.isSpriteTabEvent && block.levelEvent.row >= at))
        {
            block.levelEvent.row++;
        }
    }

    /// <summary>Deletes the row used last with its beats and the events of other tabs that name it; later rows move up one.</summary>
    public void DeleteRowClick()
    {
        int index = usedRowIndex;
        if (index == InvalidRowIndex)
        {
            Log.Info("no row selected, ignoring");
            return;
        }

        using var edit = new SaveStateScope(clearRedo: true);
        LevelEditorPlaySound("sndEditorPanelDelete", MixerPath.LevelEditorActive);
        if (index >= rowsData.Count)
            return;

        foreach (LevelEventControl_Base beat in eventControls_rows[index].ToList())
        {
            DeleteEventControl(beat, sound: false);
        }

        eventControls_rows.RemoveAt(index);
        rowsData.RemoveAt(index);
        List<LevelEventControl_Base> naming = RenumberAfterRowDeletion(index);
        foreach (LevelEventControl_Base block in naming)
        {
            Log.Info("deleting: " + block.levelEvent);
            DeleteEventControl(block, sound: false);
        }

        lastUsedRow = InvalidRowIndex;
        UpdateUI_AllTabSections();
        currentTabSection?.ShowNothingSelectedPanel();
    }

    /// <summary>Moves what pointed past the deleted row up one; gives the blocks of other tabs that named the row itself.</summary>
    private List<LevelEventControl_Base> RenumberAfterRowDeletion(int index)
    {
        List<LevelEventControl_Base> naming = [];
        foreach (LevelEventControl_Base block in eventControls.Where(block => !block.levelEvent.isSpriteTabEvent))
        {
            LevelEvent_Base levelEvent = block.levelEvent;
            if (levelEvent.row > index)
            {
                levelEvent.row--;
                block.UpdateUI();
            }
            else if (levelEvent.row == index)
            {
                naming.Add(block);
            }

            switch (levelEvent)
            {
                case LevelEvent_ChangePlayersRows change:
                    ShiftSlotsLeft(change.players, index);
                    break;
                case LevelEvent_SpinningRows spin when spin.toRow > index:
                    spin.toRow--;
                    block.UpdateUI();
                    break;
                // Aimed at the deleted row, it turns to the one before; row 0 has none before it and stays aimed at 0.
                case LevelEvent_SpinningRows spin when spin.toRow == index && spin.row != index && index > 0:
                    spin.toRow = index - 1;
                    block.UpdateUI();
                    break;
            }
        }

        return naming;
    }

    private static void ShiftSlotsLeft(CVPlayer[] players, int from)
    {
        for (int i = from; i < players.Length - 1; i++)
        {
            players[i] = players[i + 1];
        }
    }

    /// <summary>Deletes the sprite used last with its events; later sprites' events move up one.</summary>
    public void DeleteSpriteClick()
    {
        int index = spritesData.FindIndex(sprite => sprite.spriteId == lastUsedSprite);
        if (lastUsedSprite.Length == 0 || index < 0)
        {
            Log.Info("no sprite selected, ignoring");
            return;
        }

        using var edit = new SaveStateScope(clearRedo: true);
        LevelEditorPlaySound("sndEditorPanelDelete", MixerPath.LevelEditorActive);
        string id = spritesData[index].spriteId;
        foreach (LevelEventControl_Base block in eventControls_sprites[index].Where(block => block.levelEvent.target == id).ToList())
        {
            DeleteEventControl(block, sound: false);
        }

        eventControls_sprites.RemoveAt(index);
        spritesData.RemoveAt(index);
        foreach (LevelEventControl_Base block in eventControls.Where(block => block.levelEvent.isSpriteTabEvent && block.levelEvent.row > index))
        {
            block.levelEvent.row--;
            block.UpdateUI();
        }

        lastUsedSprite = "";
        UpdateUI_AllTabSections();
        currentTabSection?.ShowNothingSelectedPanel();
    }

    /// <summary>Swaps a row with the nearest one of its room in that direction; false when there is none. One edit each.</summary>
    public bool MoveRowVertically(LevelEvent_MakeRow row, VerticalDirection direction)
    {
        if (usedRowIndex == InvalidRowIndex)
        {
            Log.Info("no row was selected");
            return false;
        }

        if (NearestOfRoom(rowsData, row, direction) is not { } found)
        {
            Log.Info("Can't move further in the " + direction + " direction.");
            return false;
        }

        // Only a move that happens is recorded: a try at the room's edge would leave an undo step that changes nothing.
        using var edit = new SaveStateScope(clearRedo: true);
        lastUsedRow = rowsData.IndexOf(found);
        Log.Info("RowToSwap: " + found.character);
        SwapRowPositions(row, found);
        return true;
    }

    public bool MoveSpriteVertically(LevelEvent_MakeSprite sprite, VerticalDirection direction)
    {
        if (lastUsedSprite.Length == 0)
        {
            Log.Info("no row was selected");
            return false;
        }

        if (NearestOfRoom(spritesData, sprite, direction) is not { } found)
        {
            Log.Info("Can't move further in the " + direction + " direction.");
            return false;
        }

        using var edit = new SaveStateScope(clearRedo: true);
        Log.Info("SpriteToSwap: " + found.filename);
        SwapSpritePositions(sprite, found);
        return true;
    }

    /// <summary>
    /// Puts a row or decoration, already given its new room, and its blocks on that room's page, lowers it to the last of
    /// the room, and shows the page. The caller holds the undo step.
    /// </summary>
    public void MoveToRoomPage(Tab tab, List<List<LevelEventControl_Base>> blocksByItem, int index, int room, Func<bool> lowerOnce)
    {
        TabSection? section = TabSectionOf(tab);
        foreach (LevelEventControl_Base block in blocksByItem.ElementAtOrDefault(index) ?? [])
        {
            block.levelEvent.rooms = [room];
            if (section?.container.ElementAtOrDefault(room) is { } page)
                block.PlaceUnder(page);
        }

        while (lowerOnce())
        {
        }

        foreach (LevelEventControl_Base block in blocksByItem.SelectMany(blocks => blocks))
        {
            block.UpdateUI();
        }

        section?.ChangePage(room, calledByEngine: true);
        section?.UpdateUI();
    }

    private static T? NearestOfRoom<T>(List<T> records, T record, VerticalDirection direction)
        where T : LevelEvent_Base
    {
        int step = direction == VerticalDirection.Down ? 1 : -1;
        for (int i = records.IndexOf(record) + step; i >= 0 && i < records.Count; i += step)
        {
            if (records[i].room == record.room)
                return records[i];
        }

        return null;
    }

    public void MoveRowUp_Engine() => MoveUsedRow(VerticalDirection.Up, "sndButtonClickOn");

    public void MoveRowDown_Engine() => MoveUsedRow(VerticalDirection.Down, "sndButtonClick");

    private void MoveUsedRow(VerticalDirection direction, string sound)
    {
        if (rowsData.ElementAtOrDefault(usedRowIndex) is not { } row)
            return;

        MoveRowVertically(row, direction);
        LevelEditorPlaySound(sound, MixerPath.LevelEditorActive, pitch: MoveButtonPitch);
    }

    public void MoveSpriteTop_Engine() => MoveSprite("sndButtonClickOn", VerticalDirection.Up, goAllTheWay: true);

    public void MoveSpriteUp_Engine() => MoveSprite("sndButtonClickOn", VerticalDirection.Up, goAllTheWay: false);

    public void MoveSpriteDown_Engine() => MoveSprite("sndButtonClick", VerticalDirection.Down, goAllTheWay: false);

    public void MoveSpriteBottom_Engine() => MoveSprite("sndButtonClick", VerticalDirection.Down, goAllTheWay: true);

    public void MoveSprite(string sound, VerticalDirection direction, bool goAllTheWay)
    {
        if (spritesData.Find(sprite => sprite.spriteId == lastUsedSprite) is { } sprite)
        {
            while (MoveSpriteVertically(sprite, direction) && goAllTheWay)
            {
            }
        }

        LevelEditorPlaySound(sound, MixerPath.LevelEditorActive, pitch: MoveButtonPitch);
    }

    /// <summary>Two rows change places, and every event that named one names the other.</summary>
    public void SwapRowPositions(LevelEvent_MakeRow a, LevelEvent_MakeRow b)
    {
        int ia = rowsData.IndexOf(a), ib = rowsData.IndexOf(b);
        (rowsData[ia], rowsData[ib]) = (rowsData[ib], rowsData[ia]);
        (eventControls_rows[ia], eventControls_rows[ib]) = (eventControls_rows[ib], eventControls_rows[ia]);
        RenumberList(eventControls_rows[ia], ia);
        RenumberList(eventControls_rows[ib], ib);
        List<LevelEvent_Base> onA = [], onB = [];
        foreach (LevelEvent_Base levelEvent in eventControls_actions.Concat(eventControls_sounds).Select(block => block.levelEvent))
        {
            (levelEvent.row == ia ? onA : levelEvent.row == ib ? onB : null)?.Add(levelEvent);
            switch (levelEvent)
            {
                case LevelEvent_ChangePlayersRows change:
                    (change.players[ia], change.players[ib]) = (change.players[ib], change.players[ia]);
                    (change.cpuMarkers[ia], change.cpuMarkers[ib]) = (change.cpuMarkers[ib], change.cpuMarkers[ia]);
                    break;
                case LevelEvent_SpinningRows spin when spin.toRow == ia || spin.toRow == ib:
                    spin.toRow = spin.toRow == ia ? ib : ia;
                    break;
            }
        }

        onA.ForEach(levelEvent => levelEvent.row = ib);
        onB.ForEach(levelEvent => levelEvent.row = ia);
        TabSectionOf(Tab.Rows)?.UpdateUI();
    }

    public void SwapSpritePositions(LevelEvent_MakeSprite a, LevelEvent_MakeSprite b)
    {
        int ia = spritesData.IndexOf(a), ib = spritesData.IndexOf(b);
        (spritesData[ia], spritesData[ib]) = (spritesData[ib], spritesData[ia]);
        (eventControls_sprites[ia], eventControls_sprites[ib]) = (eventControls_sprites[ib], eventControls_sprites[ia]);
        RenumberList(eventControls_sprites[ia], ia);
        RenumberList(eventControls_sprites[ib], ib);
        TabSectionOf(Tab.Sprites)?.UpdateUI();
    }

    private static void RenumberList(List<LevelEventControl_Base> blocks, int row)
    {
        foreach (LevelEventControl_Base block in blocks)
        {
            block.levelEvent.row = row;
            block.UpdateUI();
        }
    }

    public void InitiateRowHeaders() => UpdateUI_AllTabSections();
}
