using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.CustomLevels;

/// <summary>One installed custom level as the library lists it.</summary>
public class CustomLevelData
{
    public string name = "";
    public CVLevelSettings settings;
    public Texture? syringeIcon;
    public string path = "";
    public string mainCVLevelFilePath = "";
    public bool isFromSteam;
    public bool isLegacyLevel;
    public List<string> tags = [];
    private string _hash = "";

    public CustomLevelData()
    {
    }

    public CustomLevelData(bool isFromSteam) => this.isFromSteam = isFromSteam;

    /// <summary>The folder's own name: the last step of <see cref="path"/>.</summary>
    public string FolderName => Path.GetFileName(Path.TrimEndingDirectorySeparator(path));

    /// <summary>The key of the level's stored ranks. A legacy level is known by its folder's name.</summary>
    public string Hash => _hash.Length > 0
        ? _hash
        : _hash = isLegacyLevel ? CVUtils.GetHash(FolderName) : CVUtils.GetHash(settings.author, settings.artist, settings.song);

    public Rank RankAt(float speed) => Persistence.GetCustomLevelRank(Hash, speed);
}
