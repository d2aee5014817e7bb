using Corvelle.Core;

namespace Corvelle.Platforms;

public partial class CVRichPresence
{
    public static CVRichPresence? Instance;

    public string cachedLevelName = "";

    public LevelType cachedLevelType;

    public bool isCustomLevel;

    /// <summary>The player's name on the chat service, once it has answered.</summary>
    public string? userName;

    public void UpdatePresence()
    {
        SendPresence();
    }
}
