namespace Corvelle.Levels;

/// <summary>
/// The level that is to be played or is being played: where it comes from and its file, in whose folder its sounds and
/// pictures are found. The menus set it before the game scene loads, and it outlives a restart.
/// </summary>
public static class PlayedLevel
{
    public static LevelSource source { get; set; } = LevelSource.InternalPath;

    /// <summary>The level's file; empty for a built-in level that is not read from a file.</summary>
    public static string path { get; set; } = "";
}
