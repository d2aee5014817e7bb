namespace Corvelle;

/// <summary>The seam for a store's achievements and features. No store is connected, so reports go nowhere.</summary>
public static partial class SteamIntegration
{
    public static bool initialized => false;

    public static bool IsSteamInBigPictureMode => false;

    public static void UnlockAchievement(Achievement achievement, bool storeStats = true) =>
        UnlockAchievement(achievement.ToString(), storeStats);

    public static void UnlockAchievement(string name, bool storeStats = true)
    {
    }

    public static void StoreStats()
    {
    }
}
