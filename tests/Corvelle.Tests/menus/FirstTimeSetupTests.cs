/*
 * Drives the set-up that a new player meets on the logo scene, before the notice and the title.
 * The tests prepare the stored settings, wait until the menu takes input, look at its rows and
 * then leave through FinishSetup, which returns the scene for further checks.
 */
using Corvelle.Core;
using Corvelle.Menus;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Menus;

public class FirstTimeSetupTests
{
    /// <summary>Waits for the set-up on the logo scene, then leaves it by its last row, Start.</summary>
    internal static scnLogo FinishSetup(TestGame game)
    {
        // Both conditions are needed: the menu can be showing while input is still locked, and a
        // press made then would be lost.
        game.Until(() => scnBase.instance is scnLogo { showingFirstTimeSetup: true } && !CVPauseMenu.inputsLocked, within: 10);
        var logo = (scnLogo)scnBase.instance!;
        // One step up from the first row wraps to the last, which the next line confirms.
        game.Press(Key.UpArrow);
        Assert.Equal(PauseContentName.StartGame, logo.firstTimeSetupMenu!.currentMode!.CurrentContentData.name);
        game.Press(Key.Space);
        game.Until(() => !logo.showingFirstTimeSetup, within: 1);
        game.Wait(1);
        return logo;
    }

    [Fact]
    public void AnEmptyDataFolderGoesThroughTheSetUpBeforeTheNoticeAndTheTitle()
    {
        TestGame game = TestGame.Start();
        game.Until(() => game.SceneName == GC.SceneLogo, within: 8);
        game.Until(() => !CVPauseMenu.inputsLocked, within: 1);
        var logo = (scnLogo)scnBase.instance!;
        Assert.True(logo.showingFirstTimeSetup);
        Assert.Equal(PauseModeName.FirstTimeSetup, logo.firstTimeSetupMenu!.currentModeName);
        // The notice belongs after the set-up, so it must be fully transparent until then.
        Assert.Equal(0, logo.notice!.Alpha);

        // Neither an ordinary key nor moving down a row may leave the set-up.
        game.Press(Key.A);
        game.Press(Key.DownArrow);
        game.Wait(1);
        Assert.Equal(GC.SceneLogo, game.SceneName);

        FinishSetup(game);
        Assert.False(Persistence.GetForceFirstTimeSetup());
        Assert.Equal(1, logo.notice.Alpha);
        game.Press(Key.Space);
        game.Until(() => game.SceneName == GC.SceneMainMenu, within: 2);
    }

    [Theory]
    [InlineData(false, PauseContentName.StreamerMode, PauseContentName.WindowMovement)]
    [InlineData(true, PauseContentName.WindowMovement, PauseContentName.StreamerMode)]
    public void ASecondRunOfTheSetUpOffersTheWindowMovementInPlaceOfStreamerMode(bool forced, PauseContentName shown, PauseContentName hidden)
    {
        var game = new TestGame();
        game.LoadSavesOnly();
        // Both values are stored between loading the saves and launching, so the game starts with
        // them in place.
        Persistence.SetDidCalibration(forced);
        Persistence.SetForceFirstTimeSetup(forced);
        game.Launch();
        game.GoTo(GC.SceneLogo);
        game.Until(() => !CVPauseMenu.inputsLocked, within: 1);

        PauseMenuMode page = ((scnLogo)scnBase.instance!).firstTimeSetupMenu!.currentMode!;
        Assert.True(page.contentsDict[shown].Active);
        Assert.False(page.contentsDict[hidden].Active);
        // Exactly one row is hidden in either case, so the two options replace each other and the
        // page keeps its length.
        Assert.Equal(1, page.hiddenContent);

        FinishSetup(game);
        Assert.False(Persistence.GetForceFirstTimeSetup());
    }
}
