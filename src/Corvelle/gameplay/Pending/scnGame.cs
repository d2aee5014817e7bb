namespace Corvelle;

public partial class scnGame : scnBase
{
    public static LevelSource levelToLoadSource;
    public static string currentLevelPath = "";
    public static string internalIdentifier = "";
    public static bool attemptToLoadTutorial;
    public static float levelSpeed = 1;
    public static bool loadDogMode;
    public static bool pauseBlocked;
    public static bool goToScnMenuAfterAllTogether;

    public static new scnGame? instance => scnBase.instance as scnGame;
}
