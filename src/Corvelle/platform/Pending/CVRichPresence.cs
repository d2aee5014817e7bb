namespace Corvelle;

public partial class CVRichPresence
{
    public static CVRichPresence? Instance;

    public string cachedLevelName = "";

    public LevelType cachedLevelType;

    public bool isCustomLevel;

    public void UpdatePresence()
    {
    }
}
