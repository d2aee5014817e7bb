namespace Corvelle;

public partial class scnCLS : scnBase
{
    public static new scnCLS? instance => scnBase.instance as scnCLS;

    public static bool errorLoadingLevel;

    /// <summary>A link that the program was started with, which the level importer opens.</summary>
    public static string urlProtocolArg = "";

    public static partial class CachedData
    {
        public static LevelPendingData? levelFileData;
    }
}
