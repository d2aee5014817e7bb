using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Gameplay;

/// <summary>The markers in a tag that make its events run when a beat is judged.</summary>
internal static class HitTags
{
    public const string Hit = "[onHit]";
    public const string Miss = "[onMiss]";
    public const string HeldPressHit = "[onHeldPressHit]";
    public const string HeldPressMiss = "[onHeldPressMiss]";
    public const string HeldReleaseHit = "[onHeldReleaseHit]";
    public const string HeldReleaseMiss = "[onHeldReleaseMiss]";

    private const string RowPrefix = "[row";

    // Made once for each level's tags, and for each marker and row, rather than for every beat that is judged.
    private static readonly Dictionary<string, List<LevelEvent_Base>> ofAnyRow = [];
    private static readonly Dictionary<(string Marker, int Row), string[]> searches = [];
    private static (Dictionary<string, List<LevelEvent_Base>>?, object?, int) ofAnyRowFrom;

    /// <summary>Runs the tags with each marker: first those that name no row, then those that name this one.</summary>
    public static void Run(int rowID, params ReadOnlySpan<string> markers)
    {
        LevelBase level = CVBase.game.currentLevel;
        if (level.data is null || level.taggedEvents.Count == 0)
            return;

        var anyRow = OfAnyRow(level.taggedEvents, level.data);
        foreach (string marker in markers)
            level.RunTagContainingGeneric(anyRow, true, Search(marker, row: null));
        foreach (string marker in markers)
            level.RunTagContaining(true, Search(marker, rowID));
    }

    private static Dictionary<string, List<LevelEvent_Base>> OfAnyRow(Dictionary<string, List<LevelEvent_Base>> tagged, object document)
    {
        if (ofAnyRowFrom != (tagged, document, tagged.Count))
        {
            ofAnyRow.Clear();
            foreach ((string tag, List<LevelEvent_Base> events) in tagged)
            {
                if (!tag.Contains(RowPrefix, StringComparison.Ordinal))
                    ofAnyRow[tag] = events;
            }

            ofAnyRowFrom = (tagged, document, tagged.Count);
        }

        return ofAnyRow;
    }

    // The texts that a tag must contain: the marker, and the row's name where one is given.
    private static string[] Search(string marker, int? row)
    {
        const int NoRow = -1;
        var key = (marker, row ?? NoRow);
        if (!searches.TryGetValue(key, out string[]? search))
            searches[key] = search = row is { } id ? [marker, $"{RowPrefix}{id}]"] : [marker];
        return search;
    }
}
