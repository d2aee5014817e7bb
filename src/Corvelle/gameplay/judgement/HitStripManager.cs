using Corvelle.Core;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

/// <summary>Decides which rows light up on a press, and covers rows that belong together with one strip.</summary>
public class HitStripManager : CVBase
{
    /// <summary>Rows share a strip when their hit zones are so many units apart, and their beats so many seconds.</summary>
    public const float maxDistanceToMerge = 40, maxTimeToMerge = 0.025f;

    /// <summary>Made as they are needed, one for each row at most.</summary>
    public readonly List<CVHitStrip> hitstrips = [];

    /// <summary>By player and room: the row that lights up on a press with nothing to hit.</summary>
    public readonly Dictionary<CVPlayer, Row?[]> lastActiveRowInRoomForPlayer = [];

    private long flashCount;

    // Kept from press to press, so that a press makes no lists: the rows a press is aimed at, the rows' targets in the
    // order in which they are lit, and one group of them.
    private readonly List<Row> aimedRows = new(GC.MaxRowCount), candidateRows = new(GC.MaxRowCount), group = new(GC.MaxRowCount),
        lonelyRow = new(1);

    private readonly List<Target> targets = new(GC.MaxRowCount);

    private static LevelBase level => game.currentLevel;

    public static HitStripManager Create(Node? parent = null) => new Node(nameof(HitStripManager), parent).Add<HitStripManager>();

    public static float GetDistanceAlongAxis(Vector2 posA, Vector2 posB, float rotationRadians) =>
        MathF.Abs(Vector2.Dot(posB - posA, CVUtils.AngleToVec(rotationRadians)));

    /// <summary>Lights the rows that a press is aimed at, or those that a held beat carries along.</summary>
    public void ShowHitstrip(CVPlayer player, Beat? heldBeat = null)
    {
        if (level.noHitStrips)
            return;

        CollectRowsAimedAt(player, heldBeat);
        targets.Clear();
        foreach (Row row in aimedRows)
            InsertInLightingOrder(new Target(row, row.ent!, SecondsToClosestBeat(row)));
        if (targets.Count == 0)
            Pop(player);

        for (int first = 0, next = 1; next <= targets.Count; next++)
        {
            if (next < targets.Count && targets[next].Joins(targets[next - 1]))
                continue;

            group.Clear();
            for (int i = first; i < next; i++)
                group.Add(targets[i].Row);
            FlashGroup(group, player, heldBeat is not null);
            first = next;
        }
    }

    /// <summary>Lights a strip over the rows; the strip takes a copy of the list.</summary>
    public void FlashGroup(List<Row> group, CVPlayer player, bool isHeldBeat)
    {
        CVHitStrip strip = StripShowing(group) ?? FirstStripAtRest() ?? NewOrOldestStrip();
        if (!ReferenceEquals(strip.rows, group))
        {
            strip.rows.Clear();
            strip.rows.AddRange(group);
        }

        strip.flashNumber = ++flashCount;
        strip.SetPlayer(player);
        strip.Flash(isHeldBeat);
    }

    /// <summary>Lights the player's last active row of each room.</summary>
    public void Pop(CVPlayer player)
    {
        if (level.noPopHitstrips || level.showHitstripOnlyOnActiveBeats)
            return;

        foreach (Row? row in lastActiveRowInRoomForPlayer.GetValueOrDefault(player, []))
        {
            if (row?.ent is not { rowIsVisible: true })
                continue;

            lonelyRow.Clear();
            lonelyRow.Add(row);
            FlashGroup(lonelyRow, player, isHeldBeat: false);
        }
    }

    public void PingRow(Row row)
    {
        if (!lastActiveRowInRoomForPlayer.TryGetValue(row.GetCurrentPlayer(), out Row?[]? byRoom))
            lastActiveRowInRoomForPlayer[row.GetCurrentPlayer()] = byRoom = new Row?[GC.RoomsCount];
        byRoom[row.room] = row;
    }

    public void Release(CVPlayer player)
    {
        foreach (CVHitStrip strip in hitstrips)
        {
            if (!level.noHitStrips && strip.BelongsTo(player))
                strip.StopHolding();
        }
    }

    public void SetHoldProgress(CVPlayer player, float progress)
    {
        foreach (CVHitStrip strip in hitstrips)
        {
            if (!level.noHitStrips && strip is { flashing: true, holding: true } && strip.BelongsTo(player))
            {
                strip.SetHoldProgress(progress);
                strip.holdParticlesSpeed = Math.Max(progress * 4 + 1, 0);
            }
        }
    }

