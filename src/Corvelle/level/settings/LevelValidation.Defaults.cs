using Corvelle.Core;

namespace Corvelle.Levels;

// What a level's settings fall back on and where the characters it may name are kept.
public static partial class LevelValidation
{
    public static readonly int[] DefaultRankMaxMistakes = [20, 15, 10, 5];

    /// <summary>The shared custom characters, one sub-folder each. Made when missing.</summary>
    public static string CustomCharactersPath =>
        Directory.CreateDirectory(Path.Join(Persistence.DataPath, "Characters")).FullName;
}
