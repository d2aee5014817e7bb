namespace Corvelle.Core;

// The folders under which the built-in objects are registered as templates: those made for one level, and those that any
// level, room or event may place.
public static partial class GC
{
    public const string LevelAssetPath = "Levels/";
    public const string PublicPrefabPath = "PublicPrefabs/";
}
