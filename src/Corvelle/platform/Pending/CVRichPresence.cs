using Corvelle.Core;

namespace Corvelle.Platforms;

public partial class CVRichPresence
{
    public static CVRichPresence? Instance;

    public string cachedLevelName = "";

    public LevelType cachedLevelType;

    public bool isCustomLevel;

    public void UpdatePresence()
    {
        SendPresence();
    }
}
