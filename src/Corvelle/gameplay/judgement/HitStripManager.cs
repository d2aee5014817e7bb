namespace Corvelle;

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

    private static LevelBase level => game.currentLevel;

    public static HitStripManager Create(Node? parent = null) => new Node(nameof(HitStripManager), parent).Add<HitStripManager>();

    public static float GetDistanceAlongAxis(Vector2 posA, Vector2 posB, float rotationRadians) =>
        MathF.Abs(Vector2.Dot(posB - posA, CVUtils.AngleToVec(rotationRadians)));

    /// <summary>Lights the rows that a press is aimed at, or those that a held beat carries along.</summary>
    public void ShowHitstrip(CVPlayer player, Beat? heldBeat = null)
    {
        if (level.noHitStrips)
            return;

        List<Target> targets = [.. RowsAimedAt(player, heldBeat)
            .Select(row => new Target(row, row.ent!, SecondsToClosestBeat(row)))
            .OrderBy(target => target.Row.room)
            .ThenBy(target => target.Entity.playerBox.Node.Angles.Z)
            .ThenBy(target => target.Seconds)];
        if (targets.Count == 0)
            Pop(player);

        for (int first = 0, next = 1; next <= targets.Count; next++)
        {
            if (next < targets.Count && targets[next].Joins(targets[next - 1]))
                continue;

            FlashGroup(targets[first..next].ConvertAll(target => target.Row), player, heldBeat is not null);
            first = next;
        }
    }

    public void FlashGroup(List<Row> group, CVPlayer player, bool isHeldBeat)
    {
        CVHitStrip strip = group.SelectMany(row => hitstrips.Where(shown => shown.rows.Contains(row))).FirstOrDefault()
            ?? hitstrips.Find(static strip => !strip.flashing)
            ?? NewOrOldestStrip();
        strip.rows = group;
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
            if (row?.ent is { rowIsVisible: true })
                FlashGroup([row], player, isHeldBeat: false);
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

    /// <summary>Of the rows with a beat that a press could take, those for which it is on time, if there are any.</summary>
    private static List<Row> RowsAimedAt(CVPlayer player, Beat? heldBeat)
    {
        List<Row> rows = [.. game.rows.Where(row => row.GetCurrentPlayer() == player && row.ent is { rowIsVisible: true })];
        if (heldBeat is not null)
            return rows.FindAll(row => row.HasBeatsAutohitByHeldbeat(heldBeat));

        List<Row> onTime = rows.FindAll(row => scrPlayerbox.HitCheckBeat(scnGame.GetHitMargin(player), FirstBeatInReach(row)));
        return onTime.Count > 0 ? onTime : rows.FindAll(row => FirstBeatInReach(row) is not null);
    }

    private static Beat? FirstBeatInReach(Row row) =>
        game.beats.Find(beat => beat.row == row && scrPlayerbox.HitCheckBeat(GC.GAME_MARGIN_COUNTED, beat));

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

    private CVHitStrip NewOrOldestStrip()
    {
        if (hitstrips.Count == GC.MaxRowCount)
            return hitstrips.MinBy(static strip => strip.flashNumber)!;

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
