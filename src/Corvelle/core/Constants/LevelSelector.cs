namespace Corvelle.Core;

/// <summary>Finds built-in levels by name.</summary>
public static partial class LevelSelector
{
    /// <summary>
    /// The level of exactly that name; <see cref="Level.Custom"/> for an internal path, else <see cref="Level.None"/>.
    /// </summary>
    public static Level LevelFromString(string? levelName)
    {
        if (levelName.IsNullOrEmpty())
        {
            return Level.None;
        }

        if (levelName.Contains(GC.InternalLevelPrefix))
        {
            return Level.Custom;
        }

        // Only a level's own name counts: a level called "12" is somebody's file, not the twelfth built-in level.
        if (Enum.TryParse(levelName, out Level level) && Enum.GetName(level) == levelName)
        {
            return level;
        }

        Log.Info($"we had problems parsing {levelName}, returning {Level.None}");
        return Level.None;
    }

    /// <summary>Where the classes that script built-in levels live: the story's namespace, found by name alone.</summary>
    private const string LevelClassesNamespace = "Corvelle.StoryMode";

    /// <summary>The class that scripts a built-in level, if it has one: the story's class named for the level.</summary>
    public static Type? GetLevelTypeFromEnum(Level level) => Type.GetType($"{LevelClassesNamespace}.{GC.LevelPrefix}{level}");
}