    /// <summary>
    /// Into <see cref="aimedRows"/>, in row order: of the rows with a beat that a press could take, those for which it is on
    /// time, if there are any.
    /// </summary>
    private void CollectRowsAimedAt(CVPlayer player, Beat? heldBeat)
    {
        aimedRows.Clear();
        candidateRows.Clear();
        foreach (Row row in game.rows)
        {
            if (row.GetCurrentPlayer() == player && row.ent is { rowIsVisible: true })
                candidateRows.Add(row);
        }

        float margin = scnGame.GetHitMargin(player);
        foreach (Row row in candidateRows)
        {
            bool aimed = heldBeat is not null
                ? row.HasBeatsAutohitByHeldbeat(heldBeat)
                : scrPlayerbox.HitCheckBeat(margin, FirstBeatInReach(row));
            if (aimed)
                aimedRows.Add(row);
        }

        if (heldBeat is not null || aimedRows.Count > 0)
            return;

        foreach (Row row in candidateRows)
        {
            if (FirstBeatInReach(row) is not null)
                aimedRows.Add(row);
        }
    }

    private static Beat? FirstBeatInReach(Row row)
    {
        foreach (Beat beat in game.beats)
        {
            if (beat.row == row && scrPlayerbox.HitCheckBeat(GC.GAME_MARGIN_COUNTED, beat))
                return beat;
        }

        return null;
    }

    /// <summary>By room, then by the angle of the row's box, then by how near its beat is; rows alike keep their order.</summary>
    private void InsertInLightingOrder(Target target)
    {
        int place = targets.Count;
        while (place > 0 && LightingOrder(targets[place - 1], target) > 0)
            place--;
        targets.Insert(place, target);
    }

    private static int LightingOrder(Target a, Target b)
    {
        int byRoom = a.Row.room.CompareTo(b.Row.room);
        if (byRoom != 0)
            return byRoom;

        int byAngle = a.Entity.playerBox.Node.Angles.Z.CompareTo(b.Entity.playerBox.Node.Angles.Z);
        return byAngle != 0 ? byAngle : a.Seconds.CompareTo(b.Seconds);
    }

    private CVHitStrip? StripShowing(List<Row> rows)
    {
        foreach (Row row in rows)
        {
            foreach (CVHitStrip shown in hitstrips)
            {
                if (shown.rows.Contains(row))
                    return shown;
            }
        }

        return null;
    }

    private CVHitStrip? FirstStripAtRest()
    {
        foreach (CVHitStrip strip in hitstrips)
        {
            if (!strip.flashing)
                return strip;
        }

        return null;
    }

    /// <summary>How far the row's closest pending beat is from now; a row that is aimed at always has one.</summary>
    private static float SecondsToClosestBeat(Row row)
    {
        float closest = float.NaN;
        foreach (Beat beat in game.beats)
        {
            if (beat.row != row)
                continue;

            float seconds = (float)Math.Abs(beat.inputTime - conductor.audioPos);
            closest = float.IsNaN(closest) ? seconds : Math.Min(closest, seconds);
        }

        return float.IsNaN(closest) ? throw new InvalidOperationException("The row has no pending beat.") : closest;
    }

    /// <summary>
    /// Makes strips, at rest, until there are that many, so that the first presses of a level do not make them. More are
    /// still made as they are needed.
    /// </summary>
    public void MakeStripsAhead(int count)
    {
        while (hitstrips.Count < Math.Min(count, GC.MaxRowCount))
            AddStrip();
    }

    private CVHitStrip NewOrOldestStrip()
    {
        if (hitstrips.Count == GC.MaxRowCount)
            return hitstrips.MinBy(static strip => strip.flashNumber)!;

        return AddStrip();
    }

    private CVHitStrip AddStrip()
    {
        hitstrips.Add(CVHitStrip.Create("Hitstrip" + hitstrips.Count, Node));
        return hitstrips[^1];
    }

    /// <summary>A row to light, with how far its closest beat is from now.</summary>
    private readonly record struct Target(Row Row, RowEntity Entity, float Seconds)
    {
        private float Angle => Entity.rowContainer.Angles.Z;

        public bool Joins(Target before) =>
            Row.room == before.Row.room && MathEx.Approximately(Angle, before.Angle) && Seconds - before.Seconds <= maxTimeToMerge
            && GetDistanceAlongAxis(before.Entity.hitstripCenter.XY, Entity.hitstripCenter.XY, Angle * MathEx.DegreesToRadians)
                <= maxDistanceToMerge;
    }
}
