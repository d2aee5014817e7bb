
namespace Corvelle.Platforms;

/// <summary>The seam for a store's achievements and features. No store is connected, so reports go nowhere.</summary>
public static partial class SteamIntegration
{
    public static bool initialized => false;

    public static bool IsSteamInBigPictureMode => false;

    /// <summary>One achievement as a store knows it.</summary>
    public record struct SteamAchievement(Achievement id, string name = "", string description = "", bool achieved = false);

    private static readonly SteamAchievement[] Achievements = [];

    /// <summary>Fills the record with the store's view of the achievement; false, leaving it as it was, when no store knows it.</summary>
    public static bool GetAchievementByName(Achievement id, ref SteamAchievement achievement)
    {
        if (!initialized)
        {
            return false;
        }

        foreach (SteamAchievement known in Achievements)
        {
            if (known.id == id)
            {
                achievement = known;
                return true;
            }
        }

        return false;
    }

    public static void UnlockAchievement(Achievement achievement, bool storeStats = true) =>
        UnlockAchievement(achievement.ToString(), storeStats);

    public static void UnlockAchievement(string name, bool storeStats = true)
    {
    }

    public static void StoreStats()
    {
    }
}
