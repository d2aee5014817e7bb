/*
 * Fills the shared tables in GC: the level metadata with the count drawn from it, and an
 * expression group per character.
 */
namespace Corvelle;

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
            // A group already there is kept, so a repeated call loses nothing.
            GC.characterExpressions.TryAdd(character, new CharacterExpressionGroup());
        }
    }
}
