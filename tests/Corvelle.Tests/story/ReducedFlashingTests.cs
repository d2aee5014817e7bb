using Corvelle.Core;
using Corvelle.Effects;

namespace Corvelle.Tests.Story;

/// <summary>Story levels leave out their white flashes for a player who asked for fewer.</summary>
public class ReducedFlashingTests
{
    /// <summary>
    /// Each level at bars where it flashes the screen: the opening at the first verse, the night shift's hits by
    /// auto-play in its first cues, the samurai's night at its drop.
    /// </summary>
    [Theory]
    [InlineData("OpeningCreds", 5, 5, false)]
    [InlineData("OpeningCreds", 5, 5, true)]
    [InlineData("Boss2Hard", 2, 3, false)]
    [InlineData("Boss2Hard", 2, 3, true)]
    [InlineData("RaroveduZizedez", 6, 6, false)]
    [InlineData("RaroveduZizedez", 6, 6, true)]
    public void TheWhiteFlashesOfTheseBarsShowOnlyWithoutReducedFlashing(string level, int fromBar, int toBar, bool reduced)
    {
        TestGame game = TestGame.Start();
        Persistence.SetReducedFlash(reduced);
        game.Run($"level {level}");
        game.Run("auto on");
        game.Run($"until bar {fromBar}");

        float brightest = 0;
        game.Until(() =>
        {
            Color overlay = CVBase.Vfx.GetRoomOverlay(scrVfxControl.TopCameraIndex).sprite.Color;
            if (overlay.R > 0.9f && overlay.G > 0.9f && overlay.B > 0.9f)
                brightest = Math.Max(brightest, overlay.A);
            return CVBase.conductor.barNumberUpdateOnBar > toBar;
        }, within: 30);

        if (reduced)
            Assert.Equal(0, brightest);
        else
            Assert.True(brightest > 0.3f, $"the brightest white over the screen was {brightest}");
    }
}
