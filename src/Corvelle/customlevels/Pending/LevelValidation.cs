/*
 * Builds the paths under the data folder and holds the default rank limits.
 */
namespace Corvelle;

public static partial class LevelValidation
{
    /// <summary>
    /// Only joins the path; the two properties below also create their folder.
    /// </summary>
    public static string TempLevelsFolder => Path.Join(Persistence.DataPath, "Temp");

    public static string CustomLevelsPath => Directory.CreateDirectory(Path.Join(Persistence.DataPath, "Levels")).FullName;

    public static string CustomCharactersPath =>
        Directory.CreateDirectory(Path.Join(Persistence.DataPath, "Characters")).FullName;

    public static readonly int[] DefaultRankMaxMistakes = [20, 15, 10, 5];
}
