namespace Corvelle;

public partial class scrVfxControl : CVBase
{
    public static int CVWidth = 352;
    public static int CVHeight = 198;

    public CVRoom[] rooms = [];

    public static void CheckForWindowDanceChanges()
    {
    }

    public static void FlushCustomLevelData()
    {
    }

    public void SetSpriteMode(SpriteMode mode)
    {
    }

    public static readonly Dictionary<string, CachedTexture> textureCache = [];
}
