using Corvelle.Gameplay;
using Corvelle.Stages;

namespace Corvelle.Core;

public static partial class CVStartup
{
    public static void PopulateExpressionGroupDictionary()
    {
        foreach (Character character in Enum.GetValues<Character>())
        {
            GC.characterExpressions.TryAdd(character, new CharacterExpressionGroup());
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
