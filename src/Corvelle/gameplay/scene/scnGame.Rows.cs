using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Stages;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

public sealed partial class scnGame
{
    public const int DontWantShadowRows = -1;

    private const float WorldCanvasZ = 8;
    private const float OutOfSightX = 3000;

    public readonly Row[] rows = [.. Enumerable.Range(0, GC.MaxRowCount).Select(id => new Row(id))];
    public List<int> rowSortOrder = [.. Enumerable.Range(0, GC.MaxRowCount)];

    /// <summary>The rooms lay out their rows by themselves.</summary>
    public bool repositionRows = true;

    public ShadowRowStyle shadowRowStyle;

    /// <summary>A shadow row's beat loop has the number of its host's plus this.</summary>
    public int shadowIdBeatOffset = 100;

    /// <summary>A row that names a shadow gets it as the second player's copy of itself.</summary>
    public bool hostsMakeShadowRows => GC.twoPlayerMode && shadowRowStyle == ShadowRowStyle.HostToShadowIf2P;

    /// <summary>Brings a row slot to life, with a new entity unless one is given.</summary>
    public Row MakeRow(
        RowType rowType,
        int rowID,
        float tick,
        Character character = Character.Samurai,
        CVPlayer singleplayer = CVPlayer.P1,
        CVPlayer multiplayer = CVPlayer.P1,
        int shadowOrHostRow = DontWantShadowRows,
        bool isShadow = false,
        int room = 0,
        bool animate = true,
        RowEntity? rowEntity = null,
        string? customCharacter = null,
        bool present = true)
    {
        Row row = rows[rowID];
        Node container = rooms[room].rowContainer;
        row.singleplayer = row.singleplayerToChangeInto = singleplayer;
        row.multiplayer = row.multiplayerToChangeInto = multiplayer;
        row.isShadow = isShadow;
        row.shadowOrHostID = shadowOrHostRow;
        row.room = room;
        if (rowEntity is null)
        {
            rowEntity = RowEntity.Create(container);
            rowEntity.Node.LocalPosition = new Vector3(GC.RowPositionX, 0, 0);
            rowEntity.Setup(rowID, character, animate, customPosition: false, customCharacter, present);
        }

        row.ent = rowEntity;
        row.rowType = rowType;
        row.tick = tick;
        row.mistakeWeight = 1;
        rowEntity.character.charName = character.ToString();

        if (shadowOrHostRow != DontWantShadowRows && hostsMakeShadowRows)
        {
            MakeRow(
                rowType, shadowOrHostRow, tick, character, singleplayer, CVPlayer.P2, DontWantShadowRows, isShadow: true,
                room, animate, rowEntity: null, customCharacter, present);
        }

        return row;
    }

    /// <summary>Hides a row at that crotchet of the bar, or at once for a negative one.</summary>
    public void DeleteRow(int rowID, float beat = 0, bool deleteShadowRow = true, bool repositionRows = false)
    {
        Row row = rows[rowID];
        scrExecuteOnCertainBeat.Add(Delete, beat);

        void Delete()
        {
            row.ent?.Hide();
            if (deleteShadowRow && row.shadowOrHostID > 0 && GC.twoPlayerMode)
                rows[row.shadowOrHostID].ent?.Hide();
            if (repositionRows)
                RepositionRowsAndStrips();
        }
    }

    public void RepositionRowsAndStrips(bool instant = false)
    {
        if (!repositionRows)
            return;

        foreach (CVRoom room in rooms)
            room.RepositionRowsAndStrips(instant);
    }

    public void RefreshRowPlayersScrub() => Array.ForEach(rows, static row => row.RefreshRowPlayersScrub());

    public void RefreshBeatSkipAesthetics() => Array.ForEach(rows, static row => row.RefreshBeatSkipAesthetic());

    public void RefreshSyncopationAesthetics() => Array.ForEach(rows, static row => row.RefreshSyncopationAesthetic());

    /// <summary>Puts the HUD's canvas over all rooms (-1), or leaves it to a room, without the health bars.</summary>
    public void MoveWorldSpaceToRoom(int room = -1)
    {
        bool onTop = room == -1;
        canvas.Node.Layer = onTop ? GC.GameHUDLayer : 0;
        canvas.Node.SetParent(onTop ? Vfx.topObjects : null, keepWorldPose: true);
        canvas.Node.LocalZ = WorldCanvasZ;
        hpController.rectTransform.AnchoredX = onTop ? 0 : OutOfSightX;
    }
}
