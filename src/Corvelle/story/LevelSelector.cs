namespace Corvelle;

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

        if (!Enum.TryParse(levelName, out Level level))
        {
            Log.Info($"we had problems parsing {levelName}, returning {Level.None}");
        }

        return level;
    }

    /// <summary>The class that scripts a built-in level, if it has one.</summary>
    public static Type? GetLevelTypeFromEnum(Level level) => Type.GetType($"{nameof(Corvelle)}.{GC.LevelPrefix}{level}");
}
