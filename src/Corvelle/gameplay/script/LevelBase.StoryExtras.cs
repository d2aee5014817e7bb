namespace Corvelle;

// A story class can run over any level file whose settings name it: a player's own copy as well as the built-in one, and
// one that lacks a row or a place the class reaches for. The story's save is the built-in level's alone.
public partial class LevelBase
{
    private readonly HashSet<string> missingExtrasWarned = [];

    /// <summary>The level is one the game ships, played from the story rather than from a player's folder or the editor.</summary>
    public static bool playsBuiltInLevel => scnGame.levelToLoadSource != LevelSource.ExternalPath && !editorMode;

    /// <summary>Marks the level as not finished, as the game's own game over does, but only for a built-in level.</summary>
    public void StoreGameOverRank()
    {
        if (playsBuiltInLevel)
            Persistence.SetLevelRank(game.levelIdentifier, Rank.NotFinished);
    }

    /// <summary>The entity of a row that the script reaches for; without it the level is warned about once.</summary>
    public RowEntity? ScriptRow(int index)
    {
        if (rows.ElementAtOrDefault(index)?.ent is { } entity)
            return entity;

        WarnMissingOnce($"row {index}");
        return null;
    }

    /// <summary>A place or prop that the script reaches for; a missing one is warned about once, and left out.</summary>
    public T? ScriptExtra<T>(T? extra, string what)
        where T : class
    {
        if (extra is null)
            WarnMissingOnce(what);
        return extra;
    }

    private void WarnMissingOnce(string what)
    {
        if (missingExtrasWarned.Add(what))
            Log.Warning($"{GetType().Name}: this level has no {what}, so what the script does with it is left out.");
    }
}
