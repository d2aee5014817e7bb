namespace Corvelle;

/// <summary>What the events that give rows their beats have in common.</summary>
internal static class BeatEvents
{
    private static LevelBase level => LevelEvent_Base.level;

    /// <summary>The event's row and those that mimic it.</summary>
    public static IEnumerable<Row> Reached(LevelEvent_Base source) => Matching(source, row => GetsBeat(source, row));

    /// <summary>Those of the rows reached, or of the rows that <paramref name="takesPart"/> picks, that are not muted.</summary>
    public static IEnumerable<Row> Unmuted(LevelEvent_Base source, Func<Row, bool>? takesPart = null) =>
        Matching(source, takesPart ?? (row => GetsBeat(source, row))).Where(row => RecordOf(row.id) is not { muted: true });

    public static LevelEvent_MakeRow? RecordOf(int row) => level.data?.rows.Find(record => record.row == row);

    /// <summary>Loads a beat's own sound, and gives it the name that the conductor plays it by.</summary>
    public static IEnumerable<Wait> PrepareSound(SoundData? sound)
    {
        if (sound is null)
            yield break;

        yield return Wait.For(sound.Prepare());
        if (sound.externalClip || sound.filename != nameof(SoundEffect.None))
            sound.filename = sound.conductorFilename;
    }

    private static bool GetsBeat(LevelEvent_Base source, Row row) => level.RowGetsBeat(source.row, row.id, source.tag);

    private static IEnumerable<Row> Matching(LevelEvent_Base source, Func<Row, bool> takesPart)
    {
        if (CVClass.game.rows.ElementAtOrDefault(source.row)?.ent is not null || RecordOf(source.row) is not null)
            return CVClass.game.rows.Where(takesPart);

        Log.Warning($"{source.name} in bar {source.bar} is skipped: there is no row {source.row}.");
        return [];
    }
}
