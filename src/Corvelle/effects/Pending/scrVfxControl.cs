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

    public Background AddBg(string name, float scrollX, float scrollY, bool isForeground, int room) => new();

    public void BgColor(Color color, int cameraIndex)
    {
    }

    public void SetVignette(bool enabled, int roomIndex)
    {
    }

    public void SetVignetteAlpha(float alpha, int roomIndex)
    {
    }

    public void SetSpriteMode(SpriteMode mode)
    {
    }

    public static readonly Dictionary<string, CachedTexture> textureCache = [];
}
