namespace Corvelle;

public partial class scnCLS : scnBase
{
    public static new scnCLS? instance => scnBase.instance as scnCLS;

    public static bool errorLoadingLevel;

    /// <summary>The whole library in display order.</summary>
    public static List<CustomLevelData> levelsData = [];

    public static partial class CachedData
    {
        public static LevelPendingData? levelFileData;
    }
}
