using Corvelle.Gameplay;
using Corvelle.Stages;

namespace Corvelle.Core;

public static partial class CVStartup
{
    public static void LoadLevelMetadata()
    {
        GC.levelMetadata = LevelMetadata.ParseAll(AssetStore.Text("levelMetadata"));
        GC.levelCount = GC.levelMetadata.Values.Count(metadata => metadata.countsForCompletion);
    }

    public static void PopulateExpressionGroupDictionary()
    {
        foreach (Character character in Enum.GetValues<Character>())
        {
            GC.characterExpressions.TryAdd(character, new CharacterExpressionGroup());
        }
    }

    /// <summary>
    /// Enters each character's and player's marker under its name, or its frames under the name and 1, 2 and so on.
    /// </summary>
    public static void LoadRowMarkers()
    {
        RowEntity.markersDict = [];
        foreach (string name in Enum.GetNames<Character>().Concat(Enum.GetNames<CVPlayer>()))
        {
            if (AssetStore.TrySprite("CPUIcons/" + name) is { } still)
            {
                RowEntity.markersDict.Add(name, still);
                continue;
            }

            for (int frame = 1; AssetStore.TrySprite($"CPUIcons/Animations/{name}_marker_{frame}") is { } sprite; frame++)
            {
                RowEntity.markersDict.Add(name + frame, sprite);
            }
        }
    }

    // A scene shows a handful of the cast, so each character is read when something first asks for it.
    private static void LoadBaseCharacters() =>
        scrChar.baseCharacterAnimations = new LazyTable<Character, CustomAnimationData>(Enum.GetValues<Character>(), LoadBaseCharacter);

    private static CustomAnimationData LoadBaseCharacter(Character character)
    {
        string path = "Characters/" + character;
        var animation = new CustomAnimationData();

        // Those without files of their own, such as None, know the usual expressions and draw nothing.
        animation.Setup(
            AssetStore.TryText(path) ?? AssetStore.Text("UnseenCharacter"),
            AssetStore.TryTexture(path) ?? Texture.Transparent,
            AssetStore.TryTexture(path + "_outline"),
            AssetStore.TryTexture(path + "_glow"),
            AssetStore.TryTexture(path + "_freeze"));
        animation.name = character.ToString();

        // Decoded with the character rather than in the middle of its first line.
        AssetStore.TrySound(CVUtils.SpeechTickerPrefix + character);
        return animation;
    }
}
