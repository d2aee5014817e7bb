using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Events;

/// <summary>What the events that give rows their beats have in common.</summary>
internal static class BeatEvents
{
    private static LevelBase level => LevelEvent_Base.level;

    /// <summary>The event's row and those that mimic it.</summary>
    public static IEnumerable<Row> Reached(LevelEvent_Base source) => Matching(source, row => GetsBeat(source, row));

    /// <summary>Those of the rows reached, or of the rows that <paramref name="takesPart"/> picks, that are not muted.</summary>
    public static IEnumerable<Row> Unmuted(LevelEvent_Base source, Func<Row, bool>? takesPart = null) =>
        Matching(source, takesPart ?? (row => GetsBeat(source, row))).Where(row => RecordOf(row.id) is not { muted: true });

    /// <summary>Whether a row is reached by the source's beat and not muted. See <see cref="HasRow"/> first.</summary>
    public static bool GetsUnmutedBeat(LevelEvent_Base source, Row row) =>
        GetsBeat(source, row) && RecordOf(row.id) is not { muted: true };

    /// <summary>Whether the source's row is there; if not, it warns that the source is skipped.</summary>
    public static bool HasRow(LevelEvent_Base source)
    {
        if (CVClass.game.rows.ElementAtOrDefault(source.row)?.ent is not null || RecordOf(source.row) is not null)
            return true;

        Log.Warning($"{source.name} in bar {source.bar} is skipped: there is no row {source.row}.");
        return false;
    }

    // A loop rather than a search with a closure: every beat of every row asks.
    public static LevelEvent_MakeRow? RecordOf(int row)
    {
        if (level.data is not { } data)
            return null;

        foreach (LevelEvent_MakeRow record in data.rows)
        {
            if (record.row == row)
                return record;
        }

        return null;
    }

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

    private static IEnumerable<Row> Matching(LevelEvent_Base source, Func<Row, bool> takesPart) =>
        HasRow(source) ? CVClass.game.rows.Where(takesPart) : [];
}
