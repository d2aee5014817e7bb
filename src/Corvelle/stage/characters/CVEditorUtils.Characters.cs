using Corvelle.Stages;

namespace Corvelle.Levels;

// What a level's custom character offers, read from its description beside its sheet.
public static partial class CVEditorUtils
{
    public static List<string> AnimationClipNamesFromCustomCharacterName(string customCharacterName, string subFolder = "")
    {
        string json = LoadLevelText(PlayedLevel.source, customCharacterName + ".json", subFolder);
        if (json is "")
        {
            return [];
        }
        var data = new CustomAnimationData();
        data.LoadFromJson(json);
        return [.. data.clips.Keys];
    }
}
