namespace Corvelle;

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

    /// <summary>Runs the tags with each marker: first those that name no row, then those that name this one.</summary>
    public static void Run(int rowID, params ReadOnlySpan<string> markers)
    {
        LevelBase level = CVBase.game.currentLevel;
        if (level.data is null || level.taggedEvents.Count == 0)
            return;

        var ofAnyRow = level.taggedEvents.Where(entry => !entry.Key.Contains(RowPrefix, StringComparison.Ordinal)).ToDictionary();
        foreach (string marker in markers)
            level.RunTagContainingGeneric(ofAnyRow, true, [marker]);
        foreach (string marker in markers)
            level.RunTagContaining(true, [marker, $"{RowPrefix}{rowID}]"]);
    }
}
