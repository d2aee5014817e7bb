/*
 * Checks that CVDisableOnPlatform hides a node on the kind of system its setting names, and that
 * SteamIntegration does nothing when there is no store.
 */
using Corvelle.Platforms;

namespace Corvelle.Tests;

public class PlatformSwitchTests
{
    [Theory]
    [InlineData(CVPlatform.Mobile, true, true)]
    [InlineData(CVPlatform.Mobile, false, false)]
    [InlineData(CVPlatform.Desktop, false, true)]
    [InlineData(CVPlatform.Desktop, true, false)]
    public void AnObjectHidesOnTheKindOfSystemItNames(CVPlatform setting, bool mobile, bool hidden) =>
        Assert.Equal(hidden, CVDisableOnPlatform.HidesOn(setting, mobile));

    [Fact]
    public void ADesktopOnlyObjectHidesHereAsSoonAsItIsMade()
    {
        var node = new Node("Desktop thing");
        // No frame is stepped before the check, so adding the component must be enough to hide the
        // node.
        node.Add(new CVDisableOnPlatform { disableIfPlatformIs = CVPlatform.Desktop });
        Assert.False(node.Active);
    }

    [Fact]
    public void WithoutAStoreNoAchievementIsKnownAndUnlockingChangesNothing()
    {
        var record = new SteamIntegration.SteamAchievement(Achievement.FirstPerfect);
        Assert.False(SteamIntegration.GetAchievementByName(Achievement.FirstPerfect, ref record));
        // The record is passed by reference, and a failed lookup must leave it equal to a fresh
        // one.
        Assert.Equal(new SteamIntegration.SteamAchievement(Achievement.FirstPerfect), record);
        // Nothing is asserted after the unlocks; they pass by not throwing.
        SteamIntegration.UnlockAchievement(Achievement.FirstPerfect);
        SteamIntegration.UnlockAchievement("FirstPerfect", storeStats: false);
    }
}
