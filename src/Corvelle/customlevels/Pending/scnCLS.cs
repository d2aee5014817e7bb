namespace Corvelle;

public partial class scnCLS : scnBase
{
    public static new scnCLS? instance => scnBase.instance as scnCLS;

    public static bool errorLoadingLevel;

    public static partial class CachedData
    {
        public static LevelPendingData? levelFileData;
    }
}
